/*
 * Gives the quality steps to MergeLadder in groups by isRMBWeapon, requires a WeaponLvlUpCost row
 * for each level from 1 to the highest maxLevel, and checks the level caps of the development
 * parameters.
 */
namespace Packer;

/// <summary>Both weapon ladders are whole, with a cost for each level, and so is each development parameter.</summary>
public sealed class WeaponGrowthRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var ladder in tables.WeaponQuality.list.GroupBy(step => step.isRMBWeapon))
        {
            MergeLadder.Check(design, [.. ladder], s => (s.qualityId, s.sameWeaponIdCost, s.sameWeaponQualityCost));
        }

        if (tables.WeaponQuality.list.MaxBy(step => step.maxLevel) is { } highest)
        {
            for (var level = 1; level <= highest.maxLevel; level++)
            {
                design.RequireRow<WeaponLvlUpCost>(highest, nameof(highest.maxLevel), level);
            }
        }

        foreach (var row in tables.WeaponDevelopParams.list)
        {
            // The cap may equal the number of effects but not exceed it: a cap of 5 with 4 effects
            // is reported.
            if (!row.qualityLimit.TryGetValue(row.unlockQuality, out var cap) || cap > row.levelEffect.Count)
            {
                design.Report(row, nameof(row.qualityLimit), "needs a cap for its unlockQuality, and an effect for each level");
            }
        }
    }
}
