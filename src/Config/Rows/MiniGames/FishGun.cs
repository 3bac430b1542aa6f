namespace Config;

/// <summary>A net gun of the fish-shooting game.</summary>
public sealed class FishGun
{
    public int id;
    /// <summary>What multiplies a fish's chance of being caught by its net.</summary>
    public float probability;
    /// <summary>The coins that one net costs.</summary>
    public int costCoin;
    public int costDiamond;
    /// <summary>What multiplies the rewards of a fish that its net catches.</summary>
    public int dropRate;
    /// <summary>The size of its net.</summary>
    public float netScale;
    /// <summary>The seconds that its net flies.</summary>
    public float netFlyTime;
    /// <summary>The look of its net in flight.</summary>
    [BlueprintPath] public string pathFly = "";
    /// <summary>The look of its net where it lands.</summary>
    [BlueprintPath] public string pathNet = "";
}
