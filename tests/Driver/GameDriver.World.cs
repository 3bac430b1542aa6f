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
    /// <summary>Unlocks every tab of the world's HUD.</summary>
    public static void UnlockTabs(this GDRole role)
    {
        FunctionType[] functions = [FunctionType.shop, FunctionType.equipment, FunctionType.handbook, FunctionType.activity];
        foreach (var function in functions)
        {
            role.functionUnlock[(int)function] = true;
        }
    }

    public static void StandAt(this GDRole role, float x, float z) => (role.levelInfo.x, role.levelInfo.z) = (x, z);
}
