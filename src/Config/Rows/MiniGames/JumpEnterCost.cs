namespace Config;

/// <summary>What entering a jump gate costs, for a range of entry counts.</summary>
public sealed class JumpEnterCost
{
    public int id;
    [RowOf<ZelmirMapItemConfig>] public int mapItemId;
    public int minCount;
    public int maxCount;
    public int energy;
    public int diamond;
}
