using BattleField;

namespace Testing;

/// <summary>
/// Where a newcomer walks: round and round the crowd at a distance, and now and then round the field along its fence instead.
/// It looks up only twice a second, so a monster or a shot that comes close is met late, and it never dashes on purpose. Drops it
/// does not look for.
/// </summary>
public static class NewcomerTactics
{
    private const int Ways = 16;
    private const float LookAhead = 0.35f;
    private const float Distance = 3.5f;
    private const float TooClose = 0.6f;
    private const float ShotReach = 1.5f;
    private const float LookPause = 0.5f;
    private const float Habit = 10;
    private const int HabitsAtTheCrowd = 2;
    private const float FenceGap = 1.5f;

    private static float lastLook = float.MaxValue;
    private static Vector2 held;

    /// <summary>The stick's deflection for the next moment, and whether to let go of it at once: never, for a newcomer.</summary>
    public static (Vector2 Way, bool Dashes) ChooseWay(BattleManager battle)
    {
        var now = battle.levelTime;
        if (now < lastLook || now - lastLook >= LookPause)
        {
            (lastLook, held) = (now, Look(battle));
        }

        return (held, false);
    }

    private static Vector2 Look(BattleManager battle)
    {
        var player = battle.SelfPlayer!;
        var here = player.Node.Position.XZ;
        var foes = battle.CharList.FindAll(other => other.side != player.side && !other.dead);
        if (foes.Count == 0)
        {
            return Vector2.Zero;
        }

        var nearest = foes.MinBy(foe => Vector2.Distance(foe.Node.Position.XZ, here))!;
        var away = Away(here, nearest.Node.Position.XZ);
        var wish = IsAtTheFence(battle) ? AlongTheFence(battle, here) : Round(here, Crowd(foes), Distance);
        var gap = Vector2.Distance(nearest.Node.Position.XZ, here) - nearest.property.hitRadius - player.property.hitRadius;
        if (battle.bulletSystem.BulletList.Find(shot => shot.side != player.side && IsComing(shot, here)) is { } shot)
        {
            // A shot about to land is as close as a monster in reach.
            (gap, away) = (0, new Vector2(-shot.Node.Forward.Z, shot.Node.Forward.X));
        }

        if (gap < TooClose)
        {
            wish = (away + wish).Normalized;
        }

        return Enumerable.Range(0, Ways).Select(i => Vector3.FromYaw(360f / Ways * i).XZ).MinBy(way =>
            -Vector2.Dot(way, wish) + BattleTactics.Cornering(battle, here + (way * player.moveSpeed * LookAhead)));
    }

    /// <summary>Every third spell of a few seconds the newcomer walks the field's rim, whatever the crowd does.</summary>
    private static bool IsAtTheFence(BattleManager battle) =>
        battle.GetLevelBattleMode() is not null && (int)(battle.levelTime / Habit) % (HabitsAtTheCrowd + 1) == HabitsAtTheCrowd;

    private static Vector2 AlongTheFence(BattleManager battle, Vector2 here)
    {
        var edge = battle.battleGround!.GetMoveEdge();
        var middle = new Vector2((edge.x1 + edge.x2) / 2, (edge.y1 + edge.y2) / 2);
        var reach = MathF.Min(edge.x2 - edge.x1, edge.y2 - edge.y1) / 2;
        return Round(here, middle, reach - FenceGap);
    }

    private static Vector2 Crowd(List<CharState> foes) =>
        foes.Aggregate(Vector2.Zero, (sum, foe) => sum + foe.Node.Position.XZ) / foes.Count;

    /// <summary>Along the circle round the centre, pulled back onto it from inside or out.</summary>
    private static Vector2 Round(Vector2 here, Vector2 centre, float distance)
    {
        var outward = Away(here, centre);
        var along = new Vector2(-outward.Y, outward.X);
        var pull = Math.Clamp((distance - Vector2.Distance(here, centre)) / distance, -1, 1);
        return (along + (outward * pull * 2)).Normalized;
    }

    private static bool IsComing(BulletState shot, Vector2 here) =>
        Vector2.Distance(shot.Node.Position.XZ, here) < ShotReach
        && Vector2.Dot(shot.Node.Forward.XZ, here - shot.Node.Position.XZ) > 0;

    private static Vector2 Away(Vector2 here, Vector2 from) =>
        here == from ? Vector2.UnitX : (here - from).Normalized;
}
