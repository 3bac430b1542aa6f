namespace Config;

/// <summary>What one weapon level costs, for ordinary and for paid weapons.</summary>
public sealed class WeaponLvlUpCost
{
    /// <summary>The level that the weapon leaves.</summary>
    public int id;
    /// <summary>The coins that the level costs an ordinary weapon.</summary>
    public int coin;
    /// <summary>The items that the level costs an ordinary weapon, by item id.</summary>
    [RowOf<Item>] public OrderedDictionary<int, int> item = [];
    /// <summary>The coins that the level costs a premium weapon.</summary>
    public int coinRMB;
    /// <summary>The items that the level costs a premium weapon, by item id.</summary>
    [RowOf<Item>] public OrderedDictionary<int, int> itemRMB = [];
}
