/*
 * Drives a weapon from a cool-down to a volley of shots. UpdateLogic runs each frame, reloads the
 * volley when the cool-down ends and calls Attack for each shot. Attack can hold back when no
 * enemy is in range; otherwise it fires either a pan's special bullets or the weapon's own. All of
 * these go through Fire, which stores lastBullet, and later steps and RefreshBullet work on that
 * bullet.
 */
namespace BattleField;

/// <summary>The ordinary weapon: it cools down, and then fires a volley of shots.</summary>
public class WeaponNormal : WeaponObj
{
    /// <summary>A cool-down from here up never runs out.</summary>
    private const float Endless = 999;

    private const int PanFanBulletId = 10201;

    /// <summary>
    /// Shots still to come in the current volley.
    /// </summary>
    private int attackTimes;
    private float multiFireTimer;

    public override void UpdateLogic(float deltaTime)
    {
        // From 999 up the value is left alone, so such a weapon fires one volley and then waits
        // until something else, such as RefreshBullet, sets the cool-down to 0.
        cooldown -= cooldown is > 0 and < Endless ? deltaTime : 0;
        if (cooldown <= 0)
        {
            (cooldown, attackTimes, multiFireTimer) = (model.coolDown, Math.Max(model.multiFireCount, 1), 0);
        }

        // While attacking is off the volley is thrown away and not saved up, though the cool-down
        // runs on.
        attackTimes = canAttack ? attackTimes : 0;
        // The timer starts at 0, so the first shot leaves in the frame that reloads the volley. At
        // most one shot leaves per update, and the cool-down already runs during the volley.
        if (attackTimes > 0 && (multiFireTimer -= deltaTime) <= 0)
        {
            (attackTimes, multiFireTimer) = (attackTimes - 1, model.multiFireInterval);
            Attack();
        }
    }

    public override void Attack()
    {
        var row = model.bulletConfig;
        var muzzle = row is null ? null : owner.GetBindPointByKey(row.bindPoint);
        // A muted shot returns before base.Attack, but it is still spent: UpdateLogic has already
        // counted it and restarted the timer.
        if (muzzle is not null && HasTag(WeaponTags.muteWhenNoEnemyInRange)
            && !HasEnemyInRange(muzzle.Position, row!.targetMoveType))
        {
            return;
        }

        base.Attack();
        if (row is not null && muzzle is null)
        {
            LogUtil.LogError($"FireBullet caster no bindPoint: {model.config.name}, {row.bindPoint}");
        }
        else if (row is not null && !LaunchBuffEffectBullet(muzzle!))
        {
            FireOwnBullet(row, muzzle!);
        }
    }

    public override void RefreshBullet(bool resetKnifeWeapon)
    {
        // Applies only to weapons whose bullets have a duration and whose last bullet is still in
        // use. That bullet's duration and the cool-down are then set to 0, so the next update
        // starts a new volley if attacking is allowed.
        if (model.duration <= 0 || lastBullet is not { IsDisposed: false } bullet)
        {
            return;
        }

        (bullet.duration, cooldown) = (0, 0);
        if (resetKnifeWeapon && model.weaponType == BattleGlobal.WeaponKnife)
        {
            owner.ResetKnifeWeaponState();
        }
    }

    private bool HasEnemyInRange(Vector3 from, int moveTypes)
    {
        foreach (var other in BattleManager.Instance.CharList)
        {
            // The move types are bit flags, and one in common is enough. Both bounds are
            // exclusive: with 1 and 5, an enemy at exactly 5 is out of range. A maximum of 0 or
            // less means no upper limit.
            if (other.side != owner.side && !other.dead && ((int)other.moveType & moveTypes) != 0
                && other.GroundDistanceTo(from) is var distance && distance > model.distanceMin
                && (model.distanceMax <= 0 || distance < model.distanceMax))
            {
                return true;
            }
        }

        return false;
    }

    private void FireOwnBullet(BulletConfig row, Node muzzle)
    {
        var launcher = model.useExtraValue
            ? CreateLauncher(row, model.extraDistanceMax, model.extraSpeed)
            : CreateLauncher(row, model.distanceMax, model.speed);
        // Fire replaces lastBullet, so the steps below act on the new bullet. A knife is launched
        // at 0 degrees and not along the owner's yaw.
        Fire(launcher, muzzle, model.weaponType == BattleGlobal.WeaponKnife ? 0 : owner.Yaw);
        if (model.bulletAnimationSpeed != 1)
        {
            lastBullet?.Node.GetInChildren<Animator>()?.Speed = model.bulletAnimationSpeed;
        }

        if (model.weaponType == BattleGlobal.WeaponHammer && lastBullet is BulletStateHammerBase hammer)
        {
            BattleManager.Instance.UpdateHammer(hammer);
        }
    }

    /// <summary>
    /// Every so many shots, a pan with the right upgrade fires something else. False when this is no such shot.
    /// </summary>
    private bool LaunchBuffEffectBullet(Node muzzle)
    {
        // Tested first, so a shot that meets both conditions changes its bullet and sends none
        // around.
        if (IsSpecialShot("bulletNeedChange", "bulletNeedChangePerN"))
        {
            FireSpecial(DesignerScripts.IdOf(extraParams, "bulletNeedChangeId"), muzzle, 0);
            return true;
        }

        if (!IsSpecialShot("bulletSendAround", "bulletRushChangePerN"))
        {
            return false;
        }

        // The bound is inclusive: a parameter of 3 gives four bullets, at 0, 90, 180 and 270
        // degrees from the owner's yaw.
        for (var quarter = 0; quarter <= DesignerScripts.IdOf(extraParams, "bulletSendAroundCt"); quarter++)
        {
            FireSpecial(PanFanBulletId, muzzle, quarter * 90);
        }

        return true;
    }

    /// <summary>
    /// The flag only has to be present; its value is not read. A period of 3 picks attack counts 3,
    /// 6 and 9.
    /// </summary>
    private bool IsSpecialShot(string flag, string period) =>
        model.weaponType == BattleGlobal.WeaponPan && extraParams.ContainsKey(flag)
            && AttackCount % extraParams.GetValueOrDefault(period) == 0;

    /// <summary>
    /// Uses the normal distance and speed even when useExtraValue is set.
    /// </summary>
    private void FireSpecial(int bulletId, Node muzzle, float turn) =>
        Fire(CreateLauncher(Configs.BulletConfig.map[bulletId], model.distanceMax, model.speed), muzzle, owner.Yaw + turn);

    private void Fire(BulletLauncher launcher, Node muzzle, float degree)
    {
        (launcher.fireDegree, launcher.firePosition, launcher.needRotateFirePosition) = (degree, muzzle.Position, true);
        lastBullet = SceneVariants.CreateBullet(launcher);
    }
}
