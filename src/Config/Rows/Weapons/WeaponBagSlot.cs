namespace Config;

/// <summary>A special place in a bag, which buffs the weapon put into it.</summary>
public sealed class WeaponBagSlot
{
    public int id;
    /// <summary>The hole's quality.</summary>
    public int quality;
    /// <summary>The buffs that it gives the weapon put into it.</summary>
    [RowOf<BuffConfig>] public List<int> buffs = [];
    /// <summary>What those buffs do, in words.</summary>
    public string desc = "";
    [RowOf<Weapon>] public List<int> weaponId = [];
    public List<int> weaponType = [];
}
