namespace Server;

/// <summary>The requests that frame a visit. Any request brings the role up to date, so most have nothing to add.</summary>
public sealed class SessionRules : Rules
{
    public static void RoleLogin(RoleContext c, Game_RoleLogin request) => c.BeginLogin();

    public static void FinishLoading(RoleContext c, Role_FinishLoading request)
    {
        // The session releases the pushes that it has held back.
    }

    public static void CrossDay(RoleContext c, Role_CrossDay request)
    {
        // The date decides when the day turns: this request may come twice, or never.
    }

    public static void CheckInfo(RoleContext c, Role_CheckInfo request)
    {
        // The reply carries whatever time has changed.
    }
}
