/*
 * Carries bullets to a point by building a Flight from the aim and the elapsed time at each call,
 * or by closing the remaining gap in a fixed time. FlyAndDrop and FlyAndRoll hold the landing
 * logic of the throws, and their callers choose the aim and the arc. What has already happened,
 * such as landing, rolling or sending the area, is remembered in bullet.param, since the scripts
 * are static and run again for each step. Areas are built by Drop or AreaAt and then handed to
 * SceneVariants.CreateAoE.
 */
namespace BattleField;

/// <summary>Move scripts that carry a bullet to a point, where it usually leaves an area.</summary>
public static class ThrowScripts
{
    /// <summary>
    /// Holds the time at which the stay ends; its mere presence tells FlyAndDrop that the bullet
    /// has landed.
    /// </summary>
    private const string StayKey = "throwMoveStayTime";
    private const string RollingKey = "createAoe";
    private const string SentKey = "aoeSended";
    private const string SuperEffect = "Assets/GameRes/Weapons/Weapon_009/VfxWeapon_009_Super_01.blueprint";
    private const string SuperAfterEffect = "Assets/GameRes/Weapons/Weapon_009/VfxWeapon_009_Super_02.blueprint";
    private const int SuperAfterMilliseconds = 620;

    /// <summary>
    /// The aim is read again at each call, so the end of the arc moves along with a target.
    /// </summary>
    public static void ThrowMoveAndDropAoe(float t, float deltaTime, BulletState bullet) =>
        FlyAndDrop(bullet, Flight.Of(bullet, Aim(bullet), t), static flight => flight.Arched);

    public static void ThrowMove2AndDropAoe(float t, float deltaTime, BulletState bullet) =>
        FlyAndDrop(bullet, Flight.Of(bullet, Aim(bullet), t), static flight => flight.Falling);

    public static void ThrowMoveAndDropAoePlayer(float t, float deltaTime, BulletState bullet) =>
        FlyAndDrop(bullet, Flight.Of(bullet, ChaseAim(bullet), t), static flight => flight.Arched);

    public static void ThrowMove2AndDropAoePlayer(float t, float deltaTime, BulletState bullet) =>
        FlyAndDrop(bullet, Flight.Of(bullet, ChaseAim(bullet), t), static flight => flight.Falling);

    public static void ThrowMoveAndRoll(float t, float deltaTime, BulletState bullet) =>
        FlyAndRoll(bullet, Flight.Of(bullet, ChaseAim(bullet), t), static flight => flight.ArchedFromGround, deltaTime);

    public static void ThrowMove2AndRoll(float t, float deltaTime, BulletState bullet) =>
        FlyAndRoll(bullet, Flight.Of(bullet, ChaseAim(bullet), t), static flight => flight.Falling, deltaTime);

    public static void ThrowLikeMoveAndStay(float t, float deltaTime, BulletState bullet)
    {
        var flight = Flight.Of(bullet, Aim(bullet), t);
        // Eases out: half the progress already covers 1 - 0.25 = 75% of the way, and the bullet
        // slows toward the end.
        var point = Vector3.Lerp(flight.From, flight.To, 1 - MathF.Pow(flight.Progress - 1, 2));
        bullet.Position = point.WithY(MathF.Max(point.Y + flight.Rise, 0));
        bullet.RefreshBulletShadow();
    }

    public static void BlenderMove(float t, float deltaTime, BulletState bullet)
    {
        ThrowLikeMoveAndStay(t, deltaTime, bullet);
        // The throw above sets the position and leaves the rotation alone, so the spin can add up
        // from call to call.
        PathScripts.Spin(bullet, deltaTime);
    }

    public static void FollowTarget(float t, float deltaTime, BulletState bullet) =>
        FaceAndMove(bullet, Flight.Of(bullet, Aim(bullet), t).Straight);

    public static void GetToTargetWithCertainTime(float t, float deltaTime, BulletState bullet) =>
        Reach(bullet, Aim(bullet), bullet.Param("getToTargetTime", 1) - t, deltaTime);

    public static void GetToTargetPosWithCertainTime(float t, float deltaTime, BulletState bullet) =>
        Reach(bullet, bullet.targetPosition, bullet.Param("getToTargetPosTime", 1) - t, deltaTime);

    public static void PanMoveAndDropAoe(float t, float deltaTime, BulletState bullet)
    {
        GetToTargetPosWithCertainTime(t, deltaTime, bullet);
        // Checked after the move, so the area is dropped where this step ends.
        if (Passes(bullet.Param("getToTargetPosTime", 1), t, deltaTime))
        {
            SceneVariants.CreateAoE(Drop(bullet, RowAoe(bullet)));
        }
    }

    /// <summary>The fall itself is the view's animation.</summary>
    public static void FallFromAbove(float t, float deltaTime, BulletState bullet)
    {
        var aoeTime = bullet.model.config.extraParams["aoeTime"];
        if (Passes(aoeTime, t, deltaTime))
        {
            SceneVariants.CreateAoE(Drop(bullet, RowAoe(bullet), duration: bullet.model.extraStayTime));
        }

        // The bullet stays for as long as the duration given to its area, and is then removed.
        if (t > aoeTime + bullet.model.extraStayTime)
        {
            SceneVariants.RemoveBullet(bullet, false);
        }
    }

    public static void FallFromAboveSendAoeImm(float t, float deltaTime, BulletState bullet)
    {
        // TryAdd both tests and sets the mark, so the area is sent at the first call and later
        // calls do nothing.
        if (!bullet.param.TryAdd(SentKey, 1))
        {
            return;
        }

        bullet.Node.GetInChildren<Animator>()?.Play(bullet.param.ContainsKey("superAttack") ? "Super_01" : "Attack");
        // The row's aoeId is read as the default even if superAttackId is present, so the row
        // needs it in both cases.
        var launcher = Drop(bullet, bullet.WholeParam("superAttackId", RowAoe(bullet)));
        if (launcher is not null && bullet.weapon?.extraParams.ContainsKey("dragDistance") == true)
        {
            // The effect has to be set before the launcher is handed to CreateAoE below.
            launcher.model.effectOnCreate = SuperEffect;
            ShowAfterEffect(launcher.position, bullet.model.scale);
        }

        SceneVariants.CreateAoE(launcher);
    }

    public static void SelfPositionFireAoe(float t, float deltaTime, BulletState bullet)
    {
        bullet.Node.LookAt(bullet.targetPosition);
        // The mark is set last, after the delay and the caster have been checked; set earlier, it
        // would use up the one chance to send the area.
        if (t >= bullet.Param("sendAoeDelay") && bullet.caster is { } caster && bullet.param.TryAdd(SentKey, 1))
        {
            SceneVariants.CreateAoE(
                bullet.AreaAt(RowAoe(bullet), caster.Node.Position, caster.Yaw, bullet.weapon, bullet.model.hitBackParam,
                    bullet.model.scale));
        }
    }

    /// <summary>
    /// The start is excluded and the end included, so of calls that follow on from each other one
    /// alone matches. For moment 1, the call at 0.75 with a step of 0.25 passes and the next, at 1,
    /// doesn't.
    /// </summary>
    private static bool Passes(float moment, float t, float deltaTime) => t < moment && moment <= t + deltaTime;

    private static int RowAoe(BulletState bullet) => (int)bullet.model.config.extraParams["aoeId"];

    private static Vector3 Aim(BulletState bullet) => bullet.followingTarget.OrNull()?.Node.Position ?? bullet.targetPosition;

    /// <summary>Follows a moving target only so far from the point that it was thrown at.</summary>
    private static Vector3 ChaseAim(BulletState bullet) =>
        Maths.MoveTowards(bullet.targetPosition, Aim(bullet), bullet.model.config.extraParams["chaseEnemyRadius"]);

    private static AoeLauncher? Drop(BulletState bullet, int id, float? degree = null, float duration = 0) =>
        bullet.AreaAt(id, bullet.Position, degree ?? bullet.Heading, bullet.weapon, bullet.model.hitBackParam,
            bullet.model.scale, duration);

    /// <summary>
    /// Reads the id from the bullet's own params, not from the row as RowAoe does; 0 means that it
    /// leaves no area.
    /// </summary>
    private static void DropOwnArea(BulletState bullet, float degree)
    {
        if (bullet.WholeParam("aoeId") is > 0 and var id)
        {
            SceneVariants.CreateAoE(Drop(bullet, id, degree));
        }
    }

    private static void FaceAndMove(BulletState bullet, Vector3 point)
    {
        // Turns first, while the point still lies ahead; after the move the bullet would be
        // looking at its own place.
        bullet.Node.LookAt(point);
        bullet.Position = point;
    }

    private static void Reach(BulletState bullet, Vector3 aim, float timeLeft, float deltaTime)
    {
        // Covering the share deltaTime / timeLeft gives an even speed toward a resting aim: 4
        // units with 1 second left and steps of 0.25 move 1 unit, then a third of the remaining 3,
        // which is 1 again.
        bullet.Position = Maths.Lerp(bullet.Position, aim, deltaTime / timeLeft);
        bullet.Node.LookAt(aim);
    }

    private static void FlyAndDrop(BulletState bullet, Flight flight, Func<Flight, Vector3> arc)
    {
        // After landing the bullet is no longer moved, even if its target walks on, and it waits
        // for the end of its stay.
        if (bullet.param.TryGetValue(StayKey, out var endOfStay))
        {
            bullet.duration = flight.Time >= endOfStay ? 0 : bullet.duration;
            return;
        }

        FaceAndMove(bullet, arc(flight));
        if (flight.HasLanded)
        {
            if (bullet.model.extraStayTime > 0)
            {
                // The time is counted from the throw, like flight.Time: a flight of 0.8 and a stay
                // of 2 end at 2.8.
                bullet.param[StayKey] = bullet.model.extraStayTime + flight.Duration;
            }
            else
            {
                bullet.duration = 0;
            }

            // Reached once for a bullet that stays, since the key set above makes later calls
            // return early.
            DropOwnArea(bullet, bullet.Heading);
        }

        bullet.RefreshBulletShadow();
    }

    private static void FlyAndRoll(BulletState bullet, Flight flight, Func<Flight, Vector3> arc, float deltaTime)
    {
        if (!flight.HasLanded)
        {
            FaceAndMove(bullet, arc(flight));
        }
        else if (bullet.Param(RollingKey) <= 0)
        {
            StartRolling(bullet);
        }
        else if (bullet.Node.GetInChildren<Animator>() is { NormalizedTime: < 1 })
        {
            bullet.Position += bullet.Node.Forward * bullet.model.config.extraParams["rollSpeed"] * deltaTime;
        }
        else
        {
            bullet.param[RollingKey] = 0;
            SceneVariants.RemoveBullet(bullet, false);
        }

        bullet.RefreshBulletShadow();
    }

    private static void StartRolling(BulletState bullet)
    {
        // The direction from the firing point to the landing point. The heading can't serve, as it
        // still comes from the last piece of the arc.
        var yaw = (bullet.Position - bullet.firePosition).Yaw;
        bullet.param[RollingKey] = 1;
        DropOwnArea(bullet, yaw);
        bullet.Node.GetInChildren<Animator>()?.Play("GunDong");
        bullet.Heading = yaw;
    }

    private static void ShowAfterEffect(Vector3 position, float scale)
    {
        // Taken now and checked when the delay is over, so the effect isn't shown once the ticket
        // is no longer valid. Position and scale are passed in as values, so the callback doesn't
        // need the bullet.
        var battle = new BattleTicket();
        TimerScheduler.Instance.DelayCall(SuperAfterMilliseconds, () =>
        {
            if (battle.IsValid)
            {
                SceneVariants.CreateSightEffect(SuperAfterEffect, position, 0, scale, true, 3, "");
            }
        });
    }
}
