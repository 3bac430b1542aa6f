/*
 * Searches the battle's character list for an enemy or ally that the bullet can reach. Nearest and
 * Weakest hold the two loops, and the public methods supply the range, the origin or the measure
 * of health. A character whose targetCD has run out counts as fresh and is preferred. The one
 * chosen gets its cool-down reset before it is returned, so a search changes state and the next
 * one may choose differently.
 */
namespace BattleField;

/// <summary>Choose whom a bullet flies at. A chosen enemy is passed over for a while, which spreads a volley.</summary>
public static class TargetScripts
{
    /// <summary>
    /// Both bounds are exclusive, so an enemy exactly at distanceMin is passed over; a distanceMax
    /// of 0 or less means no upper limit.
    /// </summary>
    public static CharState? GetNearestEnemy(BulletState bullet) =>
        Nearest(bullet, bullet.firePosition, static (bullet, _, distance) =>
            distance > bullet.model.distanceMin && (bullet.model.distanceMax <= 0 || distance < bullet.model.distanceMax));

    /// <summary>Despite its name it heeds the cool-down.</summary>
    public static CharState? GetNearestEnemyIgnoreTargetCd(BulletState bullet) => GetNearestEnemy(bullet);

    /// <summary>Gives no target: the bullet flies straight ahead.</summary>
    public static CharState? RandomInNearestFiveEnemy(BulletState bullet) => null;

    public static CharState? BulletCasterSelf(BulletState bullet) => bullet.caster;

    /// <summary>
    /// Measured from the player rather than the bullet, with the screen as the limit in place of
    /// the model's range.
    /// </summary>
    public static CharState? GetTouchFireEnemyInScreen(BulletState bullet) => Nearest(
        bullet, ActiveBattle.Player?.Node.Position ?? bullet.firePosition, static (_, enemy, _) =>
            CheckPositionInScreen(enemy.Node.Position));

    public static CharState? GetMinHpValueAlly(BulletState bullet) => Weakest(bullet, static ally => ally.resource.hp);

    public static CharState? GetMinHpPercentAlly(BulletState bullet) =>
        Weakest(bullet, static ally => ally.resource.hp / ally.property.pkg[AttributeType.hp]);

    /// <summary>
    /// The edges count as inside. Without a camera the pattern meets null, and nothing is on the
    /// screen.
    /// </summary>
    public static bool CheckPositionInScreen(Vector3 position) =>
        Camera.Main?.WorldToViewport(position) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    internal static bool IsEnemy(BulletState bullet, CharState other) =>
        other.side != bullet.side && !other.dead && bullet.CanReach(other);

    /// <summary>The nearest enemy that nothing has aimed at lately, or else the nearest of all.</summary>
    internal static CharState? Nearest(BulletState bullet, Vector3 from, Func<BulletState, CharState, float, bool>? fits = null)
    {
        var (nearest, best, foundFresh) = (default(CharState), float.MaxValue, false);
        foreach (var other in BattleManager.Instance.CharList)
        {
            var fresh = other.targetCD <= 0;
            // The first fresh enemy replaces one on cool-down at whatever distance; after that
            // only nearer fresh ones win. With a cooling enemy at 2 and fresh ones at 5 and 4, the
            // one at 4 is chosen. A missing test gives null, which passes as not false.
            if ((fresh || !foundFresh) && IsEnemy(bullet, other) && other.GroundDistanceTo(from) is var distance
                && ((fresh && !foundFresh) || distance < best) && fits?.Invoke(bullet, other, distance) != false)
            {
                (nearest, best, foundFresh) = (other, distance, fresh);
            }
        }

        nearest?.ResetTargetCD();
        return nearest;
    }

    private static CharState? Weakest(BulletState bullet, Func<CharState, float> health)
    {
        var (weakest, least, best, foundFresh) = (default(CharState), float.MaxValue, float.MaxValue, false);
        foreach (var ally in BattleManager.Instance.CharList)
        {
            var fresh = ally.targetCD <= 0;
            // The caster itself can't be chosen, and once a fresh ally is found those on cool-down
            // are skipped, however weak.
            if (ally.side != bullet.side || ally == bullet.caster || ally.dead || !bullet.CanReach(ally)
                || (foundFresh && !fresh))
            {
                continue;
            }

            var (hp, distance) = (health(ally), ally.GroundDistanceTo(bullet.firePosition));
            // Here both bounds are inclusive, unlike in GetNearestEnemy.
            var inRange = distance >= bullet.model.distanceMin
                && (bullet.model.distanceMax <= 0 || distance <= bullet.model.distanceMax);
            // Lower health wins; at equal health the first fresh ally or the nearer one does.
            if (inRange && hp <= least && ((fresh && !foundFresh) || hp < least || distance < best))
            {
                (weakest, least, best, foundFresh) = (ally, hp, distance, fresh);
            }
        }

        weakest?.ResetTargetCD();
        return weakest;
    }
}
