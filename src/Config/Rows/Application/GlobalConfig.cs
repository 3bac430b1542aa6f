namespace Config;

/// <summary>Tuning values that belong to no other table.</summary>
public sealed class GlobalConfig
{
    public float MenuToBattleRatioSpeed;
    public float BattleCameraTop1;
    public float BattleCameraTop2;
    public float collectDis;
    public int diamondExp1;
    public int diamondExp2;
    public int diamondExp3;
    public int recoverEnergyMax;
    public int enterFishCostDiamond;
    public int energyRecoverTime;
    public int energyRecoverCount;
    public int levelCostEnergy;
    public int jumpEnterEnergy;
    public int jumpCostCoin;
    public int jumpSaveScoreDiamond;
    public int reduceIcePer;
    public int reduceFirePer;
    public int reducePoisonPer;
    public int reduceLightningPer;
    public int dailyGotDiamondMaxInLevel;
    [SpritePath] public string jumpRewardIcon = "";
    public int revengeExpiredTime;
}
