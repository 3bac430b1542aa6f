/*
 * Checks the slots of each bag, then each item by its kind. For food, pets and weapon accessories
 * the item's own id must also be an id in the table of that kind, while a gift box lists reward
 * ids in its extra parameters.
 */
namespace Packer;

/// <summary>The equipment page can show every bag and every listed item, and each item has the row of its kind.</summary>
public sealed class InventoryRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        // Slots 1, 2, 3 pass, while 1, 3 or 2, 1 do not; a bag without slots passes.
        foreach (var bag in tables.WeaponBag.list.Where(bag => !bag.slots.SequenceEqual(Enumerable.Range(1, bag.slots.Count))))
        {
            design.Report(bag, nameof(bag.slots), "the slots must count up from 1");
        }

        tables.Item.list.ForEach(item => CheckItem(item, tables, design));
    }

    private static void CheckItem(Item item, ConfigTables tables, CompiledTables design)
    {
        // Hidden items need no group.
        if (item.isShow != 0 && !tables.ItemGroup.list.Exists(group => group.itemType.Contains(item.itemType)))
        {
            design.Report(item, nameof(item.itemType), $"no ItemGroup lists {item.itemType}");
        }

        // Kinds not named here need no further row.
        switch (item.itemType)
        {
            case ItemType.food:
                design.RequireRow<Food>(item, nameof(item.itemType), item.id);
                break;
            case ItemType.pet:
                design.RequireRow<Pet>(item, nameof(item.itemType), item.id);
                break;
            case ItemType.weaponAccessories:
                design.RequireRow<WeaponAccessories>(item, nameof(item.itemType), item.id);
                break;
            case ItemType.giftBox:
                item.extraParams.ForEach(reward => design.RequireRow<Reward>(item, nameof(item.extraParams), reward));
                break;
        }
    }
}
