/*
 * Shows the slot with its fitted accessory above a cell for each candidate. A tap on a cell sends
 * the request, and the RefreshRMBWeapon that follows brings control back to Refresh, which renews
 * the header and the selection marks.
 */
namespace Zelmir;

/// <summary>Offers the accessories that fit one slot of a premium weapon.</summary>
public sealed class UIAccessoriesPop : UIDevelopPanel
{
    public required OneAccessory oneAccessory;
    public required Node content;

    private List<OneAccessory>? accessories;

    public override void Refresh()
    {
        var fitted = Configs.Item.GetById(weaponData.accessories.GetValueOrDefault(id));
        oneWeaponParam.Init(weaponData, id, false, null);
        texDesc.Text = fitted?.desc ?? "还没有装上配件";
        // The cells are made on the first Refresh and then kept, so the candidates do not change
        // while the panel is open.
        accessories ??= [.. Candidates(fitted).Select(MakeCell)];
        accessories.ForEach(cell => cell.RefreshIsSelected());
    }

    protected override void Started() => EventDispatcher.Instance.AddListener(EventType.RefreshRMBWeapon, Refresh);

    protected override void Destroyed() => EventDispatcher.Instance.RemoveListener(EventType.RefreshRMBWeapon, Refresh);

    /// <summary>
    /// The fitted accessory is added in case the item record no longer lists it. Union drops the
    /// duplicate if it does, and the ids are sorted for a steady order.
    /// </summary>
    private IEnumerable<int> Candidates(Item? fitted) => DataManager.root.role.items.Keys
        .Where(itemId => Configs.Item.GetById(itemId)?.itemType == ItemType.weaponAccessories
            && Configs.WeaponAccessories.GetById(itemId)?.slot.Contains(id) == true)
        .Union(fitted is null ? [] : [fitted.id])
        .Order();

    private OneAccessory MakeCell(int itemId)
    {
        var cell = oneAccessory.Clone(content);
        cell.Refresh(weaponData, id, itemId);
        return cell;
    }
}
