using System.Collections.Frozen;

namespace Engine;

/// <summary>
/// Words of the game's texts that a line never parts. Chinese has no spaces, so a line may end after any character;
/// within one of these it ends before the word or after it, as a reader expects. The table covers the words of every
/// text that the game shows, in messages and descriptions as on buttons.
/// </summary>
internal static class Words
{
    /// <summary>The table beside this file: the words of the game's texts, those of one first letter on a line.</summary>
    private const string Table = "Words.txt";

    /// <summary>The kept words by their first letter, longest first.</summary>
    private static readonly FrozenDictionary<int, int[][]> ByFirst = Read()
        .Select(word => word.EnumerateRunes().Select(rune => rune.Value).ToArray())
        .GroupBy(word => word[0])
        .ToFrozenDictionary(group => group.Key, group => group.OrderByDescending(word => word.Length).ToArray());

    /// <summary>The words of the table, each of two letters or more.</summary>
    private static IEnumerable<string> Read()
    {
        using var reader = new StreamReader(typeof(Words).Assembly.GetManifestResourceStream(Table)
            ?? throw new InvalidOperationException($"The engine carries no {Table}."));
        return reader.ReadToEnd().Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Marks each letter that a kept word joins to the one before it. It allocates nothing: labels that change every frame call it.</summary>
    public static void MarkJoins(List<TextBlock.Letter> letters, List<bool> joined)
    {
        joined.Clear();
        for (var i = 0; i < letters.Count; i++)
        {
            joined.Add(false);
        }

        for (var i = 0; i < letters.Count; i++)
        {
            if (ByFirst.TryGetValue(letters[i].Glyph.Letter, out var words) && LongestAt(letters, i, words) is > 1 and var length)
            {
                for (var k = 1; k < length; k++)
                {
                    joined[i + k] = true;
                }

                i += length - 1;
            }
        }
    }

    /// <summary>The length of the longest of the words that stands at the letter, or 0.</summary>
    private static int LongestAt(List<TextBlock.Letter> letters, int at, int[][] words)
    {
        foreach (var word in words)
        {
            var k = 0;
            while (k < word.Length && at + k < letters.Count && letters[at + k].Glyph.Letter == word[k])
            {
                k++;
            }

            if (k == word.Length)
            {
                return k;
            }
        }

        return 0;
    }
}
