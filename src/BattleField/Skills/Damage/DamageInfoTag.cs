namespace BattleField;

/// <summary>What kind of hit or heal a damage record is.</summary>
public enum DamageInfoTag
{
    directDamage = 0,
    periodDamage = 1,
    reflectDamage = 2,
    moreDamage = 3,
    directHeal = 10,
    periodHeal = 11,
    bloodDamage = 20,
    poisonDamage = 21,
    fireDamage = 22,
    monkeyDamage = 9999,
}

/// <summary>The element that a defender remembers of the last damage that it took.</summary>
[Flags]
public enum DamageType
{
    None = 0,
    bloodDamage = 1,
    poisonDamage = 2,
    fireDamage = 4,
}

/// <summary>The usual lists of tags, made once.</summary>
internal static class DamageTags
{
    public static readonly DamageInfoTag[] Direct = [DamageInfoTag.directDamage];
    public static readonly DamageInfoTag[] Heal = [DamageInfoTag.directHeal];
}
