namespace Config;

/// <summary>An accessory, the slots it fits and the buff it gives.</summary>
public sealed class WeaponAccessories
{
    public int id;
    /// <summary>The slots that it fits.</summary>
    [RowOf<WeaponAccessoriesSlot>] public List<int> slot = [];
    /// <summary>The buff that it gives the weapon.</summary>
    [RowOf<BuffConfig>] public int buff;
}
