namespace BattleField;

/// <summary>One hit or heal, queued until the damage system settles it and fills in its results.</summary>
public sealed class DamageInfo
{
    public CharState? attacker;
    public CharState defender;

    public Damage damage;

    /// <summary>The heading along which the defender is pushed back.</summary>
    public float degree;

    public float hitBackParam;
    public int bulletCfgId;
    public int weaponCfgId;
    public DamageType damageType;
    public bool isHeal;
    public bool isHitSuccess;
    public bool isCrit;
    public float critDamageRate;

    /// <summary>The amount before the ratios and the critical factor.</summary>
    public float allDamage;

    public float damage0, damage1, damage2, damage3, damage4, damage5, damage6, damage7;
    public float touchDamage;
    public float heal;

    /// <summary>Buff effects raise it.</summary>
    public float extraRatio;

    public DamageInfo(
        CharState? attacker, CharState defender, Damage damage, float damageDegree, DamageInfoTag[] tags, float hitBackParam,
        int bulletCfgId, int weaponCfgId, DamageType damageType)
    {
        this.defender = defender;
        this.tags = tags;
        Reset(attacker, defender, damage, damageDegree, tags, hitBackParam, bulletCfgId, weaponCfgId, damageType);
    }

    /// <summary>Shared with the creator; nobody changes them.</summary>
    public DamageInfoTag[] tags { get; private set; }

    /// <summary>Added, each to its own target, when the record is settled; null while there are none.</summary>
    public List<AddBuffInfo>? addBuffs { get; private set; }

    /// <summary>The damage system's own record, which it takes back once the record is settled.</summary>
    internal bool IsSpare { get; set; }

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

    /// <summary>Makes it a new record, as fresh as a constructed one.</summary>
    internal void Reset(
        CharState? attacker, CharState defender, Damage damage, float damageDegree, DamageInfoTag[] tags, float hitBackParam,
        int bulletCfgId, int weaponCfgId, DamageType damageType)
    {
        (this.attacker, this.defender, this.damage, degree, this.tags) = (attacker, defender, damage, damageDegree, tags);
        (this.hitBackParam, this.bulletCfgId, this.weaponCfgId, this.damageType) = (hitBackParam, bulletCfgId, weaponCfgId, damageType);
        (isHeal, isHitSuccess, isCrit, critDamageRate, allDamage, extraRatio) = (false, false, false, 1, 0, 1);
        (damage0, damage1, damage2, damage3, damage4, damage5, damage6, damage7) = (0, 0, 0, 0, 0, 0, 0, 0);
        (touchDamage, heal) = (0, 0);
        addBuffs?.Clear();
    }

    private bool Has(DamageInfoTag tag) => Array.IndexOf(tags, tag) >= 0;
}
