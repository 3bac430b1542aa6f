/*
 * Scores a handful of places the player could reach shortly and returns the direction of the
 * cheapest one. ChooseWay adds up four costs for each place: closeness to monsters, closeness to
 * enemy shots and areas, distance to the nearest drop, and lack of room at the border. Nothing is
 * remembered between calls, so the caller has to ask again as the battle moves on.
 */
using BattleField;
using Zelmir;

namespace Testing;

/// <summary>
/// Where a sensible player walks: at knife's length from the monsters, clear of their shots, and over the drops.
/// </summary>
public static class BattleTactics
{
    private const int Ways = 16;
    private const float LookAhead = 0.35f;
    /// <summary>
    /// The preferred gap to the nearest monster. It has to stay above SafeGap, or the pull towards
    /// it would lead into the range that Danger punishes.
    /// </summary>
    private const float Reach = 1.4f;
    private const float SafeGap = 0.9f;
    private const float Harm = 12;
    private const float Greed = 0.5f;
    private const float EdgeMargin = 3;

    /// <summary>The stick's deflection for the next moment.</summary>
    public static Vector2 ChooseWay(BattleManager battle)
    {
        var player = battle.SelfPlayer!;
        var foes = battle.CharList.FindAll(other => other.side != player.side && !other.dead);
        var drops = battle.DropContainer.Children.Select(drop => drop.Position.XZ).ToList();
        // Seventeen candidates: standing still and sixteen directions 22.5 degrees apart. MinBy
        // keeps the first of equal costs, so standing still wins a tie.
        return Enumerable.Range(0, Ways).Select(i => Vector3.FromYaw(360f / Ways * i).XZ).Prepend(Vector2.Zero).MinBy(way =>
        {
            var place = player.Node.Position.XZ + (way * player.moveSpeed * LookAhead);
            // With no drops the default is 0, which adds nothing to any direction.
            var nearestDrop = drops.Select(drop => Vector2.Distance(drop, place)).DefaultIfEmpty().Min();
            return Fear(player, foes, place) + Peril(battle, player, place) + (Greed * nearestDrop) + Cornering(battle, place);
        });
    }

    /// <summary>
    /// Gaps run from body to body, with both hit radii taken off. A single monster at a gap of 0.4
    /// costs 12 * 0.5 = 6 for danger plus 0.3 * 1.0 for being off Reach. With no monsters both
    /// terms are 0.
    /// </summary>
    private static float Fear(CharState player, List<CharState> foes, Vector2 place)
    {
        var gaps = foes.ConvertAll(foe =>
            Vector2.Distance(Ahead(foe.Node, foe.moveSpeed), place) - foe.property.hitRadius - player.property.hitRadius);
        return gaps.Sum(Danger) + (0.3f * MathF.Abs(gaps.DefaultIfEmpty(Reach).Min() - Reach));
    }

    /// <summary>
    /// Shots are judged where they will be after LookAhead, areas where they are now and from their
    /// rim.
    /// </summary>
    private static float Peril(BattleManager battle, CharState player, Vector2 place) =>
        battle.bulletSystem.BulletList.Where(shot => shot.side != player.side)
            .Sum(shot => Danger(Vector2.Distance(Ahead(shot.Node, shot.speed), place) - player.property.hitRadius))
        + battle.aoeSystem.AoeList.Where(area => area.side != player.side)
            .Sum(area => Danger(Vector2.Distance(area.Node.Position.XZ, place) - area.radius));

    /// <summary>
    /// Inside a monster camp, with no level battle mode, the cost is steep: with a leaveDistance of
    /// 10, a place 8 away from the centre costs 12 * (8 + 3 - 10) = 12. Otherwise it is mild, 1 for
    /// each unit by which the nearest edge is closer than 3. The Y of these vectors is the world's
    /// Z.
    /// </summary>
    internal static float Cornering(BattleManager battle, Vector2 place)
    {
        if (battle.GetLevelBattleMode() is null
            && BendingWorldManager.Instance.ground.envItems.Find(item => item is BendingGroundEnvItemMonster { isPlayerIn: true })
                is { } camp)
        {
            // To leave a territory is to lose its fight.
            return Harm * MathF.Max(Vector2.Distance(camp.position.XZ, place) + EdgeMargin - camp.config.leaveDistance, 0);
        }

        var edge = battle.battleGround!.GetMoveEdge();
        var room = MathF.Min(MathF.Min(place.X - edge.x1, edge.x2 - place.X), MathF.Min(place.Y - edge.y1, edge.y2 - place.Y));
        return MathF.Max(EdgeMargin - room, 0);
    }

    /// <summary>
    /// Zero from a gap of 0.9 upwards, 10.8 on contact, and still rising when bodies overlap.
    /// </summary>
    private static float Danger(float gap) => Harm * MathF.Max(SafeGap - gap, 0);

    /// <summary>
    /// Assumes the mover keeps its heading and speed. It uses the same LookAhead as the player's
    /// step, so both are compared at the same moment.
    /// </summary>
    private static Vector2 Ahead(Node mover, float speed) => (mover.Position + (mover.Forward * speed * LookAhead)).XZ;
}
