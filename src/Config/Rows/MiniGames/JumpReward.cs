namespace Config;

/// <summary>What a range of scores earns at a jump gate.</summary>
public sealed class JumpReward
{
    public int id;
    [RowOf<ZelmirMapItemConfig>] public int mapItemId;
    public int minScore;
    public int maxScore;
    [RowOf<EquipQuality>] public int quality;
    [RowOf<Reward>] public List<int> reward = [];
}
