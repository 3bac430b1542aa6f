/*
 * Writes integers in Chinese numerals and draws random keys by weight. NumberToChinese cuts the
 * digits into groups of four, has GroupToChinese spell each one, and joins them with the larger
 * units. The weighted draw shares nothing with them.
 */
namespace Common;

public static partial class UIUtils
{
    private const string Numerals = "零一二三四五六七八九";
    private const string Units = "个十百千万亿兆京垓秭穰沟涧正载极";
    private const string Zero = "零";
    private const int GroupSize = 4;

    /// <summary>The number in Chinese numerals, such as 一千零一十.</summary>
    public static string NumberToChinese(int num)
    {
        // Widening to long lets int.MinValue pass Math.Abs. Reversing puts the ones first, so
        // 10010 becomes the groups 0010 and 1, spelled 零一十 and 一.
        var groups = Math.Abs((long)num).ToString().Reverse().Chunk(GroupSize).Select(GroupToChinese).ToList();
        var text = "";
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            if (groups[i] != Zero || groups.Count == 1)
            {
                // Group 1 takes Units[4], 万, and group 2 takes Units[5], 亿.
                text += i > 0 ? groups[i] + Units[GroupSize - 1 + i] : groups[i];
            }
        }

        return (num < 0 ? "-" : "") + (text.CustomStartsWith("一十") ? text[1..] : text);
    }

    /// <summary>Draws keys by their weights, without repetition, until there are enough or none is left.</summary>
    public static List<int> GetWeightedRandomSelection(IEnumerable<KeyValuePair<int, int>> dic, int amount)
    {
        List<int> drawn = [];
        var candidates = dic.ToList();
        while (drawn.Count < amount && candidates.Count > 0)
        {
            var draw = Rng.Range(0, (float)candidates.Sum(candidate => (long)candidate.Value));
            var index = 0;
            // Walks the running total up to the draw: with weights 1 and 3, a draw of 2.5 passes 1
            // and stops at 4, on the second key.
            for (long sum = candidates[0].Value; sum < draw && index < candidates.Count - 1;)
            {
                sum += candidates[++index].Value;
            }

            drawn.Add(candidates[index].Key);
            candidates.RemoveAt(index);
        }

        return drawn;
    }

    /// <param name="digits">Up to four digits, the ones first.</param>
    private static string GroupToChinese(char[] digits)
    {
        var text = "";
        for (var place = digits.Length - 1; place >= 0; place--)
        {
            if (digits[place] != '0')
            {
                text += $"{Numerals[digits[place] - '0']}{Units[place]}";
            }
            else if (!text.CustomEndsWith(Zero))
            {
                text += Zero;
            }
        }

        // Drops the ones unit or a trailing zero, so 20 gives 二十; a lone 零 is too short to match
        // and stays.
        return text is [_, .., '个' or '零'] ? text[..^1] : text;
    }
}
