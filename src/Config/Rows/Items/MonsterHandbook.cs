namespace Config;

/// <summary>A card of the handbook; each list has an entry for every level of the card.</summary>
public sealed class MonsterHandbook
{
    public int id;
    public string name = "";
    public string desc = "";
    public string desc1 = "";
    public int quality;
    public MonsterHandbookType type;
    public List<int> levelUpCostCoin = [];
    [RowOf<Item>] public List<OrderedDictionary<int, int>> levelUpCostItem = [];
    public List<OrderedDictionary<AttributeType, float>> levelAttr = [];
    [RowOf<BuffConfig>] public List<int> levelBuff = [];
    [SpritePath] public string icon = "";
}
