namespace Config;

/// <summary>What one hole level of one part costs and adds.</summary>
public sealed class EquipmentLvlUpCost
{
    /// <summary>10000 for the premium ladder, + the part * 1000, + the level.</summary>
    public int id;
    /// <summary>The level of the part's hole that the row is for.</summary>
    public int level;
    /// <summary>The part.</summary>
    [RowOf<EquipType>] public int type;
    /// <summary>What the level adds to the part's main attribute.</summary>
    public int value;
    /// <summary>1 for the ladder of premium pieces.</summary>
    public int isRMBEquipment;
    /// <summary>The coins that the level costs.</summary>
    public int coin;
    /// <summary>The items that the level costs, by item id.</summary>
    [RowOf<Item>] public OrderedDictionary<int, int> item = [];
}
