namespace Config;

/// <summary>What one weapon level costs, for ordinary and for paid weapons.</summary>
public sealed class WeaponLvlUpCost
{
    public int id;
    public int coin;
    [RowOf<Item>] public OrderedDictionary<int, int> item = [];
    public int coinRMB;
    [RowOf<Item>] public OrderedDictionary<int, int> itemRMB = [];
}
