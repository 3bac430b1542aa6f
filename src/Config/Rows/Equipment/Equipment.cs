namespace Config;

/// <summary>A piece of gear for one part of the body.</summary>
public sealed class Equipment
{
    public int id;
    public OrderedDictionary<string, float> attribute = [];
    public string name = "";
    public int rmb;
    public List<int> outputActivities = [];
    public int minShowLevel;
    [RowOf<EquipType>(Required = true)] public int type;
    public int weight;
    public string desc = "";
    public string destype = "";
    [RowOf<Suit>] public int suit;
    public int suitPromote;
    [RowOf<EquipQuality>] public int quality;
    [SpritePath] public string icon = "";
    public List<AttributeType> mainAttributeType = [];
    public float baseAdd;
    public string describe = "";
    [RowOf<Ability>(InValues = true)] public OrderedDictionary<int, int> abilityMap = [];
    public List<int> randomAbilityArr = [];
    public List<int> abilityIdArr = [];
}
