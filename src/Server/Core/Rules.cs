using System.Diagnostics.CodeAnalysis;

namespace Server;

/// <summary>
/// The rules of one area; every subclass is found by itself. Each public method that takes a <see cref="RoleContext"/> and a
/// request is that request's route, and returns nothing, the rewards to show, or its own reply. The changes to the role are
/// added to the reply afterwards. Rules keep no state: that belongs in <see cref="RoleContext.State{T}"/>.
/// </summary>
public abstract class Rules
{
    /// <summary>After the role has been given its starting belongings.</summary>
    public virtual void OnNewRole(RoleContext c) { }

    /// <summary>Before the whole record is sent to a client.</summary>
    public virtual void OnLogin(RoleContext c) { }

    /// <summary>At the role's first request of a day, the day of its creation included.</summary>
    public virtual void OnNewDay(RoleContext c) { }

    /// <summary>Likewise for a week, which begins on Monday.</summary>
    public virtual void OnNewWeek(RoleContext c) { }

    /// <summary>Before every route, for what runs out with time.</summary>
    public virtual void BeforeRequest(RoleContext c) { }

    /// <summary>After every route that was not refused, for what follows from any change.</summary>
    public virtual void AfterRequest(RoleContext c) { }

    /// <summary>The host application vouches that the role's user has paid this order. Refuse one that is unknown.</summary>
    public virtual void OnOrderPaid(RoleContext c, string orderId) { }

    /// <inheritdoc cref="Refusal.Unless"/>
    protected static void Require([DoesNotReturnIf(false)] bool condition, string error) => Refusal.Unless(condition, error);

    /// <summary>Gives a row or record that was looked up, and refuses the request when there was none.</summary>
    protected static T Found<T>(T? value, string error) where T : class => value ?? throw new Refusal(error);
}
