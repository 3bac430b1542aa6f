using Veltra.K9v;

namespace Common;

// What depends on the server's clock: energy and the daily counters.
public sealed partial class DataManager
{
    private const long MsPerSecond = 1000;

    private static long Now => TimeUtil.ServerTime;

    /// <summary>The stored energy plus every full recovery period since; this may pass the maximum.</summary>
    public int GetCurEnergy()
    {
        var rules = Configs.GlobalConfig.ins;
        return Role.energy >= rules.recoverEnergyMax
            ? Role.energy
            : Role.energy + rules.energyRecoverCount * (int)RecoveryPeriodsIn(Now - Role.lastEnergyRecoverTime);
    }

    /// <summary>Seconds until the next recovery. One that is due is applied to the local record on the way.</summary>
    public int GetEnergyRecoverTimer()
    {
        var rules = Configs.GlobalConfig.ins;
        if (Role.energy >= rules.recoverEnergyMax)
        {
            return 0;
        }

        var remaining = Role.lastEnergyRecoverTime + rules.energyRecoverTime * MsPerSecond - Now;
        if (remaining >= MsPerSecond)
        {
            return (int)(remaining / MsPerSecond);
        }

        // Restarting the period forgets the time that has passed, so every period that was due counts now.
        var energy = Role.energy + rules.energyRecoverCount;
        for (var due = RecoveryPeriodsIn(-remaining); due > 0 && energy < rules.recoverEnergyMax; due--)
        {
            energy += rules.energyRecoverCount;
        }

        Role.lastEnergyRecoverTime = Now;
        Role.Energy = energy;
        return rules.energyRecoverTime;
    }

    public int GetDailyCounter(EMDailyCounterType type) =>
        Role.dailyCounter.TryGetValue(type, out var counter) && IsToday(counter.time) ? counter.num : 0;

    /// <summary>The diamonds dropped in levels today. An older counter is restarted.</summary>
    public int GetDailyDropDiamond()
    {
        if (!Role.dailyCounter.TryGetValue(EMDailyCounterType.levelDropDiamond, out var counter))
        {
            return 0;
        }

        if (!IsToday(counter.time))
        {
            (counter.time, counter.num) = (Now, 0);
        }

        return counter.num;
    }

    /// <summary>The price of the next entry of today into a jump level, or null when there is none left.</summary>
    public JumpEnterCost? GetJumpEnterCost(int levelId)
    {
        var entry = 1 + (GetJumpInfo(levelId) is { } jump && IsToday(jump.dailyTime) ? jump.count : 0);
        return Configs.Tables.GetJumpEnterCost(levelId, entry);
    }

    private static bool IsToday(long time) => Util.IsSameDay(time, Now);

    private static long RecoveryPeriodsIn(long milliseconds) =>
        Configs.GlobalConfig.ins.energyRecoverTime is not 0 and var period ? milliseconds / MsPerSecond / period : 0;
}
