namespace Packer;

/// <summary>Helps with a misspelt name by offering the nearest known one.</summary>
public static class Spelling
{
    private const int MostNamesListed = 16;

    /// <summary>The tail of an error's reason: the nearest name, else all of a short list, else nothing.</summary>
    public static string Hint(string written, IEnumerable<string> known)
    {
        var names = known.Distinct().Order(StringComparer.Ordinal).ToList();
        var nearest = names.MinBy(name => Distance(written, name));
        if (nearest != null && Distance(written, nearest) <= Math.Clamp(written.Length / 3, 1, 4))
        {
            return $"; did you mean '{nearest}'?";
        }

        return names.Count is > 0 and <= MostNamesListed ? $"; there are: {string.Join(", ", names)}" : "";
    }

    private static int Distance(string first, string second)
    {
        var row = Enumerable.Range(0, second.Length + 1).ToArray();
        foreach (var letter in first)
        {
            var diagonal = row[0]++;
            for (var i = 1; i < row.Length; i++)
            {
                var change = char.ToLowerInvariant(letter) == char.ToLowerInvariant(second[i - 1]) ? 0 : 1;
                (diagonal, row[i]) = (row[i], Math.Min(diagonal + change, Math.Min(row[i], row[i - 1]) + 1));
            }
        }

        return row[^1];
    }
}
