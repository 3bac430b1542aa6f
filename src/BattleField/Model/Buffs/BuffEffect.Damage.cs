/*
 * Handles the buff effects that create damage or alter a hit. ApplyToDamage either changes the hit
 * it is given, while the hit is still being worked out, or starts new damage through
 * SceneVariants. CreateDamage checks that the design numbers are complete, then builds the damage
 * in one of three modes and passes it to Suffer, which aims it at the carrier. Packages handed to
 * a new Damage are fresh or cloned, because they are pooled and must not have two owners.
 */
namespace BattleField;

public sealed partial class BuffEffect
{
    private const float HurtTime = 0.2f;
    private const float DamageEffectTime = 3;

    private static readonly DamageInfoTag[] Direct = [DamageInfoTag.directDamage];
    private static readonly DamageInfoTag[] Heal = [DamageInfoTag.directHeal];
    private static readonly DamageInfoTag[] More = [DamageInfoTag.moreDamage];
    private static readonly DamageInfoTag[] Reflected = [DamageInfoTag.reflectDamage];

    /// <summary>
    /// The third design number is cast to this, so the order of the names is part of the data
    /// format.
    /// </summary>
    private enum DamageMode { OwnAttacks, Fixed, FromExtraPackage }

    private static void Repeat(DamageInfo hit)
    {
        var damage = hit.damage;
        // Damage with attack kinds and both packages is rebuilt from clones; without one of them
        // just its fixed number is repeated.
        var copy = damage is { attackTypes: { } kinds, atkPkg: { } attack, defPkg: { } defence }
            ? new Damage(kinds, attack.clone(), defence.clone(), damage.ratio, damage.extraParams, HurtTime)
            : new Damage(damage.damageNumber, damage.ratio, null, HurtTime);
        SceneVariants.CreateDamage(
            hit.attacker, hit.defender, copy, hit.degree, More, hit.hitBackParam, hit.bulletCfgId, hit.weaponCfgId,
            hit.damageType);
    }

    private void ApplyToDamage(DesignNumbers e, DamageInfo? hit, CharState? other)
    {
        switch (TypeOf(e))
        {
            case EffectType.CreateDamage:
                CreateDamage(e);
                break;
            // The cases below read the hit, so this one must stay above them, and CreateDamage,
            // which needs no hit, above this.
            case EffectType when hit is null:
                break;

            // A repeat raises the same triggers, and would repeat itself without end.
            case EffectType.CreateDamageInfo when other is not null && !hit.tags.Contains(DamageInfoTag.moreDamage):
                Repeat(hit);
                break;
            case EffectType.BeAttackDamageAdd:
                hit.extraRatio += e.Fraction(1);
                break;
            // Both cases add to the ratio, so damage drops only when the amount is negative. A
            // weapon without a row matches no type.
            case EffectType.BulletDamageRatio when hit.bulletCfgId == e[1]:
            case EffectType.ReduceWeaponDamage when Configs.Weapon.GetById(hit.weaponCfgId)?.weaponType == e[1]:
                hit.damage.ratio += e.Fraction(2);
                break;
            // With the carrier's yaw at 0, a hit at 170 degrees is 10 off and counts as frontal,
            // while one at 20 is 160 off and does not. Exactly 90 still counts.
            case EffectType.FrontDamageRatio when MathF.Abs(Maths.AngleBetween(hit.degree, carrier.Yaw + 180)) <= 90:
                hit.damage.defPkg?.addAttribute(e[1], e.Fraction(2));
                break;
            case EffectType.ReflectDamage when hit.allDamage > 0 && hit.attacker.Exists():
                var reflected = new Damage(hit.allDamage * e.Fraction(1), 1, null, HurtTime);
                SceneVariants.CreateDamage(carrier, hit.attacker, reflected, 0, Reflected, 0, 0, 0, DamageType.None);
                break;
        }
    }

    // [type, damage type, mode, ...]
    private void CreateDamage(DesignNumbers e)
    {
        switch ((DamageMode)e[2])
        {
            case DamageMode when !e.Has(2):
                Complain("CreateDamage no damageType: ", e);
                break;
            case DamageMode.Fixed when !e.Has(4):
            // Three numbers come before the pairs of kind and amount, so a complete list has an
            // odd count; with six, the last kind lacks its amount.
            case DamageMode.OwnAttacks when e.Count % 2 == 0:
                Complain("CreateDamage no damageValue: ", e);
                break;
            case DamageMode.FromExtraPackage when extraPkg is null:
                Complain("CreateDamage no extraPkg: ", e);
                break;
            case DamageMode.Fixed:
                // The sign picks the tag and the damage carries the size: -50 becomes 50 of direct
                // damage, while 0 or more is a heal.
                var amount = Fraction(CalculateChange(Attributes[AttributeType.hp], e[3], e[4]));
                Suffer(e, new Damage(MathF.Abs(amount), 1, null, HurtTime), amount >= 0 ? Heal : Direct);
                break;
            case DamageMode.OwnAttacks:
                SufferOwnAttacks(e);
                break;
            case DamageMode.FromExtraPackage:
                SufferFrom(extraPkg, e);
                break;
        }
    }

    // [type, damage type, mode, attack kind, amount, attack kind, amount...]
    private void SufferOwnAttacks(DesignNumbers e)
    {
        // The attack values come from the design numbers, on top of a cleared package's defaults;
        // the carrier supplies just the defence.
        var (attack, kinds) = (AttributePackage.Create(), new List<AttributeType>());
        for (var i = 3; i < e.Count; i += 2)
        {
            kinds.Add((AttributeType)e[i]);
            attack.addAttribute(e[i], e.Fraction(i + 1));
        }

        Suffer(e, new Damage(kinds, attack, Attributes.clone(), 1, null, HurtTime), Direct);
    }

    // [type, damage type, mode, ratio, effect id, attack kind...]
    private void SufferFrom(AttributePackage attack, DesignNumbers e)
    {
        // A missing effect row skips only the visual; the damage is dealt all the same.
        if (Configs.EffectConfig.GetById(e[4]) is { } effect)
        {
            carrier.PlaySightEffect(effect.bindPoint, effect.path, "", DamageEffectTime, effect.scale);
        }

        var kinds = new List<AttributeType>();
        for (var i = 5; i < e.Count; i++)
        {
            kinds.Add((AttributeType)e[i]);
        }

        Suffer(e, new Damage(kinds, attack.clone(), Attributes.clone(), e.Fraction(3), null, HurtTime), Direct);
    }

    /// <summary>
    /// There is no attacker, angle, bullet or weapon to name. The damage type is the second number
    /// in each mode's layout.
    /// </summary>
    private void Suffer(DesignNumbers e, Damage damage, DamageInfoTag[] tags) =>
        SceneVariants.CreateDamage(null, carrier, damage, 0, tags, 0, 0, 0, (DamageType)e[1]);
}
