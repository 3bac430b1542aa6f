namespace Common;

/// <summary>
/// Keeps the pop-ups that the world queues waiting while a view stands in front of it, such as a mini-game's, so that
/// none lands on a game in play; they come when it lets go. Taken twice, it holds once.
/// </summary>
public sealed class PopActionHold
{
    /// <summary>The manager held, which a restart may have replaced since.</summary>
    private UIManager? held;

    public void Take()
    {
        if (held is null)
        {
            held = UIManager.Instance;
            held.AddHoldCount(1);
        }
    }

    public void Release()
    {
        if (held is { } manager)
        {
            held = null;
            manager.AddHoldCount(-1);
        }
    }

    /// <summary>Announces the view's own news as if it held nothing: at once, unless another pop-up is open.</summary>
    public void Pass(Action announce)
    {
        if (held is { } manager)
        {
            manager.RunUnheld(announce);
        }
        else
        {
            announce();
        }
    }
}
