namespace Config;

/// <summary>A parameter of a weapon on which points can be spent.</summary>
public sealed class WeaponDevelopParams
{
    public int id;
    /// <summary>The parameter that points are spent on.</summary>
    [RowOf<WeaponParam>(Required = true)] public int c_item_paramConfig;
    public WeaponParam? paramConfig;
    /// <summary>The quality step from which points can be spent on it.</summary>
    public int unlockQuality;
    /// <summary>The most points that it takes, by quality step.</summary>
    public OrderedDictionary<int, int> qualityLimit = [];
    /// <summary>The parameter's value after each point.</summary>
    public List<float> levelEffect = [];
    /// <summary>1 for a parameter that one point switches on.</summary>
    public int isSwitchParam;
}
