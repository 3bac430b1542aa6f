/*
 * Compares two fields of each view with what the battle code defines: the keys of
 * UnitAnimInfo.data and the members of MoveType.
 */
using BattleField;

namespace Packer;

/// <summary>A monster's view names an animation profile and a way of moving that exist.</summary>
public sealed class MonsterViewRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var row in tables.MonsterView.list)
        {
            // An empty profile name is allowed and skips the lookup.
            if (row.unitAnimInfo.Length > 0 && !UnitAnimInfo.data.ContainsKey(row.unitAnimInfo))
            {
                design.Report(row, nameof(row.unitAnimInfo), $"it has to be one of {string.Join(", ", UnitAnimInfo.data.Keys)}");
            }

            // The field holds a plain number, so other values than these two can get here.
            if ((MoveType)row.moveType is not (MoveType.ground or MoveType.fly))
            {
                design.Report(
                    row, nameof(row.moveType), "it has to be MoveType.ground or MoveType.fly, or nothing can hit the monster");
            }
        }
    }
}
