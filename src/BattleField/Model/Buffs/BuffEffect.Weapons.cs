/*
 * Applies and reverts the entries that change weapons. Many work on the one weapon that the buff
 * is bound to through weaponUniqueID, while package changes with a selector can reach several of
 * the carrier's weapons. ApplyToWeapons stores in effectResults what RevertOnWeapons needs, such
 * as a serial or an amount; selector entries keep one record per weapon in multiEffectResults
 * instead, since a single number cannot hold them. WeaponChanges does the work for
 * WeaponAttributeChange.
 */
namespace BattleField;

public sealed partial class BuffEffect
{
    // The records that entries with a selector have put on weapons.
    private List<(int Entry, int Weapon, int Serial)>? multiEffectResults;

    private enum WeaponSelector { AttackType = 1, WeaponType, WeaponId, All }

    private WeaponObj? Weapon => carrier.GetWeapon(weaponUniqueID);

    private void ApplyToWeapons(DesignNumbers e, int index)
    {
        ref var result = ref effectResults[index];
        switch (TypeOf(e))
        {
            case EffectType.WeaponAttributeChange when WeaponOrComplain("weaponBuf") is { } weapon:
                result = WeaponChanges.Apply(weapon, effects[index]);
                break;
            case EffectType.WeaponFormationEffect:
                HandToFormation(e, effects[index]);
                break;
            // Must stand before the case without a selector, which would match these entries too
            // and touch only the buff's own weapon.
            case EffectType.WeaponAttributePackageChange when e.Has(3):
                foreach (var selected in SelectWeapons(e))
                {
                    (multiEffectResults ??= []).Add(
                        (index, selected.uniqueID, selected.model.pkg.addAttribute(e[1], e.Fraction(2))));
                }

                break;
            case EffectType.WeaponAttributePackageChange when WeaponOrComplain("weaponBuf", e) is { } weapon:
                result = weapon.model.pkg.addAttribute(e[1], e.Fraction(2));
                break;
            case EffectType.WeaponBulletExtraParamsChange when WeaponOrComplain("WeaponBulletExtraParamsChange") is { } weapon:
                result = ChangeBulletParam(weapon, e);
                break;
            case EffectType.AddWeapon when !e.Has(1):
                Complain("AddWeapon param error: ", e);
                break;
            case EffectType.AddWeapon:
                carrier.AddWeaponWithOutBuff(e[1]);
                break;
        }
    }

    private void RevertOnWeapons(DesignNumbers e, int index)
    {
        var result = effectResults[index];
        switch (TypeOf(e))
        {
            case EffectType.WeaponAttributeChange when Weapon is { } weapon:
                WeaponChanges.Revert(weapon, e, result);
                break;
            case EffectType.WeaponAttributePackageChange when e.Has(3):
                TakeBackRecords(index);
                break;
            case EffectType.WeaponAttributePackageChange when result > 0:
                Weapon?.model.pkg.removeAttribute(result);
                break;
            // Replace stored the old value, so that is put back; the other types stored the change
            // itself, which is subtracted. When 2 was raised by 0.5, the result is 5000 and 2.5
            // goes back to 2.
            case EffectType.WeaponBulletExtraParamsChange when result != 0 && Weapon is { } weapon
                && Configs.BulletExtraParamsConfig.GetById(e[1])?.key is { } key
                && weapon.extraParams.TryGetValue(key, out var value):
                weapon.extraParams[key] = e[2] == ChangeTypeReplace ? Fraction(result) : value - Fraction(result);
                break;
        }
    }

    /// <summary>
    /// Called from case guards, so it runs, and logs, only once the entry's type has matched. On
    /// null the case is passed over and the stored result keeps its value.
    /// </summary>
    private WeaponObj? WeaponOrComplain(string effect, DesignNumbers? entry = null)
    {
        if (Weapon is null)
        {
            LogUtil.LogError($"{effect} no weapon: {carrier.Node.Name} {weaponUniqueID}{(entry is null ? "" : $", {entry}")}");
        }

        return Weapon;
    }

    // [type, weapon type, ...]
    private void HandToFormation(DesignNumbers e, List<int> entry)
    {
        if (!e.Has(2))
        {
            LogUtil.LogError($"WeaponFormationEffect too less arguments: {e}");
        }
        else if (Weapon is not WeaponFormation formation)
        {
            LogUtil.LogError($"weaponFormation no weapon: {carrier.Node.Name} {weaponUniqueID}");
        }
        else if (formation.model.weaponType == e[1])
        {
            // A formation of another weapon type is passed over without an error.
            formation.AddFormationEffectBuff(entry);
        }
    }

    // [type, attribute, amount, selector, key?]
    private List<WeaponObj> SelectWeapons(DesignNumbers e)
    {
        // All gives carrier.weapons itself, so a caller must not add or remove weapons while it
        // walks the list. An unknown selector is logged and gives an empty list.
        var selection = (WeaponSelector)e[3] switch
        {
            WeaponSelector.AttackType => carrier.GetWeaponsByAttackType((AttributeType)e[4]),
            WeaponSelector.WeaponType => carrier.GetWeaponsByWeaponType(e[4]),
            WeaponSelector.WeaponId => carrier.GetWeaponsById(e[4]),
            WeaponSelector.All => carrier.weapons,
            _ => null,
        };
        if (selection is null)
        {
            LogUtil.LogError($"WeaponAttributePackageChange error: {e}");
        }

        return selection ?? [];
    }

    private void TakeBackRecords(int index)
    {
        // Goes backwards because RemoveAt shifts the later records. A record is dropped even when
        // its weapon is gone.
        for (var i = (multiEffectResults?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (multiEffectResults![i] is var record && record.Entry == index)
            {
                carrier.GetWeapon(record.Weapon)?.model.pkg.removeAttribute(record.Serial);
                multiEffectResults.RemoveAt(i);
            }
        }
    }

    // [type, parameter id, change type, amount, refresh?]
    private int ChangeBulletParam(WeaponObj weapon, DesignNumbers e)
    {
        if (Configs.BulletExtraParamsConfig.GetById(e[1])?.key is not { } key)
        {
            Complain("WeaponBulletExtraParamsChange no extraParamConfig: ", e);
            return 0;
        }

        // The weapon's own value, once set, takes the place of the configured one; with neither,
        // both numbers are 0.
        var origin = weapon.model.bulletConfig?.extraParams.GetValueOrDefault(key) ?? 0;
        var current = weapon.extraParams.GetValueOrDefault(key, origin);
        var isReplaced = e[2] == ChangeTypeReplace;
        // Replace keeps the old value for the revert. A ratio is taken of the configured origin,
        // not of the current value, so repeated changes add up without compounding: origin 2,
        // current 3 and a ratio of 5000 give 10000, and the value becomes 4.
        var result = isReplaced ? (int)(current * BattleGlobal.ConfigFloatToInt) : CalculateChange(origin, e[2], e[3]);
        weapon.extraParams[key] = isReplaced ? e.Fraction(3) : current + Fraction(result);
        if (e[4] > 0)
        {
            weapon.RefreshBullet(true);
        }

        return result;
    }
}
