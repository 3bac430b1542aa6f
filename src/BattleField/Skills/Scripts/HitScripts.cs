/*
 * Carries out what a bullet does when it hits, is created or is removed; DesignerScripts.Bullet
 * lists these scripts by name. Plain hits go through Hurt to Send, which builds the Damage and
 * passes it to SceneVariants. Special hits add a step of their own, such as a buff, a split or a
 * call on the bullet's own class. Ids for such extras come from bullet.param, where a missing or
 * zero id leaves the step out. Splitting and catching also write back, to the bullet's counter and
 * duration and to the weapon's cooldown.
 */
namespace BattleField;

/// <summary>What a bullet does to a character that it touches, and the scripts of its beginning and end.</summary>
public static class HitScripts
{
    private const string DividesKey = "maxDivideCount";

    public static void CommonBulletHit(BulletState bullet, CharState target) => Hurt(bullet, target, 1);

    /// <summary>
    /// Healing takes the same road as harm; just the tags and the weapon id of 0 set it apart from
    /// a plain hit.
    /// </summary>
    public static void CommonHealHit(BulletState bullet, CharState target) =>
        Send(bullet, target, 1, DamageTags.Heal, weaponId: 0);

    public static void CreateAoEOnHit(BulletState bullet, CharState target) => LeaveArea(bullet, "aoeId");

    /// <summary>Hurts, may leave a buff, and may split into new bullets that fly at the nearest enemies.</summary>
    public static void PeelerHit(BulletState bullet, CharState target)
    {
        CommonBulletHit(bullet, target);
        if (DesignerScripts.IdOf(bullet.param, "hitBuffId") is > 0 and var buff)
        {
            // The buff gets its own clone of the values from the cast, or null if the bullet has
            // none.
            target.AddBuff(buff, bullet.caster, extraPkg: bullet.propWhileCast?.clone());
        }

        if (DesignerScripts.IdOf(bullet.param, DividesKey) is > 0 and var divides)
        {
            // The counter belongs to this bullet and falls at each split. With a maxDivideCount of
            // 2, its first two hits split it and a third just hurts, unless destroyOnDivide ends
            // it sooner.
            bullet.param[DividesKey] = divides - 1;
            Divide(bullet, target.Node.Position, DesignerScripts.IdOf(bullet.param, "subDivideCount"));
        }
    }

    public static void CleaverHit(BulletState bullet, CharState target)
    {
        // A foe is hurt. On the bullet's own side only the caster counts, and only on the way
        // back; other allies are passed over.
        if (target.side != bullet.side)
        {
            if (bullet.Param("cleaverReturnOnHit") > 0)
            {
                // Turned before the hit is sent, so the damage takes the heading that the bullet
                // has after this call.
                PathScripts.TurnCleaverBack(bullet);
            }

            CommonBulletHit(bullet, target);
        }
        else if (PathScripts.IsCleaverComingBack(bullet) && target == bullet.caster)
        {
            // The weapon is needed for the rewards of a catch, but the bullet is removed with or
            // without one.
            if (bullet.weapon is { } weapon)
            {
                Catch(bullet, weapon, target);
            }

            SceneVariants.RemoveBullet(bullet, false);
        }
    }

    public static void ChangeTargetAndDoDamageOnHit(BulletState bullet, CharState target)
    {
        // Without values from the cast the bullet neither hurts nor changes its target.
        if (bullet.propWhileCast is not null)
        {
            CommonBulletHit(bullet, target);
            (bullet as BulletStateHammerBase)?.BeginChangeTargetDirection();
        }
    }

    /// <summary>
    /// Sends no plain hit of its own: the whole effect is left to HitTarget, and a bullet of
    /// another class does nothing.
    /// </summary>
    public static void BubbleHit(BulletState bullet, CharState target) => (bullet as BulletStateBubble)?.HitTarget(target);

    public static void BoomerangHit(BulletState bullet, CharState target)
    {
        // Any bullet hurts here; the change of target needs the boomerang class and is skipped for
        // others.
        CommonBulletHit(bullet, target);
        (bullet as BulletStateBoomerang)?.ChangeTargetOnHit(target);
    }

    public static void PizzaKnifeHit(BulletState bullet, CharState target)
    {
        CommonBulletHit(bullet, target);
        (bullet as BulletStatePizzaKnife)?.OnHit();
    }

    /// <summary>A name that models may carry; it has no effect.</summary>
    public static void RecordBullet(BulletState bullet) { }

    /// <summary>Three bounces, the last just before the bullet ends.</summary>
    public static void SetBombBouncing(BulletState bullet)
    {
        if (bullet.Node.GetInChildren<BouncingBallY>() is not { } ball)
        {
            return;
        }

        if (bullet.duration <= 0)
        {
            LogUtil.LogDebug("Boom Explosed immeditly");
            return;
        }

        // A bullet that lasts 3 seconds bounces at 1.5, 2.5 and 2.999, so the gaps shrink from
        // bounce to bounce. The test above keeps these times from being zero or negative.
        ball.ResetTo(2.2f, [bullet.duration * 3 / 6, bullet.duration * 5 / 6, bullet.duration - 0.001f]);
    }

    /// <summary>
    /// With no parameters the interpolated string comes out empty, and ShowEffect then does
    /// nothing.
    /// </summary>
    public static void CommonBulletRemoved(BulletState bullet) =>
        SceneVariants.ShowEffect($"{bullet.model.onRemovedParams.FirstOrDefault()}", bullet.Position, bullet.Heading, 1);

    public static void CreateAoEOnRemoved(BulletState bullet) => LeaveArea(bullet, "aoeIdOnRemoved");

    /// <summary>That many entries: the nearest enemies, each once, and then none.</summary>
    public static CharState?[] GetNearestEnemyByCount(BulletState bullet, int count)
    {
        var found = new CharState?[Math.Max(count, 0)];
        // Each search leaves out the enemies already found. The first null ends the loop, since
        // another search would find nothing either: two enemies and a count of 4 give two entries
        // and two nulls.
        for (var i = 0; i < count && (i == 0 || found[i - 1] is not null); i++)
        {
            found[i] = GetNearest(bullet, found);
        }

        return found;
    }

    /// <summary>Measured from where the bullet was fired. The first candidate counts at any range.</summary>
    public static CharState? GetNearest(BulletState bullet, CharState?[] except)
    {
        // The minimum distance applies only to a candidate that would replace another. With
        // distanceMin 3 and distances 10, 2 and 6 in list order, 10 is taken first, 2 is too near
        // and 6 wins. On a tie the earlier one stays.
        var (nearest, best) = (default(CharState), 0f);
        foreach (var other in BattleManager.Instance.CharList)
        {
            if (TargetScripts.IsEnemy(bullet, other) && Array.IndexOf(except, other) < 0
                && other.GroundDistanceTo(bullet.firePosition) is var distance
                && (nearest is null || (distance < best && distance > bullet.model.distanceMin)))
            {
                (nearest, best) = (other, distance);
            }
        }

        return nearest;
    }

    /// <summary>A bullet's plain hit, with a further ratio.</summary>
    internal static void Hurt(BulletState bullet, CharState target, float ratio) =>
        Send(bullet, target, ratio, DamageTags.Direct, bullet.weapon?.model.id ?? 0);

    private static void Send(BulletState bullet, CharState target, float ratio, DamageInfoTag[] tags, int weaponId)
    {
        ref var model = ref bullet.model;
        // The values of both sides are cloned, so changes made to them in the Damage do not reach
        // the bullet or the target. bullet.param is handed over as it is.
        var damage = new Damage(
            bullet.damageTypes, bullet.propWhileCast?.clone(), target.property.pkg.clone(), model.damageRatio * ratio,
            bullet.param,
            model.config.hurtAnimTime);
        SceneVariants.CreateDamage(
            bullet.caster, target, damage, bullet.Heading, tags, model.hitBackParam, model.config.id, weaponId, DamageType.None);
    }

    private static void LeaveArea(BulletState bullet, string key)
    {
        if (DesignerScripts.IdOf(bullet.param, key) is > 0 and var id)
        {
            SceneVariants.CreateAoE(bullet.AreaAt(id, bullet.Position, bullet.Heading, weapon: null));
        }
    }

    private static void Divide(BulletState bullet, Vector3 from, int count)
    {
        // Returns before the row is looked up, so divideBulletId may be missing when there is
        // nothing to fire. The counter has gone down by then all the same.
        if (count <= 0)
        {
            return;
        }

        var id = DesignerScripts.IdOf(bullet.param, "divideBulletId");
        // An unknown id throws instead of being skipped, and the message names both bullets so
        // that the row can be found.
        var row = Configs.BulletConfig.GetById(id)
            ?? throw new KeyNotFoundException($"Bullet {bullet.model.config.id} splits into the unknown bullet {id}.");
        // Enemies are ranked by their distance from where the old bullet was fired, but the new
        // ones start at the character that was hit. Entries without an enemy still fire, in a
        // random direction: with a count of 4 and two enemies, two are aimed and two are not.
        foreach (var aim in GetNearestEnemyByCount(bullet, count))
        {
            var launcher = bullet.LauncherFor(row);
            (launcher.firePosition, launcher.fireDegree) =
                (from, aim is null ? Rng.Range(0, 360) : (aim.Node.Position - from).Yaw);
            SceneVariants.CreateBullet(launcher);
        }

        // A positive destroyOnDivide cuts the old bullet's duration to 0; otherwise it flies on
        // unchanged.
        bullet.duration = bullet.Param("destroyOnDivide") > 0 ? 0 : bullet.duration;
    }

    private static void Catch(BulletState bullet, WeaponObj weapon, CharState catcher)
    {
        if (DesignerScripts.IdOf(bullet.param, "cleaverCatchBuffId") is > 0 and var buff)
        {
            // The buff carries the weapon's unique id, which ties it to this weapon and not just
            // to its kind.
            catcher.AddBuff(buff, catcher, weaponUniqueID: weapon.uniqueID);
        }

        if (DesignerScripts.IdOf(bullet.param, "cleaverCatchAoeId") is > 0 and var area)
        {
            SceneVariants.CreateAoE(bullet.AreaAt(area, catcher.Node.Position, catcher.Yaw, weapon: null));
        }

        // Replaces whatever cooldown was left, with 1 when the bullet does not set catchCD.
        weapon.cooldown = bullet.Param("catchCD", 1);
        if (catcher.charType == CharType.SelfPlayer)
        {
            EventDispatcher.Instance.DispatchEvent(EventType.CleaverCatched);
            // The effect is found by the weapon's unique id as text, so whoever creates it must
            // use the same key.
            SceneVariants.RemoveSightEffect($"{weapon.uniqueID}");
        }
    }
}
