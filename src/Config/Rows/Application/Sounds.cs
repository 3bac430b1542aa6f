namespace Config;

/// <summary>The sound for each occasion; an empty path means silence.</summary>
public sealed class Sounds
{
    [SoundPath] public string commonButton = "";
    [SoundPath] public string bgmInGame = "";
    [SoundPath] public string bgmInMenu = "";
    [SoundPath] public string startBattle = "";
    [SoundPath] public string openUI = "";
    [SoundPath] public string closeUI = "";
    [SoundPath] public string weaponLvUpSuccess = "";
    [SoundPath] public string clickEquipment = "";
    [SoundPath] public string equipOn = "";
    [SoundPath] public string equipDown = "";
    [SoundPath] public string equipLvUpSuccess = "";
    [SoundPath] public string equipMergeSuccess = "";
    [SoundPath] public string winLevel = "";
    [SoundPath] public string winFireworks = "";
    [SoundPath] public string loseLevel = "";
    [SoundPath] public string notEnough = "";
    [SoundPath] public string lvBegin = "";
    [SoundPath] public string selectlevel = "";
    [SoundPath] public string rewardItem = "";
    [SoundPath] public string coinOre = "";
    [SoundPath] public string diamondOre = "";
    [SoundPath] public string handbook = "";
    [SoundPath] public string commonReward = "";
    [SoundPath] public string newPlayer = "";
    [SoundPath] public string shopBox = "";
    [SoundPath] public string shopOpenBox = "";
    [SoundPath] public string shopOpenBox10 = "";
    [SoundPath] public string handbookLvUp = "";
    [SoundPath] public string battleBox = "";
    [SoundPath] public string battleBoxUI = "";
    [SoundPath] public string signin = "";
    [SoundPath] public string completeTask = "";
    [SoundPath] public string gmAddPoint = "";
    [SoundPath] public string gmReducePoint = "";
    [SoundPath] public string taskComplete = "";
    [SoundPath] public string taskEffect = "";
    [SoundPath] public string taskGainReward = "";
    [SoundPath] public string taskNormal = "";
    [SoundPath] public string lockFunction = "";
    [SoundPath] public string weaponBagOpen = "";
    [SoundPath] public string weaponBagClose = "";
    [SoundPath] public string landing = "";
}
