namespace Config;

/// <summary>A card of the handbook; each list has an entry for every level of the card.</summary>
public sealed class MonsterHandbook
{
    /// <summary>The monster's id, for a card of a monster.</summary>
    public int id;
    /// <summary>The card's name.</summary>
    public string name = "";
    /// <summary>The card's story.</summary>
    public string desc = "";
    /// <summary>The card's hint for fighting it.</summary>
    public string desc1 = "";
    /// <summary>The card's quality.</summary>
    public int quality;
    /// <summary>Whether the card is of a monster or of something a monster carries.</summary>
    public MonsterHandbookType type;
    /// <summary>The coins for each level up of the card.</summary>
    public List<int> levelUpCostCoin = [];
    /// <summary>The items for each level up, by item id.</summary>
    [RowOf<Item>] public List<OrderedDictionary<int, int>> levelUpCostItem = [];
    /// <summary>The attributes that the card gives at each level.</summary>
    public List<OrderedDictionary<AttributeType, float>> levelAttr = [];
    /// <summary>The buff that the card gives at each level.</summary>
    [RowOf<BuffConfig>] public List<int> levelBuff = [];
    /// <summary>The card's picture.</summary>
    [SpritePath] public string icon = "";
}
