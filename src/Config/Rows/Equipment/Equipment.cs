namespace Config;

/// <summary>A piece of gear for one part of the body.</summary>
public sealed class Equipment
{
    /// <summary>The part * 100 + a number.</summary>
    public int id;
    public OrderedDictionary<string, float> attribute = [];
    /// <summary>The piece's name.</summary>
    public string name = "";
    /// <summary>1 for a premium piece.</summary>
    public int rmb;
    public List<int> outputActivities = [];
    public int minShowLevel;
    /// <summary>The part of the body that it is worn on.</summary>
    [RowOf<EquipType>(Required = true)] public int type;
    /// <summary>Its weight when gear of its part is drawn.</summary>
    public int weight;
    /// <summary>The piece's story, on its details.</summary>
    public string desc = "";
    public string destype = "";
    [RowOf<Suit>] public int suit;
    public int suitPromote;
    /// <summary>The quality step that it starts at.</summary>
    [RowOf<EquipQuality>] public int quality;
    /// <summary>The piece's picture.</summary>
    [SpritePath] public string icon = "";
    /// <summary>The attributes that it raises by <see cref="baseAdd"/>.</summary>
    public List<AttributeType> mainAttributeType = [];
    /// <summary>The amount by which it raises each of its main attributes.</summary>
    public float baseAdd;
    public string describe = "";
    /// <summary>The abilities that it gains, by the quality step at which each comes.</summary>
    [RowOf<Ability>(InValues = true)] public OrderedDictionary<int, int> abilityMap = [];
    public List<int> randomAbilityArr = [];
    public List<int> abilityIdArr = [];
}
