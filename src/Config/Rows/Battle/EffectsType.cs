namespace Config;

/// <summary>The visual effects that the battle treats specially.</summary>
public enum EffectsType
{
    none = 0,
    knifeTrail = 1,
    skillWeaponTrail = 2,
    peelerTrail = 3,
    cleaverTrail = 4,
}
