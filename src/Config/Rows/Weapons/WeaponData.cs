namespace Config;

/// <summary>How the <see cref="Weapon"/> of the same id grows: levels, abilities, points and accessory slots.</summary>
public sealed class WeaponData
{
    /// <summary>The <see cref="Weapon"/> that the row is for.</summary>
    [RowOf<Weapon>] public int id;
    public string desc = "";
    /// <summary>How the weapon fights, in a word or two.</summary>
    public string attackDesc = "";
    /// <summary>Its weight when an ordinary weapon is drawn.</summary>
    public int weight;
    /// <summary>The abilities that it gains with its quality.</summary>
    [RowOf<WeaponQualityAblity>] public List<int> ablity = [];
    /// <summary>The points that each level gives to spend on its parameters, for a premium weapon.</summary>
    public int levelPoint;
    /// <summary>The parameters on which its points can be spent.</summary>
    [RowOf<WeaponDevelopParams>] public List<int> developParams = [];
    /// <summary>Its accessory slots, each with the quality step at which it opens.</summary>
    [RowOf<WeaponAccessoriesSlot>] public OrderedDictionary<int, int> weaponAccessoriesSlot = [];
    /// <summary>Its levels, in order.</summary>
    [RowOf<WeaponLevelUp>] public List<int> weaponlevel = [];
}
