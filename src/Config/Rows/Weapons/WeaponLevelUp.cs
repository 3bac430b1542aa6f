namespace Config;

/// <summary>The attributes of a weapon at one level.</summary>
public sealed class WeaponLevelUp
{
    public int id;
    public OrderedDictionary<AttributeType, float> attributeMap = [];
    public List<AttributeType> attackMain = [];
    public OrderedDictionary<int, float> extraParam = [];
    public List<int> mainParams = [];
}
