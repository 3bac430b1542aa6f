namespace Config;

/// <summary>Tuning values that belong to no other table.</summary>
public sealed class GlobalConfig
{
    public float MenuToBattleRatioSpeed;
    public float BattleCameraTop1;
    public float BattleCameraTop2;
    /// <summary>How near the cook has to come to a drop for it to fly to him.</summary>
    public float collectDis;
    public int diamondExp1;
    public int diamondExp2;
    public int diamondExp3;
    /// <summary>The energy up to which it comes back by itself.</summary>
    public int recoverEnergyMax;
    /// <summary>The diamonds that a round of the fish-shooting game costs.</summary>
    public int enterFishCostDiamond;
    /// <summary>The seconds in which energy comes back by <see cref="energyRecoverCount"/>.</summary>
    public int energyRecoverTime;
    /// <summary>The energy that comes back at each <see cref="energyRecoverTime"/>.</summary>
    public int energyRecoverCount;
    /// <summary>The energy that entering a level costs.</summary>
    public int levelCostEnergy;
    public int jumpEnterEnergy;
    public int jumpCostCoin;
    /// <summary>The diamonds that keeping a jump's score, for the next jump to start from, costs.</summary>
    public int jumpSaveScoreDiamond;
    /// <summary>The points of built-up ice that a character loses each second.</summary>
    public int reduceIcePer;
    /// <summary>The points of built-up fire that a character loses each second.</summary>
    public int reduceFirePer;
    /// <summary>The points of built-up poison that a character loses each second.</summary>
    public int reducePoisonPer;
    /// <summary>The points of built-up lightning that a character loses each second.</summary>
    public int reduceLightningPer;
    /// <summary>The most diamonds that battles pay out in one day.</summary>
    public int dailyGotDiamondMaxInLevel;
    /// <summary>The picture of the jump gate's reward.</summary>
    [SpritePath] public string jumpRewardIcon = "";
    public int revengeExpiredTime;
}
