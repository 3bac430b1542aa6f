/*
 * Changes a weapon's model, bullet parameters or knife state for a buff, and takes back the kinds
 * that have a revert. Apply reads the kind from the entry, sends it to a helper and returns a
 * number that BuffEffect stores and later passes to Revert; what the number means depends on the
 * kind. ChangeNumber serves both directions, with the sign of the change turned round. Timing
 * changes on a knife are spread over the owner's knives.
 */
using static BattleField.WeaponAttributeChange_Val;

namespace BattleField;

/// <summary>The changes that a buff makes to its own weapon, from entries [type, kind of change, parameters...].</summary>
internal static partial class WeaponChanges
{
    private const int FirstArgument = 2;
    private const int AddedByBuff = 1;

    private enum ColliderKind { Collider = 1, Bullet }

    /// <returns>What the revert needs.</returns>
    public static int Apply(WeaponObj weapon, List<int> entry)
    {
        var e = new DesignNumbers(entry);
        switch ((WeaponAttributeChange_Val)e[1])
        {
            // A range over the enum: a member placed between coolDown and extraStayTime lands
            // here, and then needs its own arm in OriginOf and AddTo.
            case >= coolDown and <= extraStayTime and var kind:
                var change = BuffEffect.CalculateChange(OriginOf(weapon.model, kind), e[2], e[3]);
                ChangeNumber(weapon, kind, change, isRevert: false);
                return change;
            case bulletAnimationSpeed:
                ChangeNumber(weapon, bulletAnimationSpeed, e[2], isRevert: false);
                return e[2];
            case extraStayScale:
                AddToParam(weapon, nameof(extraStayScale), e.Fraction(2));
                weapon.RefreshBullet(true);
                return e[2];
            case multiFire:
                return SetMultiFire(weapon, e);
            case knifeBullet or knifeBulletId or knifeBulletAmount or knifeStick:
                ChangeKnives(weapon, e);
                return 0;
            case weaponAdd or changeBulletId or collider or hitBack or addFormation:
                ChangeModel(weapon, e, entry);
                return 0;
            default:
                SetParams(weapon, e);
                return e[2];
        }
    }

    public static void Revert(WeaponObj weapon, DesignNumbers e, int result)
    {
        var kind = (WeaponAttributeChange_Val)e[1];
        switch (kind)
        {
            case (>= coolDown and <= extraStayTime) or bulletAnimationSpeed when result != 0:
                ChangeNumber(weapon, kind, -result, isRevert: true);
                break;
            case extraStayScale when result > 0 && weapon.extraParams.ContainsKey(nameof(extraStayScale)):
                AddToParam(weapon, nameof(extraStayScale), -e.Fraction(2));
                break;
            case multiFire when result != 0:
                weapon.model.multiFireCount = result;
                break;
            // The when clause belongs to this label only, so cleaverMoveType is reset to 0
            // whatever the result. The row's first key is used as written, so it must not be a
            // numbered one.
            case cleaverAddCatchBuff or cleaverAddCatchAoe when result != 0:
            case cleaverMoveType:
                weapon.extraParams[ParamSets[kind].Params[0].Key] = 0;
                break;
            case cleaverReturnOnHit:
                weapon.extraParams[nameof(cleaverReturnOnHit)] = 0;
                weapon.RefreshBullet(true);
                break;
        }
    }

    /// <summary>
    /// Origins come from the configuration, not from the live model, so ratio changes add up
    /// without compounding: for a cool-down of 2, two ratios of -1000 take off 0.2 each. Without a
    /// bullet row, the kinds that read from it have an origin of 0.
    /// </summary>
    private static float OriginOf(in WeaponModel model, WeaponAttributeChange_Val kind) => kind switch
    {
        coolDown => model.config.coolDown,
        scale => model.config.scale,
        duration => model.bulletConfig?.duration,
        speed => model.bulletConfig?.speed,
        distance => model.bulletConfig?.distanceMax,
        hitTimes => model.bulletConfig?.hitTimes,
        sameTargetDelay => model.bulletConfig?.sameTargetDelay,
        _ => model.bulletConfig?.extraStayTime,
    } ?? 0;

    /// <summary>Knives keep step with each other, so they share a change of their timing.</summary>
    private static void ChangeNumber(WeaponObj weapon, WeaponAttributeChange_Val kind, int change, bool isRevert)
    {
        var amount = DesignNumbers.ToFraction(change);
        if (weapon.model.weaponType != BattleGlobal.WeaponKnife || kind is not (coolDown or duration or speed))
        {
            AddTo(ref weapon.model, kind, amount);
            weapon.RefreshBullet(true);
            return;
        }

        var knives = weapon.owner.GetWeaponsByWeaponType(BattleGlobal.WeaponKnife);
        // The amount is divided, not repeated: a change of 6000 over three knives gives each 0.2.
        knives.ForEach(knife => AddTo(ref knife.model, kind, amount / knives.Count));
        // Applying a cool-down or duration change ends with the numbers; a speed change and any
        // revert also refresh the knives and reset their state.
        if (isRevert || kind == speed)
        {
            knives.ForEach(knife => knife.RefreshBullet(false));
            weapon.owner.ResetKnifeWeaponState();
        }
    }

    /// <summary>
    /// Takes the model by ref so that the sums land in the weapon itself. hitTimes drops the
    /// fraction, so 1.9 adds 1 and -1.9 takes off 1 again. The last arm serves bulletAnimationSpeed
    /// and any kind not named.
    /// </summary>
    private static void AddTo(ref WeaponModel model, WeaponAttributeChange_Val kind, float amount) => _ = kind switch
    {
        coolDown => model.coolDown += amount,
        duration => model.duration += amount,
        speed => model.speed += amount,
        distance => model.distanceMax += amount,
        scale => model.scale += amount,
        hitTimes => model.hitTimes += (int)amount,
        sameTargetDelay => model.sameTargetDelay += amount,
        extraStayTime => model.extraStayTime += amount,
        _ => model.bulletAnimationSpeed += amount,
    };

    private static void AddToParam(WeaponObj weapon, string key, float amount) =>
        weapon.extraParams[key] = weapon.extraParams.GetValueOrDefault(key) + amount;

    // [type, kind, count, interval], which may also be written with an empty change type before the count.
    private static int SetMultiFire(WeaponObj weapon, DesignNumbers e)
    {
        // The old count is read before the next line overwrites it, because the revert needs it.
        // An e[2] of 0 counts as the empty change type only when position 4 exists: [type, kind,
        // 3, 2000] and [type, kind, 0, 3, 2000] both give count 3 and interval 0.2.
        var (oldCount, first) = (weapon.model.multiFireCount, e[2] == 0 && e.Has(4) ? 3 : 2);
        (weapon.model.multiFireCount, weapon.model.multiFireInterval) = (e[first], e.Fraction(first + 1));
        return oldCount;
    }

    private static void ChangeKnives(WeaponObj weapon, DesignNumbers e)
    {
        const string count = "generateCount";
        switch ((WeaponAttributeChange_Val)e[1])
        {
            case knifeBullet when weapon.model.weaponType != BattleGlobal.WeaponKnife:
                return;
            case knifeBullet:
                // Only a point change raises the count; the tick time is set for the other types
                // too.
                AddToParam(weapon, count, e[2] == BuffEffect.ChangeTypePoint ? e[3] : 0);
                weapon.extraParams["tickTime"] = e.Fraction(4);
                break;
            case knifeBulletId:
                weapon.extraParams["generateId"] = e[2];
                break;
            case knifeBulletAmount:
                AddToParam(weapon, count, weapon.owner.CountWeapons(BattleGlobal.WeaponKnife));
                break;
            case knifeStick:
                weapon.owner.knifeState = KnifeLayout.NestedRings;
                break;
        }

        // Runs last so that it meets the new parameters and state.
        weapon.owner.ResetKnifeWeaponState();
    }

    private static void ChangeModel(WeaponObj weapon, DesignNumbers e, List<int> entry)
    {
        switch ((WeaponAttributeChange_Val)e[1])
        {
            case weaponAdd:
                AddTwin(weapon.owner, weapon.model);
                break;
            case changeBulletId when Configs.BulletConfig.GetById(e[2]) is { } bullet:
                weapon.model.InitBullet(bullet);
                break;
            case collider when (ColliderKind)e[2] == ColliderKind.Collider:
                weapon.model.colliderId = e[3];
                break;
            case collider when (ColliderKind)e[2] == ColliderKind.Bullet:
                weapon.model.colliderBulletId = e[3];
                break;
            case hitBack:
                weapon.model.hitBack = e[2];
                break;
            // The guard itself adds the weapon, so one is added even when it is no formation or
            // the entry has no position 3; only the extra data is then left out. Testing e.Has(3)
            // first would stop such an addition.
            case addFormation when weapon.owner.AddWeaponWithOutBuff(e[2]) is WeaponFormation formation && e.Has(3):
                formation.InitExtraData(entry);
                break;
        }
    }

    private static void AddTwin(CharState owner, WeaponModel source)
    {
        // The twin starts from the source's configuration and takes over only the four live
        // numbers below; other changes to the source's model are not copied here.
        var model = new WeaponModel(source.config, owner.property.pkg, null, false);
        (model.coolDown, model.duration, model.speed, model.scale) =
            (source.coolDown, source.duration, source.speed, source.scale);
        if (WeaponObj.CreateWeaponObj(BattleGlobal.GenerateUniqueID(), model, owner, 1, 0, true) is { } twin)
        {
            // Marked before it joins the list, so that the mark is already there when SettleIn
            // runs.
            twin.originType = AddedByBuff;
            owner.weapons.Add(twin);
            owner.SettleIn(twin);
        }
    }
}
