namespace Config;

/// <summary>A parameter of a weapon on which points can be spent.</summary>
public sealed class WeaponDevelopParams
{
    public int id;
    [RowOf<WeaponParam>(Required = true)] public int c_item_paramConfig;
    public WeaponParam? paramConfig;
    public int unlockQuality;
    public OrderedDictionary<int, int> qualityLimit = [];
    public List<float> levelEffect = [];
    public int isSwitchParam;
}
