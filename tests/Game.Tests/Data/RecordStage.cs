using Veltra.K9v;

namespace Game.Tests;

/// <summary>An empty player record and design tables that the test fills.</summary>
public sealed class RecordStage : Stage
{
    public GDRole Role => DataManager.root.role;

    public DataManager Data => DataManager.Instance;

    public long Now => TimeUtil.ServerTime;

    /// <summary>Makes these the table's rows, under the keys 1, 2, 3 and so on.</summary>
    public static void Fill<T>(ConfigCollection<int, T> table, params T[] rows) where T : class, new()
    {
        table.list.Clear();
        table.map.Clear();
        foreach (var row in rows)
        {
            table.list.Add(row);
            table.map.Add(table.list.Count, row);
        }
    }
}
