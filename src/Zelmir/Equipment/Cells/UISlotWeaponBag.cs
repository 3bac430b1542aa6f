namespace Zelmir;

/// <summary>The cell of a weapon bag, with its holes in two rows. Each fill adds the holes, so it needs a fresh cell.</summary>
public sealed class UISlotWeaponBag : UICommonSlotWithQuality
{
    private const int HolesInUpperRow = 3;

    /// <summary>The upper row and the lower one.</summary>
    public required Node[] contents;
    public required UIWeaponInBag[] weaponInBags;

    public Action<GDWeaponBag>? callback { get; private set; }

    public GDWeaponBag data { get; private set; } = new();

    public void Init(GDWeaponBag data, Action<GDWeaponBag>? callback)
    {
        (this.data, this.callback) = (data, callback);
        Node.Active = true;
        var config = Configs.WeaponBag.map[data.id];
        InitSlot(data.key, data.id, config.icon, OnClick);
        InitQuality(config.quality);
        foreach (var (index, slot) in config.slots.Index())
        {
            var row = index < HolesInUpperRow ? 0 : 1;
            weaponInBags[row].Clone(contents[row]).ShowHole(data.hole[slot]);
        }
    }

    public new void OnClick() => callback?.Invoke(data);
}
