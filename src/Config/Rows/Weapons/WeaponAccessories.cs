namespace Config;

/// <summary>An accessory, the slots it fits and the buff it gives.</summary>
public sealed class WeaponAccessories
{
    public int id;
    [RowOf<WeaponAccessoriesSlot>] public List<int> slot = [];
    [RowOf<BuffConfig>] public int buff;
}
