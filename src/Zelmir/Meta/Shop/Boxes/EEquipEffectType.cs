namespace Zelmir;

/// <summary>How brightly a drawn reward shines.</summary>
public enum EEquipEffectType
{
    none = 0,
    common = 1,
    good = 2,
    best = 3,
}
