/*
 * Moves a bullet by one step per call, from the time since its start, the frame time and values in
 * bullet.param. The spirals compute the position afresh from the elapsed time, while the other
 * scripts add a step to the current one. The scripts that stay in the screen share MirrorAtEdges,
 * which flips a step at the border. The homing ones go through LivingTarget, so a dead target
 * counts as none, and what must outlast a call, such as the time of a first bounce, is stored
 * under a key in bullet.param.
 */
namespace BattleField;

/// <summary>Move scripts with a path of their own: spirals, orbits, homing, and bouncing off the screen's edges.</summary>
public static partial class PathScripts
{
    private const string ResearchKey = "lastResearchTime";
    private const string TouchedKey = "touchScreenTime";

    /// <summary>
    /// Level time, not the bullet's own t; the times stored under the two keys are compared with
    /// this clock.
    /// </summary>
    private static float Now => BattleManager.Instance.levelTime;

    public static void CircleAwayFromCenterPos(float t, float deltaTime, BulletState bullet) =>
        Spiral(bullet, bullet.firePosition, t, deltaTime);

    /// <summary>
    /// Without a caster the bullet stays where it is, since the spiral has no centre.
    /// </summary>
    public static void CircleAwayFromCaster(float t, float deltaTime, BulletState bullet)
    {
        if (bullet.caster.Exists())
        {
            Spiral(bullet, bullet.caster.Node.Position, t, deltaTime);
        }
    }

    public static void StickToTargetAndCircle(float t, float deltaTime, BulletState bullet)
    {
        if (LivingTarget(bullet) is not { } target)
        {
            bullet.duration = 0;
            return;
        }

        var radius = bullet.model.distanceMax;
        // The distance flown divided by the radius is the angle in radians: speed 6 for 0.5
        // seconds at radius 3 turns 1 radian, about 57 degrees. Radius 0 skips the division and
        // puts the bullet on the target.
        var yaw = bullet.Heading + (radius > 0 ? bullet.speed * deltaTime / radius * Maths.RadToDeg : 0);
        // The heading doubles as the place on the orbit, so the bullet points outward from its
        // target and keeps its own height.
        bullet.Position = (target.Node.Position + (Vector3.FromYaw(yaw) * radius)).WithY(bullet.Position.Y);
        bullet.Heading = yaw;
    }

    public static void KeepFollowNearestTarget(float t, float deltaTime, BulletState bullet)
    {
        const float MostOfTheWay = 0.05f;
        LookForNearerTarget(bullet);
        if (bullet.followingTarget is { } target)
        {
            var below = target.Node.Position.WithY(0);
            // Capped at 5% of the remaining way, so the bullet slows as it closes in and can't
            // overshoot: from 2 units away it moves 0.1 at the most.
            var step = MathF.Min(bullet.speed * deltaTime, MostOfTheWay * Vector3.Distance(bullet.Position, below));
            bullet.Position = Maths.MoveTowards(bullet.Position, below, step);
            bullet.RefreshBulletShadow();
        }
    }

    public static void ForwardInScreen(float t, float deltaTime, BulletState bullet) =>
        FlyInScreen(bullet, bullet.speed * deltaTime);

    public static void RotateForwardInScreen(float t, float deltaTime, BulletState bullet)
    {
        // The course is kept in fireDegree, because Spin turns the node and its heading no longer
        // tells the way.
        var step = Vector3.FromYaw(bullet.fireDegree) * bullet.speed * deltaTime;
        var mirror = MirrorAtEdges(bullet.Position, step);
        bullet.fireDegree *= mirror.X;
        // Negating the angle flips X and taking it from 180 flips Z: a course of 30 becomes -30 at
        // a side edge, 150 at the top or bottom, and 210 in a corner.
        bullet.fireDegree = mirror.Z < 0 ? 180 - bullet.fireDegree : bullet.fireDegree;
        bullet.Position += step * mirror;
        Spin(bullet, deltaTime);
    }

    public static void SpeedUpAddMove(float t, float deltaTime, BulletState bullet) =>
        bullet.Position += bullet.Node.Forward * (bullet.speed + (bullet.Param("speedAcc") * t)) * deltaTime;

    public static void SpeedUpAfterTouchScreen(float t, float deltaTime, BulletState bullet)
    {
        // Before the first bounce the default Now makes the elapsed time zero, so the plain speed
        // holds. With speed 5 and speedAcc 2 it is 11 three seconds after the touch.
        var speed = bullet.speed + (bullet.Param("speedAcc") * (Now - bullet.Param(TouchedKey, Now)));
        if (FlyInScreen(bullet, speed * deltaTime))
        {
            // TryAdd keeps the time of the first bounce, so later ones don't restart the
            // acceleration.
            bullet.param.TryAdd(TouchedKey, Now);
        }
    }

    /// <summary>The finger's shot: it homes on its target, or on the touched point of the ground, and strikes there.</summary>
    public static void TouchFireBulletToTargetAndHit(float t, float deltaTime, BulletState bullet)
    {
        const float TurnsGraduallyBeyond = 5, TurningLength = 3.5f;
        if (t <= 0 && !bullet.followingTarget.Exists())
        {
            bullet.targetPosition = BattleGlobal.FingerTouchFireGroundPos;
        }

        var target = LivingTarget(bullet);
        // Follows a living target; once that is dead the last position stays, and the shot flies
        // on to it.
        bullet.targetPosition = target?.Node.Position ?? bullet.targetPosition;
        var (way, step) = (bullet.targetPosition - bullet.Position, bullet.speed * deltaTime);
        // The step counts as reach too, or a fast shot would jump past its goal: with radii of 0.5
        // and 0.2 and a step of 2 it strikes from 2 units away.
        if (way.Length() <= MathF.Max((target?.property.hitRadius ?? 0) + bullet.model.radius, step))
        {
            Strike(bullet, target);
            return;
        }

        // Far off, the way is blended into the current direction, a tenth of it for a step of
        // 0.35, which bends the path; within 5 units the shot turns straight to the goal.
        var direction = way.Length() > TurnsGraduallyBeyond ? bullet.Node.Forward + (way.Normalized * step / TurningLength) : way;
        bullet.Node.Forward = direction;
        bullet.Position += direction.Normalized * step;
        bullet.RefreshBulletShadow();
    }

    internal static void Spin(BulletState bullet, float deltaTime)
    {
        if (bullet.Param("rotateSpeed") is > 0 and var rotateSpeed)
        {
            bullet.Node.Rotate(Vector3.UnitY * rotateSpeed * deltaTime);
        }
    }

    private static CharState? LivingTarget(BulletState bullet) =>
        bullet.followingTarget.OrNull() is { dead: false } target ? target : null;

    /// <summary>
    /// The turn is both the angle in radians and twice the radius, so the path widens as it winds.
    /// At t 1, speed 1 and a frame of 0.02 it is 35 * 0.02 = 0.7 radians, at radius 0.35.
    /// </summary>
    private static void Spiral(BulletState bullet, Vector3 centre, float t, float deltaTime)
    {
        var turn = ((50 / (t + 1)) + 10) * bullet.speed * deltaTime * t;
        bullet.Position = centre + (new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * turn / 2);
    }

    private static void LookForNearerTarget(BulletState bullet)
    {
        const float ResearchSeconds = 1, CloseEnough = 0.5f;
        var current = LivingTarget(bullet);
        var distance = current is null ? float.MaxValue : Vector3.Distance(current.Node.Position, bullet.Position);
        // A living target is kept for a second after it was chosen, and also while it is within
        // half a unit; a missing or dead one is replaced at once.
        if (current is not null && (Now - bullet.Param(ResearchKey) <= ResearchSeconds || distance <= CloseEnough))
        {
            return;
        }

        // GetNearestEnemy measures its range from firePosition, so that point has to move along
        // with the bullet before the search.
        bullet.firePosition = bullet.Position;
        var nearest = TargetScripts.GetNearestEnemy(bullet);
        // The time is stored with a new choice; a search that keeps the current target leaves it
        // as it was.
        if (current is null || (nearest is not null && Vector3.Distance(nearest.Node.Position, bullet.Position) < distance))
        {
            (bullet.followingTarget, bullet.param[ResearchKey]) = (nearest, Now);
        }
    }

    /// <summary>Flies one step ahead, and tells whether it bounced.</summary>
    private static bool FlyInScreen(BulletState bullet, float length)
    {
        var step = Vector3.FromYaw(bullet.Heading) * length;
        var mirror = MirrorAtEdges(bullet.Position, step);
        bullet.Position += step * mirror;
        if (mirror != Vector3.One)
        {
            bullet.Heading = (step * mirror).Yaw;
        }

        return mirror != Vector3.One;
    }

    /// <summary>-1 on each axis on which the step would lead out of the screen, otherwise 1.</summary>
    private static Vector3 MirrorAtEdges(Vector3 position, Vector3 step)
    {
        // Both the move and the place are tested, so a bullet that is already outside but flying
        // inward isn't turned back out.
        static float Mirror(float move, float seenAt) => (move < 0 && seenAt <= 0) || (move > 0 && seenAt >= 1) ? -1 : 1;

        // The height on the screen is matched with world Z. Without a camera there are no edges,
        // and the step stays as it is.
        return Camera.Main?.WorldToViewport(position + step) is { } seen
            ? new Vector3(Mirror(step.X, seen.X), 1, Mirror(step.Z, seen.Y))
            : Vector3.One;
    }

    private static void Strike(BulletState bullet, CharState? target)
    {
        var row = bullet.model.config;
        // A shot at bare ground harms nobody, but still shows its effect and ends below.
        if (target is not null)
        {
            // An area takes the place of the direct hit, so the target isn't struck by both from
            // here.
            if (bullet.WholeParam("aoeId") is > 0 and var id)
            {
                SceneVariants.CreateAoE(bullet.AreaAt(id, bullet.Position.WithY(0), bullet.Heading, weapon: null));
            }
            else
            {
                HitScripts.CommonBulletHit(bullet, target);
            }

            if (row.hitAudioType > 0)
            {
                SceneVariants.PlayHitAudio(row.hitAudioType, target.GetDefHitAudioType());
            }
        }

        SceneVariants.ShowEffect(row.effectOnHit, bullet.Position, 0, bullet.ViewScale);
        SceneVariants.PlaySound(row.effectOnHit == "" ? row.hitAudio : null);
        bullet.duration = 0;
    }
}
