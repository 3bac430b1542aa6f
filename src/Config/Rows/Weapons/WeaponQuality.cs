namespace Config;

/// <summary>One step on the ladder of weapon qualities, and what merging there takes.</summary>
public sealed class WeaponQuality
{
    public int id;
    public int isRMBWeapon;
    public int qualityId;
    public int quality;
    public int qualityLevel;
    public int sameWeaponIdCost;
    public int sameWeaponQualityCost;
    public int coin;
    [RowOf<Item>] public OrderedDictionary<int, int> item = [];
    public int maxLevel;
}
