namespace Config;

/// <summary>The sound for each occasion; an empty path means silence.</summary>
public sealed class Sounds
{
    /// <summary>A tap on a button.</summary>
    [SoundPath] public string commonButton = "";
    /// <summary>The music of a battle.</summary>
    [SoundPath] public string bgmInGame = "";
    /// <summary>The music of the world and the menus.</summary>
    [SoundPath] public string bgmInMenu = "";
    /// <summary>A battle begins.</summary>
    [SoundPath] public string startBattle = "";
    /// <summary>A window opens.</summary>
    [SoundPath] public string openUI = "";
    /// <summary>A window closes.</summary>
    [SoundPath] public string closeUI = "";
    /// <summary>A weapon has gone up a level.</summary>
    [SoundPath] public string weaponLvUpSuccess = "";
    /// <summary>A piece of gear is chosen.</summary>
    [SoundPath] public string clickEquipment = "";
    /// <summary>A piece of gear is put on.</summary>
    [SoundPath] public string equipOn = "";
    /// <summary>A piece of gear is taken off.</summary>
    [SoundPath] public string equipDown = "";
    /// <summary>A part has gone up a level.</summary>
    [SoundPath] public string equipLvUpSuccess = "";
    /// <summary>Gear has been merged.</summary>
    [SoundPath] public string equipMergeSuccess = "";
    /// <summary>A level is won.</summary>
    [SoundPath] public string winLevel = "";
    /// <summary>The fireworks of a win.</summary>
    [SoundPath] public string winFireworks = "";
    /// <summary>A level is lost.</summary>
    [SoundPath] public string loseLevel = "";
    /// <summary>Something cannot be afforded or done.</summary>
    [SoundPath] public string notEnough = "";
    /// <summary>The first wave of a level comes.</summary>
    [SoundPath] public string lvBegin = "";
    /// <summary>A level is chosen.</summary>
    [SoundPath] public string selectlevel = "";
    /// <summary>A reward's item is shown.</summary>
    [SoundPath] public string rewardItem = "";
    /// <summary>Gold ore is dug.</summary>
    [SoundPath] public string coinOre = "";
    /// <summary>Diamond ore is dug.</summary>
    [SoundPath] public string diamondOre = "";
    /// <summary>A card of the handbook is turned.</summary>
    [SoundPath] public string handbook = "";
    /// <summary>A reward is given.</summary>
    [SoundPath] public string commonReward = "";
    /// <summary>A new player is welcomed.</summary>
    [SoundPath] public string newPlayer = "";
    /// <summary>A box of the shop shakes before it opens.</summary>
    [SoundPath] public string shopBox = "";
    /// <summary>A box of the shop opens.</summary>
    [SoundPath] public string shopOpenBox = "";
    /// <summary>Ten boxes of the shop open at once.</summary>
    [SoundPath] public string shopOpenBox10 = "";
    /// <summary>A card of the handbook goes up a level.</summary>
    [SoundPath] public string handbookLvUp = "";
    /// <summary>The music while a battle box is opened.</summary>
    [SoundPath] public string battleBox = "";
    /// <summary>A battle box opens.</summary>
    [SoundPath] public string battleBoxUI = "";
    /// <summary>A day is signed in.</summary>
    [SoundPath] public string signin = "";
    /// <summary>A task is done.</summary>
    [SoundPath] public string completeTask = "";
    /// <summary>A point is put on a weapon's parameter.</summary>
    [SoundPath] public string gmAddPoint = "";
    /// <summary>A point is taken off a weapon's parameter.</summary>
    [SoundPath] public string gmReducePoint = "";
    /// <summary>A task's reward can be claimed.</summary>
    [SoundPath] public string taskComplete = "";
    /// <summary>The sparkle of a done task.</summary>
    [SoundPath] public string taskEffect = "";
    /// <summary>A task's reward is claimed.</summary>
    [SoundPath] public string taskGainReward = "";
    /// <summary>A task is tapped.</summary>
    [SoundPath] public string taskNormal = "";
    /// <summary>A locked feature is tapped.</summary>
    [SoundPath] public string lockFunction = "";
    /// <summary>A weapon bag opens.</summary>
    [SoundPath] public string weaponBagOpen = "";
    /// <summary>A weapon bag closes.</summary>
    [SoundPath] public string weaponBagClose = "";
    /// <summary>The cook lands on a world.</summary>
    [SoundPath] public string landing = "";
}
