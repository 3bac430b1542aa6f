namespace Config;

/// <summary>What a range of scores earns at a jump gate.</summary>
public sealed class JumpReward
{
    public int id;
    /// <summary>The jump gate that the row is for.</summary>
    [RowOf<ZelmirMapItemConfig>] public int mapItemId;
    /// <summary>The lowest score of the band.</summary>
    public int minScore;
    /// <summary>The highest score of the band.</summary>
    public int maxScore;
    /// <summary>The quality of the box that the band shows.</summary>
    [RowOf<EquipQuality>] public int quality;
    /// <summary>What a jump that ends in the band earns.</summary>
    [RowOf<Reward>] public List<int> reward = [];
}
