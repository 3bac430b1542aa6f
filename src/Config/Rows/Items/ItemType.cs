/*
 * Numbers the kinds that Item and ItemGroup rows store; an unset field's 0 matches none.
 */
namespace Config;

/// <summary>The kinds of item.</summary>
public enum ItemType
{
    other = 1,
    food = 2,
    weaponLvUpMaterial = 3,
    armorLvUpMaterial = 4,
    gmWeaponLvUpMaterial = 5,
    weaponAccessories = 6,
    fragment = 7,
    pet = 8,
    giftBox = 9,
}
