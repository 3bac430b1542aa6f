namespace Server;

/// <summary>Energy comes back step by step up to a limit; rewards may exceed that limit.</summary>
internal static class EnergyRecovery
{
    public static bool IsFull(RoleContext c) => c.Role.energy >= c.Global.recoverEnergyMax;

    public static void CatchUp(RoleContext c)
    {
        var (role, period) = (c.Role, c.Global.energyRecoverTime * TimeSpan.MillisecondsPerSecond);
        if (IsFull(c) || period <= 0)
        {
            return;
        }

        // After the clock was set back, the step starts anew instead of lying in the future.
        role.lastEnergyRecoverTime = Math.Min(role.lastEnergyRecoverTime, c.Now);
        var steps = (c.Now - role.lastEnergyRecoverTime) / period;
        role.energy = (int)Math.Min(role.energy + (steps * c.Global.energyRecoverCount), c.Global.recoverEnergyMax);
        role.lastEnergyRecoverTime += steps * period;
    }
}
