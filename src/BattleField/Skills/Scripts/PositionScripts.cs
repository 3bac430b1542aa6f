/*
 * Computes points for a bullet, with firePosition as the usual origin and the bullet's forward
 * direction as the usual fallback when there is no enemy. Searches through
 * TargetScripts.GetNearestEnemy or Nearest also reset the target cool-down of the enemy they find,
 * so asking twice can give two different points. Some results are laid on the ground by setting Y
 * to 0, while others keep the height of the enemy or of the firing point.
 */
namespace BattleField;

/// <summary>Give the point that a bullet flies at, or the one that it starts from.</summary>
public static class PositionScripts
{
    private const string LandingMark = "Assets/GameRes/Weapons/Weapon_010/VfxWeapon_010_Super.blueprint";
    private const float PanReach = 3.4f;
    private const int JuicerSpacingTries = 5;

    /// <summary>
    /// Without an enemy in range the point lies 3 to 5 units ahead, drawn anew at each call.
    /// </summary>
    public static Vector3 GetNearestEnemyPosOrRandomForward(BulletState bullet) =>
        TargetScripts.GetNearestEnemy(bullet)?.Node.Position ?? Ahead(bullet, Rng.Range(3f, 5f));

    public static Vector3 GetNearestEnemyPosOrRandomForwardOnGround(BulletState bullet) =>
        GetNearestEnemyPosOrRandomForward(bullet).WithY(0);

    public static Vector3 GetNearestEnemyPosOrRandomAbove(BulletState bullet)
    {
        var point = GetNearestEnemyPosOrRandomForward(bullet);
        SceneVariants.ShowEffect(LandingMark, point, 0, 1);
        // The mark is shown at the lower point, while the caller gets the raised one. The row has
        // to hold the key spelled "heigh".
        return point + (Vector3.UnitY * bullet.model.config.extraParams["heigh"]);
    }

    public static Vector3 PanRandomForward(BulletState bullet) => Ahead(bullet, PanReach);

    public static Vector3 ForwardDistance(BulletState bullet) => Ahead(bullet, bullet.Param("forwardDistance")).WithY(0);

    public static Vector3 PlayerPosWithRandomDegreeOffset(BulletState bullet)
    {
        // Without a player the way is zero, so the result is the firing point on the ground.
        var way = (ActiveBattle.Player?.Node.Position ?? bullet.firePosition) - bullet.firePosition;
        var turn = bullet.model.config.extraParams.TryGetValue("targetOffsetAngle", out var most) ? Rng.Range(-most, most) : 0;
        // Turning the way about the vertical axis keeps its length: a player 4 units off and a
        // limit of 15 give a point 4 units away, up to 15 degrees aside.
        return (bullet.firePosition + (Quaternion.Euler(0, turn, 0) * way)).WithY(0);
    }

    public static Vector3 GetNearestEnemyDirectionWithDistance(BulletState bullet)
    {
        // No range test is passed, as the enemy gives the direction and the distance is drawn
        // separately.
        var direction = (TargetScripts.Nearest(bullet, bullet.firePosition)?.Node.Position - bullet.firePosition)?.Normalized
            ?? bullet.Node.Forward;
        // The upper bound is raised to the lower one if need be: a minimum of 2 and a maximum of 0
        // give exactly 2.
        return bullet.firePosition + (direction * Rng.Range(
            bullet.model.distanceMin, MathF.Max(bullet.model.distanceMin, bullet.model.distanceMax)));
    }

    /// <summary>At the nearest enemy, as far as it can be thrown, and clear of the other juicers.</summary>
    public static Vector3 GetPositionForJuicer(BulletState bullet)
    {
        var thrower = bullet.caster?.Node ?? bullet.Node;
        var way = TargetScripts.Nearest(bullet, bullet.firePosition)?.Node.Position - bullet.firePosition;
        var direction = way?.Normalized ?? thrower.Forward.WithY(0);
        // With distanceMax 6 an enemy 4 units off is hit where it stands, and one 9 units off gets
        // a point 6 from the thrower. Without an enemy the comparison with null is false, which
        // also leads to the far point.
        var point = way?.Length() <= bullet.model.distanceMax
            ? bullet.firePosition + way.Value
            : thrower.Position + (direction * bullet.model.distanceMax);
        var isClear = false;
        // A push past one juicer can land on another, hence the repeats. After five pushes the
        // point is taken as it is, even if it still overlaps.
        for (var tries = 0; tries < JuicerSpacingTries && !isClear; tries++)
        {
            isClear = CheckPositionWithAllJuicer(ref point, direction, bullet.model.radius);
        }

        return point.WithY(0);
    }

    /// <summary>False when the point lay on a juicer; it has then been moved past that one.</summary>
    public static bool CheckPositionWithAllJuicer(ref Vector3 point, Vector3 direction, float radius)
    {
        foreach (var juicer in BattleManager.Instance.bulletSystem.BulletList)
        {
            if (juicer is { IsDisposed: false, model.config.type: BattleGlobal.BulletJuicer }
                && Vector3.Distance(juicer.Position, point) < radius + juicer.model.radius)
            {
                // The new distance is the sum of the radii, 2.5 for 1 and 1.5, which the strict
                // comparison above then accepts as clear.
                point = juicer.Position + (direction * (radius + juicer.model.radius));
                return false;
            }
        }

        return true;
    }

    /// <summary>The place of the nearest enemy with another name than the given one; zero without any.</summary>
    public static Vector3 GetNearestEnemyPosOrRandomForward0(BulletState bullet, CharState target) =>
        BattleManager.Instance.CharList
            .Where(other => TargetScripts.IsEnemy(bullet, other) && other.Node.Name != target.Node.Name)
            .Where(other => other.GroundDistanceTo(bullet.Position) > 0)
            .MinBy(other => other.GroundDistanceTo(bullet.Position))?.Node.Position ?? Vector3.Zero;

    private static Vector3 Ahead(BulletState bullet, float distance) => bullet.firePosition + (bullet.Node.Forward * distance);
}
