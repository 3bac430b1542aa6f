/*
 * Walks the links of each attribute and the child actions of each action, depth first, and reports
 * every row from which the walk returns to that same row. Both searches share LeadsBack and differ
 * only in the function that gives the next ids.
 */
using BattleField;

namespace Packer;

/// <summary>The game follows own attribute links and child actions by recursion, so neither may lead back to its start.</summary>
public sealed class CycleRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        foreach (var row in tables.AttributeConfig.list.Where(row => LeadsBack(row.id, OwnTargets)))
        {
            design.Report(row, nameof(row.linkTargets), "its own links lead back to it");
        }

        foreach (var row in tables.ActionConfig.list.Where(row =>
            LeadsBack(row.id, id => tables.ActionConfig.GetById(id)?.subActions)))
        {
            design.Report(row, nameof(row.subActions), "it contains itself");
        }

        IEnumerable<int>? OwnTargets(int id) =>
            tables.AttributeConfig.GetById(id) is { linkType: (int)AttributePackage.EnumAttributeLinkType.own } link
                ? link.linkTargets.Select(target => (int)target)
                : null;
    }

    private static bool LeadsBack(int start, Func<int, IEnumerable<int>?> next)
    {
        var seen = new HashSet<int>();
        return Reaches(start);

        // The seen set stops the walk in a loop that misses the start: with 1 to 2, 2 to 3 and 3
        // to 2, row 1 passes, while 2 and 3 are reported.
        bool Reaches(int id) => (next(id) ?? []).Any(step => step == start || (seen.Add(step) && Reaches(step)));
    }
}
