namespace Config;

/// <summary>How the <see cref="Weapon"/> of the same id grows: levels, abilities, points and accessory slots.</summary>
public sealed class WeaponData
{
    [RowOf<Weapon>] public int id;
    public string desc = "";
    public string attackDesc = "";
    public int weight;
    [RowOf<WeaponQualityAblity>] public List<int> ablity = [];
    public int levelPoint;
    [RowOf<WeaponDevelopParams>] public List<int> developParams = [];
    [RowOf<WeaponAccessoriesSlot>] public OrderedDictionary<int, int> weaponAccessoriesSlot = [];
    [RowOf<WeaponLevelUp>] public List<int> weaponlevel = [];
}
