namespace Packer;

/// <summary>The two ways to repeat in a design file: a range <c>1..30</c>, and <c>each</c> with its counters.</summary>
internal static class Ladder
{
    public const string EachKey = "each";

    private const string RangeMark = "..";

    // Far above any real ladder, and low enough to stop a mistyped bound at once.
    private const int MostSteps = 100_000;

    public static bool IsRange(Yaml value) => value is YamlText text && text.Text.Contains(RangeMark);

    /// <summary>The numbers of a range, both ends included, or a lone number.</summary>
    public static IEnumerable<int> Numbers(Yaml written, Scope scope)
    {
        var ends = written.AsText().Split(RangeMark, 2).Select(end => scope.Int(new YamlText(written.At, end))).ToArray();
        var count = (long)ends[^1] - ends[0] + 1;
        return count is > 0 and <= MostSteps
            ? Enumerable.Range(ends[0], (int)count)
            : throw written.Error($"a range has to go upwards, by at most {MostSteps} steps");
    }

    /// <summary>The items with each range replaced by its numbers.</summary>
    public static IEnumerable<Yaml> Spread(IEnumerable<Yaml> items, Scope scope) => items.SelectMany<Yaml, Yaml>(item =>
        IsRange(item) ? Numbers(item, scope).Select(number => new YamlText(item.At, $"{number}")) : [item]);

    /// <summary>Every combination of the counters, the last changing fastest; a single empty one without counters.</summary>
    public static List<YamlEntry[]> Combinations(Yaml? each, Scope scope)
    {
        List<YamlEntry[]> combinations = [[]];
        foreach (var (name, values) in each?.AsMap().Entries ?? [])
        {
            combinations =
            [
                .. combinations.SelectMany(outer => Spread(values.AsOneOrMany(), scope.With(outer))
                    .Select(value => (YamlEntry[])[.. outer, new YamlEntry(name, value)])),
            ];
        }

        return combinations;
    }
}
