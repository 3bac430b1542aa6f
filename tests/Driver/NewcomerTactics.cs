using BattleField;

namespace Testing;

/// <summary>
/// Where a newcomer walks: round and round the crowd at a distance, dashing out when a monster or a shot comes too close.
/// Drops it does not look for.
/// </summary>
public static class NewcomerTactics
{
    private const int Ways = 16;
    private const float LookAhead = 0.35f;
    private const float Distance = 3.5f;
    private const float TooClose = 0.6f;
    private const float DashPause = 1.5f;
    private const float ShotReach = 1.5f;

    private static float lastDash = float.MinValue;

    /// <summary>The stick's deflection for the next moment, and whether to let go of it at once.</summary>
    public static (Vector2 Way, bool Dashes) ChooseWay(BattleManager battle)
    {
        var player = battle.SelfPlayer!;
        var here = player.Node.Position.XZ;
        var foes = battle.CharList.FindAll(other => other.side != player.side && !other.dead);
        if (foes.Count == 0)
        {
            return (Vector2.Zero, false);
        }

        var nearest = foes.MinBy(foe => Vector2.Distance(foe.Node.Position.XZ, here))!;
        var away = Away(here, nearest.Node.Position.XZ);
        var crowd = foes.Aggregate(Vector2.Zero, (sum, foe) => sum + foe.Node.Position.XZ) / foes.Count;
        var wish = Round(here, crowd);
        var gap = Vector2.Distance(nearest.Node.Position.XZ, here) - nearest.property.hitRadius - player.property.hitRadius;
        if (battle.bulletSystem.BulletList.Find(shot => shot.side != player.side && IsComing(shot, here)) is { } shot)
        {
            // A shot about to land is as close as a monster in reach.
            (gap, away) = (0, new Vector2(-shot.Node.Forward.Z, shot.Node.Forward.X));
        }

        var mayDash = player.resource.vigour >= Global.PlayerChargeVigour && Math.Abs(battle.levelTime - lastDash) > DashPause;
        if (gap < TooClose)
        {
            wish = (away + wish).Normalized;
        }

        var way = Enumerable.Range(0, Ways).Select(i => Vector3.FromYaw(360f / Ways * i).XZ).MinBy(way =>
            -Vector2.Dot(way, wish) + BattleTactics.Cornering(battle, here + (way * player.moveSpeed * LookAhead)));
        if (gap < TooClose && mayDash)
        {
            lastDash = battle.levelTime;
            return (way, true);
        }

        return (way, false);
    }

    /// <summary>Along the circle round the crowd, pulled back onto it from inside or out.</summary>
    private static Vector2 Round(Vector2 here, Vector2 crowd)
    {
        var outward = Away(here, crowd);
        var along = new Vector2(-outward.Y, outward.X);
        var pull = Math.Clamp((Distance - Vector2.Distance(here, crowd)) / Distance, -1, 1);
        return (along + (outward * pull * 2)).Normalized;
    }

    private static bool IsComing(BulletState shot, Vector2 here) =>
        Vector2.Distance(shot.Node.Position.XZ, here) < ShotReach
        && Vector2.Dot(shot.Node.Forward.XZ, here - shot.Node.Position.XZ) > 0;

    private static Vector2 Away(Vector2 here, Vector2 from) =>
        here == from ? Vector2.UnitX : (here - from).Normalized;
}
