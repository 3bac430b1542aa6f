namespace Config;

/// <summary>A special place in a bag, which buffs the weapon put into it.</summary>
public sealed class WeaponBagSlot
{
    public int id;
    public int quality;
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public string desc = "";
    [RowOf<Weapon>] public List<int> weaponId = [];
    public List<int> weaponType = [];
}
