namespace Config;

/// <summary>What entering a jump gate costs, for a range of entry counts.</summary>
public sealed class JumpEnterCost
{
    public int id;
    /// <summary>The jump gate that the row is for.</summary>
    [RowOf<ZelmirMapItemConfig>] public int mapItemId;
    /// <summary>The first of the day's entries that it prices.</summary>
    public int minCount;
    /// <summary>The last of the day's entries that it prices.</summary>
    public int maxCount;
    /// <summary>The energy that one of those entries costs.</summary>
    public int energy;
    /// <summary>The diamonds that one of those entries costs.</summary>
    public int diamond;
}
