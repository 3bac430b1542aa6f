namespace Config;

/// <summary>A net gun of the fish-shooting game.</summary>
public sealed class FishGun
{
    public int id;
    public float probability;
    public int costCoin;
    public int costDiamond;
    public int dropRate;
    public float netScale;
    public float netFlyTime;
    [BlueprintPath] public string pathFly = "";
    [BlueprintPath] public string pathNet = "";
}
