namespace Config;

/// <summary>One step on the ladder of weapon qualities, and what merging there takes.</summary>
public sealed class WeaponQuality
{
    public int id;
    /// <summary>1 for the ladder of premium weapons.</summary>
    public int isRMBWeapon;
    /// <summary>The quality step.</summary>
    public int qualityId;
    /// <summary>The colour of quality that the step belongs to.</summary>
    public int quality;
    /// <summary>The step within its colour, shown on the cell; 0 for none.</summary>
    public int qualityLevel;
    /// <summary>The copies of the same weapon that merging at this step consumes.</summary>
    public int sameWeaponIdCost;
    public int sameWeaponQualityCost;
    /// <summary>The coins that merging at this step costs.</summary>
    public int coin;
    /// <summary>The items that merging at this step costs, by item id.</summary>
    [RowOf<Item>] public OrderedDictionary<int, int> item = [];
    /// <summary>The highest level that a weapon of this step can reach.</summary>
    public int maxLevel;
}
