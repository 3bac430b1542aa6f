namespace Config;

/// <summary>The steps of the guide that the player record remembers.</summary>
public enum GuideType
{
    lvlUpWeapon = 1,
    lvlUpEquipment = 2,
    lvlUpHandbook = 3,
    shopBox = 4,
    compound = 5,
    mainReward = 6,
    gmPoint = 7,
}
