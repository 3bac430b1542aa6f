namespace Config;

/// <summary>A place on a weapon for an accessory.</summary>
public sealed class WeaponAccessoriesSlot
{
    public int id;
    /// <summary>The slot's name.</summary>
    public string desc = "";
    /// <summary>The accessories that fit it.</summary>
    [RowOf<WeaponAccessories>] public List<int> rewardAccessories = [];
    /// <summary>The slot's picture.</summary>
    [SpritePath] public string icon = "";
}
