namespace Config;

/// <summary>The attributes of a weapon at one level.</summary>
public sealed class WeaponLevelUp
{
    /// <summary>The weapon's id * 1000 + the level.</summary>
    public int id;
    /// <summary>The weapon's attributes at the level.</summary>
    public OrderedDictionary<AttributeType, float> attributeMap = [];
    /// <summary>The attack whose number its details show first.</summary>
    public List<AttributeType> attackMain = [];
    /// <summary>The values of its parameters at the level, by <see cref="WeaponParam"/>.</summary>
    public OrderedDictionary<int, float> extraParam = [];
    /// <summary>The parameters that its details list.</summary>
    public List<int> mainParams = [];
}
