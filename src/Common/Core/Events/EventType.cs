namespace Common;

/// <summary>The keys of the event bus. A comment names the arguments; a key without one carries none.</summary>
public enum EventType
{
    OnPreconnect = 0, // int: the connection attempt
    OnConnected = 1,
    OnDisconnected = 2, // int code, string error
    PlayerWeaponChanged = 3, // int: the weapon type
    PlayerWeaponRefresh = 4,
    MonsterHpChanged = 5, // int: the monster's uid
    ClearMonsterBlood = 6,
    EquipHoleLvChanged = 7, // int: the new hole level
    AddCharState = 8, // CharState
    RemoveCharState = 9, // int: the character's uid
    PlayerEquipmentChanged = 10,
    PlayerItemChanged = 11,
    PlayerWeaponBagChanged = 12,
    EquipCompoundUIClose = 13,
    JumpQuit = 14,
    JumpPause = 15,
    JumpLoaded = 16, // bool: true when the scene starts, false on a restart
    JumpScore = 17, // int score, int points added
    JumpOver = 18, // int: the score
    JumpBegin = 19, // bool: true to begin, false to replay
    JumpSetMaxScore = 20, // int item id, int best score
    CleaverCatched = 21,
    JoyStickPointerUp = 22,
    PauseGame = 23,
    ResumeGame = 24,
    HideZelmirWorldEnv = 25,
    BattleStart = 26,
    BattleEnd = 27, // BattleModeType
    StartAccumulate = 28,
    ShootHammer = 29, // float: the charge time
    BackHammer = 30,
    RaiseHammer = 31,
    LandHammer = 32,
    CollectHammerPiece = 33, // Vector3
    RemoveHammerParam = 34, // int: the hammer id
    OnHammerBack = 35,
    ZelmirMonsterRevengeSuccessNotice = 36, // Role_RevengeSuccessNotice
    ZelmirRevengeRefreshBuff = 37,
    SignIn = 38,
    RefreshTask = 39,
    RefreshRMBWeapon = 40,
    MonsterhandbookRefresh = 41, // int: the monster id
    PlayerHpChanged = 42, // int: the player's uid
    PlayerStateBuff = 43, // int: the player's uid
    MenuZelmitMain = 44, // int: the button tag
    ShopEquipSelect = 45, // int: the selected id
    ShopEquipProbTips = 46, // List<List<string>> lines, the tip button's rectangle
    ShopEquipBought = 47, // EquipShopItem, EMBuyType
    ShopWeaponBought = 48, // WeaponShopItem, EMBuyType
    ShopRewardOpen = 49,
    ShopRewardClose = 50,
    PaymentFinished = 51,
    CrossDay = 52,
    WinLevelBattle = 53,
}
