namespace Config;

/// <summary>What one hole level of one part costs and adds.</summary>
public sealed class EquipmentLvlUpCost
{
    public int id;
    public int level;
    [RowOf<EquipType>] public int type;
    public int value;
    public int isRMBEquipment;
    public int coin;
    [RowOf<Item>] public OrderedDictionary<int, int> item = [];
}
