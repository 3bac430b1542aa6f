namespace Packer;

/// <summary>A weapon has a row for every level that it can reach, and an attack of a kind that its bullet deals.</summary>
public sealed class WeaponRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var weapon in tables.Weapon.list)
        {
            design.RequireRow<WeaponData>(weapon, nameof(weapon.id), weapon.id);
            if (tables.WeaponData.GetById(weapon.id) is { } growth)
            {
                CheckLevels(weapon, growth, tables, design);
            }
        }
    }

    private static void CheckLevels(Weapon weapon, WeaponData growth, ConfigTables tables, CompiledTables design)
    {
        // Weapons that only monsters and pets carry have a single level.
        var highest = tables.WeaponQuality.list.Select(quality => quality.maxLevel).DefaultIfEmpty(1).Max();
        if (growth.weaponlevel.Count != 1 && growth.weaponlevel.Count < Math.Max(highest, 1))
        {
            design.Report(
                growth, nameof(growth.weaponlevel), $"{growth.weaponlevel.Count} levels, but weapons reach level {highest}");
        }

        if (tables.WeaponLevelUp.GetById(growth.weaponlevel.FirstOrDefault()) is { attackMain.Count: > 0 } level
            && weapon.bullet is { damageTypes.Count: > 0 } bullet && !bullet.damageTypes.Intersect(level.attackMain).Any())
        {
            design.Report(weapon, nameof(weapon.c_item_bullet), $"its bullet deals no {string.Join(" or ", level.attackMain)}");
        }
    }
}
