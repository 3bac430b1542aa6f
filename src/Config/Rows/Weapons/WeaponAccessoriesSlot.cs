namespace Config;

/// <summary>A place on a weapon for an accessory.</summary>
public sealed class WeaponAccessoriesSlot
{
    public int id;
    public string desc = "";
    [RowOf<WeaponAccessories>] public List<int> rewardAccessories = [];
    [SpritePath] public string icon = "";
}
