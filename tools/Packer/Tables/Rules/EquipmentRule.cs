/*
 * Checks the equipment tables against each other: the list of types, the merge steps through
 * MergeLadder, each piece through CheckPiece, and the texts of the abilities once filled in.
 */
using Zelmir;

namespace Packer;

/// <summary>Equipment has its parts, a ladder of qualities without gaps, costs for every level, and texts that fill in.</summary>
public sealed class EquipmentRule : TableRule
{
    private const int Parts = 5;

    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        // The keys must come in the order 1 to 6, not merely be present. An empty table is passed
        // over, as it has no row to report at.
        if (tables.EquipType.list is [.., var last] && !tables.EquipType.map.Keys.SequenceEqual(Enumerable.Range(1, Parts + 1)))
        {
            design.Report(last, nameof(last.type), "the types must run from 1 to 5, and then 6 for the weapons");
        }

        MergeLadder.Check(design, tables.EquipmentCompound.list, s => (s.qualityId, s.sameEquipIdCost, s.sameEquipQualityCost));
        tables.Equipment.list.ForEach(piece => CheckPiece(piece, tables, design));
        foreach (var ability in tables.Ability.list)
        {
            // A brace that is still in the finished text marks a placeholder that was not
            // replaced.
            if (AbilityText.Of(ability, fault => design.Report(ability, nameof(ability.describe), fault)).Contains('{'))
            {
                design.Report(ability, nameof(ability.describe), "a placeholder has no value");
            }
        }
    }

    private static void CheckPiece(Equipment piece, ConfigTables tables, CompiledTables design)
    {
        if (piece.type > Parts || piece.mainAttributeType.Count == 0)
        {
            design.Report(piece, nameof(piece.type), "a piece needs one of the five parts and a main attribute");
            // The later checks look up costs by part, so a piece without a valid one stops here.
            return;
        }

        if (!tables.EquipmentCompound.list.Exists(step => step.qualityId == piece.quality))
        {
            design.Report(piece, nameof(piece.quality), $"no EquipmentCompound row for quality {piece.quality}");
        }

        // The nullable Min gives null instead of throwing when the part has no cost rows, and the
        // levels then start at 0.
        var first = tables.EquipmentLvlUpCost.list.Where(cost => cost.type == piece.type).Min(cost => (int?)cost.level) ?? 0;
        var levels = Enumerable.Range(first, tables.GetEquipmentMaxLv(piece.type) - first + 1);
        // Both ends count: from level 1 to a maximum of 3, the levels 1, 2 and 3 are tried. Only
        // the first gap is reported, to spare an error per level.
        foreach (var level in levels.Where(level => tables.GetEquipmentLvlUpCost(level, piece.type, piece.rmb) is null).Take(1))
        {
            design.Report(piece, nameof(piece.type), $"no EquipmentLvlUpCost row for its level {level}");
        }
    }
}
