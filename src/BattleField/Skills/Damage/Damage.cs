namespace BattleField;

/// <summary>An amount of damage or healing: a fixed number, or the sum of some of an attacker's attributes.</summary>
public struct Damage
{
    public const int Fixed = 1;
    public const int FromAttributes = 2;

    /// <summary>The parameters that build up an element, each with what it builds and what resists it.</summary>
    public static readonly (string Key, BuffStatusType Element, AttributeType Resistance)[] BuildUps =
    [
        ("iceVal", BuffStatusType.ice, AttributeType.resist4),
        ("fireVal", BuffStatusType.fire, AttributeType.resist3),
        ("poisonVal", BuffStatusType.poison, AttributeType.resist5),
        ("lightningVal", BuffStatusType.lightning, AttributeType.resist6),
    ];

    public float damageNumber;

    /// <summary>Pooled copies, which the damage record hands back.</summary>
    public AttributePackage? atkPkg;

    public AttributePackage? defPkg;
    public List<AttributeType>? attackTypes;

    /// <summary>Its own copy of the creator's build-ups; null without any, which spares most hits a map.</summary>
    public Dictionary<string, float>? extraParams;

    public int initType;
    public float ratio;
    public float hurtAnimDuration;

    public Damage(float damage, float ratio, IReadOnlyDictionary<string, float>? extParams, float hurtDuration)
    {
        (initType, damageNumber, this.ratio, hurtAnimDuration) = (Fixed, damage, ratio, hurtDuration);
        foreach (var (key, _, _) in BuildUps)
        {
            if (extParams is not null && extParams.TryGetValue(key, out var points))
            {
                (extraParams ??= [])[key] = points;
            }
        }
    }

    public Damage(
        List<AttributeType> attackTypes, AttributePackage? atkPkg, AttributePackage? defPkg, float ratio,
        IReadOnlyDictionary<string, float>? extParams, float hurtDuration)
        : this(0, ratio, extParams, hurtDuration) =>
        (initType, this.attackTypes, this.atkPkg, this.defPkg) = (FromAttributes, attackTypes, atkPkg, defPkg);

    /// <summary>The whole amount before any defence; a heal is at or below 0.</summary>
    public readonly float Overall(bool asHeal)
    {
        var attacker = atkPkg;
        var amount = ratio * (initType == FromAttributes ? attackTypes?.Sum(type => attacker?[type] ?? 0) ?? 0 : damageNumber);
        return MathF.Truncate(asHeal ? MathF.Min(amount, 0) : MathF.Max(amount, 0));
    }
}
