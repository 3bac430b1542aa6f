using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Common;

public static partial class Util
{
    private const long TenThousand = 10_000;
    private const long HundredMillion = 100_000_000;
    private const long SmallestAbbreviated = 100_000;
    private const string GainColor = "23E510";
    private const string LossColor = "FF1F23";

    public static bool StringIsEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    public static bool IsChinese(string? text) =>
        string.IsNullOrWhiteSpace(text) || !text.AsSpan().ContainsAnyExceptInRange('\u4E00', '\u9FBB');

    public static string FixPathWitPlatform(string path) => path;

    /// <summary>The path up to its last dot, even where that dot is in a folder's name.</summary>
    public static string GetFilePathWithoutExtension(string path) =>
        path.LastIndexOf('.') is > 0 and var dot ? path[..dot] : path;

    public static string GetColorStr(string info, string color) => $"<color=#{color}>{info}</color>";

    public static string GetColorNumStr(int number, bool isWin) =>
        number > 0 || isWin ? GetColorStr($"+{number}", GainColor) : GetColorStr($"{number}", LossColor);

    /// <summary>Cuts a text that is wider than the limit, where a Chinese character is two wide, and marks the cut.</summary>
    public static string GetStringWithMaxLength(string? text, int maxLength, string replace)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return "";
        }

        var kept = new StringBuilder();
        var width = 0;
        for (var elements = StringInfo.GetTextElementEnumerator(text); elements.MoveNext();)
        {
            var element = elements.GetTextElement();
            if (width + replace.Length < maxLength)
            {
                kept.Append(element);
            }

            width += Math.Min(Encoding.UTF8.GetByteCount(element), 2);
        }

        return width <= maxLength ? text : kept.Append(replace).ToString();
    }

    public static string GetAbbreviationName(string? name, int limitLength) => GetStringWithMaxLength(name, limitLength, "...");

    /// <summary>A large number in 万 or 亿 with one decimal, truncated so that it never shows more than is owned.</summary>
    public static string FormatNumberWithGMK(long number) => number switch
    {
        < SmallestAbbreviated => $"{number}",
        < HundredMillion => InUnits(number, TenThousand, "万"),
        _ => InUnits(number, HundredMillion, "亿"),
    };

    private static string InUnits(long number, long unit, string word) => $"{number / unit}.{number % unit / (unit / 10)}{word}";
}
