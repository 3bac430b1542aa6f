using Zelmir;

namespace Testing;

// Walking the world by the stick.
public sealed partial class GameDriver
{
    private const double LongestWalk = 180;

    public BendingWorldManager World => BendingWorldManager.Instance;

    public MainUIZelmir Hud => World.mainUI ?? throw new InvalidOperationException("The world's HUD is not open.");

    public Vector3 PlayerPosition => World.selfPlayer.Node.Position;

    /// <summary>Walks in a straight line until the item is selected or, if it cannot be, to where it stands.</summary>
    public BendingGroundEnvItem WalkTo(int mapItemId)
    {
        var item = World.ground.envItems.Single(item => item.config.id == mapItemId);
        WalkTo(item.position, until: () => item.isPlayerIn);
        return item;
    }

    /// <summary>Walks to within a step of the point and stops. A battle that begins on the way ends the walk.</summary>
    public void WalkTo(Vector3 point, Func<bool>? until = null)
    {
        var deadline = Clock.RealTime + LongestWalk;
        while (World.mainUI is not null && until?.Invoke() != true && Vector3.Distance(point, PlayerPosition) > 1)
        {
            if (Clock.RealTime > deadline)
            {
                throw new TimeoutException($"The walk to {point} ends at {PlayerPosition}.");
            }

            HoldStick((point - PlayerPosition).XZ.Normalized);
            Step();
        }

        if (Input.PointerHeld)
        {
            Release();
        }

        RunUntil(() => World.mainUI is null || World.selfPlayer.realSpeed == 0);
    }
}

/// <summary>Changes to a role that many scenarios start from.</summary>
public static class RoleSetups
{
    /// <summary>The weapons from this id on exist only within a battle.</summary>
    private const int FirstFormation = 10000;

    /// <summary>Unlocks every tab of the world's HUD.</summary>
    public static void UnlockTabs(this GDRole role)
    {
        FunctionType[] functions = [FunctionType.shop, FunctionType.equipment, FunctionType.handbook, FunctionType.activity];
        foreach (var function in functions)
        {
            role.functionUnlock[(int)function] = true;
        }
    }

    /// <summary>Opens every chapter and function, and gives plenty of everything.</summary>
    public static void MakeRich(this RoleContext c)
    {
        const int Plenty = 500;
        const int EnoughToMerge = 3;
        c.Role.levelInfo.curLevel = c.Tables.LevelInfoConfig.list.Max(level => level.id);
        Array.ForEach(Enum.GetValues<FunctionType>(), function => c.Role.functionUnlock[(int)function] = true);
        (c.Role.coin, c.Role.diamond, c.Role.energy) = (5_000_000, 100_000, Plenty);
        c.Tables.Item.list.ForEach(item => c.Grant.Item(item.id, Plenty));
        for (var i = 0; i < EnoughToMerge; i++)
        {
            c.Tables.Equipment.list.ForEach(piece => c.Grant.Equipment(piece.id));
            c.Tables.Weapon.list.Where(row => row.id < FirstFormation).ToList().ForEach(row => c.Grant.Weapon(row.id));
        }

        c.Role.card.weapon.Values.ToList().ForEach(card => card.flag = 0);
        MailRules.Send(c, "礼物", "请收下", MailRules.Attach(RewardType.coin, Plenty));
    }

    public static void StandAt(this GDRole role, float x, float z) => (role.levelInfo.x, role.levelInfo.z) = (x, z);
}
