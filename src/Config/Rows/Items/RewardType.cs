/*
 * Tells how a Reward row's param is to be read; an unset type's 0 matches none.
 */
namespace Config;

/// <summary>What a reward gives.</summary>
public enum RewardType
{
    coin = 1,
    diamond = 2,
    equipment = 3,
    equipmentRandom = 4,
    item = 5,
    energy = 6,
    weapon = 7,
    weaponBag = 8,
    rewardGroup = 9,
    AdventureExp = 10,
}
