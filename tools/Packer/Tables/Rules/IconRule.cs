/*
 * Gathers the icons of several tables into one list, groups them by path, and compares each use
 * with the first in its group. The order of the tables therefore decides which row is reported:
 * when an item and a weapon clash, it is the weapon.
 */
namespace Packer;

/// <summary>
/// No icon stands for two different things that a player can hold, choose, open or unlock. The rungs of one level-up card
/// share its picture.
/// </summary>
public sealed class IconRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        IEnumerable<(object Row, string Field, string Name, string Icon)> icons =
        [
            .. tables.Item.list.Select(row => ((object)row, nameof(row.icon), row.name, row.icon)),
            .. tables.Weapon.list.Select(row => ((object)row, nameof(row.iconPath), row.name, row.iconPath)),
            .. tables.WeaponBag.list.Select(row => ((object)row, nameof(row.icon), row.name, row.icon)),
            .. tables.Equipment.list.Select(row => ((object)row, nameof(row.icon), row.name, row.icon)),
            .. tables.LvUpBuff.list.Select(row => ((object)row, nameof(row.icon), row.name, row.icon)),
            .. tables.FunctionUnlock.list.Select(row => ((object)row, nameof(row.icon), row.name, row.icon)),
            .. tables.EquipShopItem.list.Select(row => ((object)row, nameof(row.icon), row.name, row.icon)),
            .. tables.WeaponShopItem.list.Select(row => ((object)row, nameof(row.icon), row.name, row.icon)),
        ];
        // Rows without an icon are left out, or they would all fall into one group and clash.
        foreach (var group in icons.Where(use => use.Icon.Length > 0).GroupBy(use => use.Icon))
        {
            var first = group.First();
            // A thing is told apart by its name, so rows of the same name may share an icon, even
            // across tables. Level-up cards are exempt only among themselves; one that takes the
            // icon of an item is still reported.
            var clashes = group.Skip(1).Where(use => use.Name != first.Name && !(use.Row is LvUpBuff && first.Row is LvUpBuff));
            foreach (var (row, field, name, _) in clashes)
            {
                design.Report(row, field, $"{name} has the icon of {first.Name}, {group.Key}");
            }
        }
    }
}
