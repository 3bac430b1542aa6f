using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine;

/// <summary>The bold Chinese typeface of the machine, which all text is set in.</summary>
public static class SystemFont
{
    private const int SampleLetter = '厨';

    private static readonly string[] Families =
    [
        "Noto Sans CJK SC", "Noto Sans SC", "Source Han Sans SC", "Microsoft YaHei UI", "Microsoft YaHei", "PingFang SC",
        "Hiragino Sans GB", "Heiti SC", "SimHei", "WenQuanYi Micro Hei", "WenQuanYi Zen Hei",
    ];

    private static readonly Lazy<SKTypeface?> Found = new(Find);

    /// <summary>The face of each letter asked for: asking the machine for another that has a letter is slow.</summary>
    private static readonly ConcurrentDictionary<int, SKTypeface> Chosen = new();

    public static string MissingMessage =>
        "No Chinese font is installed. Install Noto Sans CJK (on Debian and Ubuntu the package fonts-noto-cjk).";

    public static bool IsInstalled => Found.Value is not null;

    /// <summary>The Chinese typeface, or another that has the letter when it does not.</summary>
    internal static SKTypeface TypefaceFor(int letter) => Chosen.GetOrAdd(letter, static letter =>
    {
        var main = Found.Value ?? throw new InvalidOperationException(MissingMessage);
        return Has(main, letter) ? main : Match(letter) ?? main;
    });

    private static SKTypeface? Find() =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault(face => face is not null && Has(face, SampleLetter)) ?? Match(SampleLetter);

    private static SKTypeface? Match(int letter) =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["zh-CN"], letter);

    private static bool Has(SKTypeface face, int letter)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(letter);
    }
}
