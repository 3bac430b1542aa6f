namespace Packer;

/// <summary>The steps of a quality ladder follow one another; each but the top has exactly one kind of material.</summary>
internal static class MergeLadder
{
    private const string Field = nameof(WeaponQuality.qualityId);

    public static void Check<T>(CompiledTables design, List<T> rows, Func<T, (int Step, int SameId, int SameQuality)> read)
        where T : class
    {
        foreach (var (index, row) in rows.Index())
        {
            var (step, sameId, sameQuality) = read(row);
            var (kinds, isTop) = (Math.Sign(sameId) + Math.Sign(sameQuality), index == rows.Count - 1);
            if (step != read(rows[0]).Step + index)
            {
                design.Report(row, Field, $"step {step} does not follow the step before it");
            }
            else if (kinds != (isTop ? 0 : 1))
            {
                design.Report(row, Field, isTop ? "the top step must have no merge cost" : "needs exactly one merge cost");
            }
        }
    }
}
