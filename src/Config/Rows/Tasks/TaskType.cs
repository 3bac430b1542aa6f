/*
 * Gives a task row its kind of countable event; every member has an explicit number, so reordering
 * them changes no value, and a type left unset is 0, which matches none.
 */
namespace Config;

/// <summary>What a task counts.</summary>
public enum TaskType
{
    buyItemInShop = 1,
    chargeTime = 2,
    completeLevel = 3,
    equipLevel = 4,
    getAfkReward = 5,
    getEnergyByPurchaseOrWatchVideo = 6,
    getEquipment = 7,
    compound = 8,
    killBoss = 9,
    killMonster = 10,
    levelupEquipment = 11,
    login = 12,
    openBox = 13,
    playOre = 14,
    playFish = 15,
    playFishOrJump = 16,
    playJump = 17,
    playMainLevel = 18,
    getAfkRewardAtOnce = 19,
    /// <summary>
    /// The numbers skip 20, so casting 20 to this enum succeeds but gives a value without a name.
    /// </summary>
    useCoin = 21,
    useDiamond = 22,
    watchVideo = 23,
    occupyOre = 24,
    revenge = 25,
    handbookUp = 26,
    changeWeaponPoint = 27,
    playZelmirLevel = 28,
    completeZelmirLevel = 29,
}
