namespace Zelmir;

/// <summary>The kinds of entry in a premium weapon's development tree.</summary>
public enum EWeaponParam
{
    point = 0,
    onOff = 1,
    accessories = 2,
}
