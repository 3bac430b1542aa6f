/*
 * Turns a colour written as text into a Vector4 of red, green, blue and alpha, in which a byte of
 * 255 becomes 1. TryParse first swaps a known name for its hex form through HexOf, so names and
 * digits share one path from there.
 */
using System.Globalization;

namespace Engine;

/// <summary>The colours of the game's look by name, and the ways content writes a colour.</summary>
public static class Palette
{
    private static readonly OrderedDictionary<string, string> Colours = new()
    {
        ["ink"] = "#3A2418",
        ["cream"] = "#FFF4DC",
        ["biscuit"] = "#F1DDB4",
        ["wood"] = "#B9713A",
        ["night"] = "#2C3557",
        ["yellow"] = "#FFC233",
        ["green"] = "#6CC93B",
        ["blue"] = "#3FA9F5",
        ["red"] = "#F0503C",
        ["grey"] = "#A9A39A",
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["clear"] = "#FFFFFF00",
    };

    public static IEnumerable<string> Names => Colours.Keys;

    public static string? HexOf(string name) => Colours.GetValueOrDefault(name);

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or a name, each perhaps followed by an opacity: "ink 0.5".</summary>
    public static bool TryParse(string text, out Vector4 colour)
    {
        colour = default;
        var words = text.Split(' ', 2, StringSplitOptions.TrimEntries);
        var hex = HexOf(words[0]) ?? words[0];
        var opacity = 1f;
        // Six digits are padded with FF and so are opaque. Another length, a bad digit or an
        // unreadable opacity fails, and colour stays default.
        if (hex is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var rgba)
            || (words.Length > 1 && !float.TryParse(words[1], CultureInfo.InvariantCulture, out opacity)))
        {
            return false;
        }

        // Opacity scales the alpha of the digits: "ink 0.5" has 255 * 0.5 / 255 = 0.5, while
        // "clear 0.5" stays at 0.
        colour = new Vector4(rgba >> 24, (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba * opacity) / byte.MaxValue;
        return true;
    }
}
