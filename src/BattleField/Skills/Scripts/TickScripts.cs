/*
 * Carries out a bullet's periodic work: each public method takes the BulletState and does one
 * tick, reading its numbers from the bullet's parameters. The two spawning methods look up their
 * row through GeneratedRow, where null means that nothing is spawned, and hand launchers made from
 * the bullet to SceneVariants. The drag method queues short moves on nearby enemies, and the two
 * scale methods resize the bullet from its model's scale.
 */
namespace BattleField;

/// <summary>What a bullet does at intervals: make more bullets, pull enemies in, or grow.</summary>
public static class TickScripts
{
    private const string ScaleKey = "timeScaleParam";
    private const int KnifeLightMilliseconds = 100;

    public static void GenerateBullets(BulletState bullet)
    {
        var (count, step) =
            (Maths.RoundToInt(bullet.Param("generateCount")), Maths.RoundToInt(bullet.Param("generateAngle", 30)));
        var row = GeneratedRow(bullet, Maths.RoundToInt(bullet.Param("generateId")), count);
        for (var i = 0; row is not null && i < count; i++)
        {
            var launcher = bullet.LauncherFor(row);
            // Spreads the bullets evenly around the launcher's own direction: a count of 3 and a
            // step of 30 add -30, 0 and 30 degrees.
            launcher.fireDegree += (step * i) - (step * (count - 1) / 2f);
            SceneVariants.CreateBullet(launcher);
        }
    }

    public static void GenerateKnifeLight(BulletState bullet)
    {
        // Heading and position are read once, before the delays, so the later shots still start
        // from where the bullet was at this tick, even if it has moved on.
        var (count, degree, position) = (bullet.WholeParam("generateCount"), bullet.Heading, bullet.Position);
        var row = GeneratedRow(bullet, bullet.WholeParam("generateId"), count);
        for (var i = 0; row is not null && i < count; i++)
        {
            TimerScheduler.Instance.DelayCall(i * KnifeLightMilliseconds, () =>
            {
                // The callbacks run 0, 100, 200 and so on milliseconds later, when the bullet may
                // already be gone; the remaining shots are then dropped.
                if (bullet.Exists() && !bullet.IsDisposed)
                {
                    var launcher = bullet.LauncherFor(row);
                    (launcher.fireDegree, launcher.firePosition) = (degree, position);
                    SceneVariants.CreateBullet(launcher);
                }
            });
        }
    }

    public static void BigPanDragTick(BulletState bullet)
    {
        var reach = bullet.Param("dragDistance");
        var force = bullet.Param("dragForce") + (bullet.caster.OrNull()?.property.pkg[AttributeType.dragForce] ?? 0);
        if (reach <= 0 || force <= 0)
        {
            return;
        }

        foreach (var other in BattleManager.Instance.CharList)
        {
            var distance = other.GroundDistanceTo(bullet.Position);
            var strength = force - other.property.pkg[AttributeType.dragResistent];
            if (distance <= reach && strength > 0 && TargetScripts.IsEnemy(bullet, other))
            {
                // Strength acts as a speed, so one tick covers strength times tickTime. With force
                // 5, resistance 2 and a tick of 0.2 the pull is 0.6; an enemy 0.4 away gets just
                // the remaining offset and does not overshoot the centre.
                var (offset, pull) = (bullet.Position - other.Node.Position, strength * bullet.model.tickTime);
                other.AddExtraMove(new MovePreorder(distance < pull ? offset : offset.Normalized * pull, bullet.model.tickTime));
            }
        }
    }

    /// <summary>The wind pulls too.</summary>
    public static void WindTick(BulletState bullet) => BigPanDragTick(bullet);

    public static void TimeAddScaleTick(BulletState bullet)
    {
        if (bullet.param.TryGetValue(ScaleKey, out var growth))
        {
            bullet.SetScale(bullet.model.scale + growth);
        }
    }

    public static void TimeMultiScaleTick(BulletState bullet)
    {
        // A bullet without the key keeps its size; a missing factor taken as 0 would shrink it to
        // nothing.
        if (bullet.param.TryGetValue(ScaleKey, out var factor))
        {
            bullet.SetScale(bullet.model.scale * factor);
        }
    }

    /// <summary>
    /// Returns null silently when the id or count is 0, but logs an error when an id is given and
    /// has no row.
    /// </summary>
    private static BulletConfig? GeneratedRow(BulletState bullet, int id, int count)
    {
        if (id == 0 || count == 0)
        {
            return null;
        }

        var row = Configs.BulletConfig.GetById(id);
        if (row is null)
        {
            LogUtil.LogError($"GenerateBullets no bullet config: {bullet.model.config.name}, {id}");
        }

        return row;
    }
}
