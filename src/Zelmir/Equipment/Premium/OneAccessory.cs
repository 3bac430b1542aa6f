/*
 * Refresh draws the accessory for one slot of the weapon, and a tap asks the server to fit it.
 * When the answer has code 0, RefreshRMBWeapon is raised and its listeners do the redrawing; any
 * other answer leaves the display as it is.
 */
namespace Zelmir;

/// <summary>An accessory that a tap fits into a slot.</summary>
public sealed class OneAccessory : OneWeaponParam
{
    public required Node objSelected;
    public required Label texAmount;

    private int slotId;

    public int accessoriesId { get; private set; }

    private bool IsFitted => weaponData.accessories.GetValueOrDefault(slotId) == accessoriesId;

    public void Refresh(GDWeapon weaponData, int slotId, int accessoriesId)
    {
        (this.slotId, this.accessoriesId) = (slotId, accessoriesId);
        // This describes the slot and gives the button an empty action, so it has to come before
        // the accessory's own name, icon and click handler, which replace them.
        Init(weaponData, slotId, false, null);
        var item = Configs.Item.GetById(accessoriesId);
        Describe(item?.name, item?.icon);
        RefreshIsSelected();
        btn.Clicked.Set(ChangeAccessories);
        // The fitted one is added to the item amount: 2 in stock and one in this slot read 3.
        texAmount.Text = $"{DataManager.Instance.GetItemAmount(accessoriesId) + (IsFitted ? 1 : 0)}";
    }

    public void RefreshIsSelected() => objSelected.Active = IsFitted;

    public void ChangeAccessories() => TaskSelectAccessories().Forget();

    public async Task TaskSelectAccessories()
    {
        var request = new Weapon_Accessory { weaponKey = weaponData.key, pos = slotId, itemId = accessoriesId };
        if (await WeaponService.Accessory(request) is { code: 0 })
        {
            Feedback.Raise(EventType.RefreshRMBWeapon);
        }
    }
}
