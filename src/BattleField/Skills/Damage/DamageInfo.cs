namespace BattleField;

/// <summary>One hit or heal, queued until the damage system settles it and fills in its results.</summary>
public sealed class DamageInfo(
    CharState? attacker, CharState defender, Damage damage, float damageDegree, DamageInfoTag[] tags, float hitBackParam,
    int bulletCfgId, int weaponCfgId, DamageType damageType)
{
    public CharState? attacker = attacker;
    public CharState defender = defender;

    /// <summary>Shared with the creator; nobody changes them.</summary>
    public readonly DamageInfoTag[] tags = tags;

    public Damage damage = damage;

    /// <summary>The heading along which the defender is pushed back.</summary>
    public float degree = damageDegree;

    public float hitBackParam = hitBackParam;
    public int bulletCfgId = bulletCfgId;
    public int weaponCfgId = weaponCfgId;
    public DamageType damageType = damageType;
    public bool isHeal;
    public bool isHitSuccess;
    public bool isCrit;
    public float critDamageRate = 1;

    /// <summary>The amount before the ratios and the critical factor.</summary>
    public float allDamage;

    public float damage0, damage1, damage2, damage3, damage4, damage5, damage6, damage7;
    public float touchDamage;
    public float heal;

    /// <summary>Buff effects raise it.</summary>
    public float extraRatio = 1;

    /// <summary>Added, each to its own target, when the record is settled; null while there are none.</summary>
    public List<AddBuffInfo>? addBuffs { get; private set; }

    /// <summary>The hit points that it moves, as a positive number for heals too.</summary>
    public int DamageValue(bool asHeal) =>
        (int)MathF.Max(MathF.Max(extraRatio, 0) * (allDamage * MathF.Max(damage.ratio, 0) * critDamageRate), 0);

    public bool IsHeal() => Has(DamageInfoTag.directHeal) || Has(DamageInfoTag.periodHeal);

    public bool RequireDoHurt() => Has(DamageInfoTag.directDamage);

    public bool IsDirectDamage() => tags[0] is DamageInfoTag.directDamage or DamageInfoTag.directHeal;

    public void AddBuffToCha(AddBuffInfo buffInfo) => (addBuffs ??= []).Add(buffInfo);

    public void Clear()
    {
        AttributePackage.Return(damage.atkPkg);
        AttributePackage.Return(damage.defPkg);
        damage.atkPkg = damage.defPkg = null;
    }

    /// <summary>The result of one kind of attack: one of the eight attacks, or else contact damage.</summary>
    public ref float ResultOf(AttributeType kind)
    {
        switch (kind)
        {
            case AttributeType.attack0: return ref damage0;
            case AttributeType.attack1: return ref damage1;
            case AttributeType.attack2: return ref damage2;
            case AttributeType.attack3: return ref damage3;
            case AttributeType.attack4: return ref damage4;
            case AttributeType.attack5: return ref damage5;
            case AttributeType.attack6: return ref damage6;
            case AttributeType.attack7: return ref damage7;
            default: return ref touchDamage;
        }
    }

    private bool Has(DamageInfoTag tag) => Array.IndexOf(tags, tag) >= 0;
}
