/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and vectors. Text goes
 * through TryParse, which sends what follows a hash to FromHex and matches the rest against fixed
 * lower-case names; Parse wraps it and throws on failure. On the way out, Packed, ToHex and
 * ToString share the rounding in Byte. Channels are not clamped when stored or multiplied, only
 * when they become bytes.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with straight alpha, each channel 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 0.92f, 0.016f);

    /// <summary>The four bytes as they lie in a texture or a vertex: red in the lowest.</summary>
    public readonly uint Packed => Byte(R) | (Byte(G) << 8) | (Byte(B) << 16) | (Byte(A) << 24);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color Lerp(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Color Parse(string text) =>
        TryParse(text, out Color color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or a plain name such as "red".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        Color? parsed = text switch
        {
            ['#', .. var digits] => FromHex(digits),
            "white" => White,
            "black" => Black,
            "clear" => Clear,
            "grey" or "gray" => Grey,
            "red" => Red,
            "green" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            _ => null,
        };
        // On failure all four channels are 0, since default skips the constructor and its alpha of
        // 1.
        color = parsed ?? default;
        return parsed is not null;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>"RRGGBB", without the hash.</summary>
    public readonly string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    public override readonly string ToString() => $"#{ToHex()}{Byte(A):X2}";

    /// <summary>
    /// Clamping first keeps a channel from spilling into its neighbours in Packed. The cast
    /// truncates, so adding 0.5 rounds to the nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)((Maths.Clamp01(channel) * 255) + 0.5f);

    private static Color? FromHex(ReadOnlySpan<char> digits)
    {
        if (!int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out int n))
        {
            return null;
        }

        // The digit count picks the layout. Times 17 repeats a short digit: f is 15 * 17 = 255.
        // Eight digits can set the sign bit, so red needs the unsigned shift: ff000000 gives 255,
        // where >> would give -1.
        return digits.Length switch
        {
            3 => FromBytes((n >> 8) * 17, ((n >> 4) & 15) * 17, (n & 15) * 17),
            6 => FromBytes(n >> 16, (n >> 8) & 255, n & 255),
            8 => FromBytes(n >>> 24, (n >> 16) & 255, (n >> 8) & 255, n & 255),
            _ => null,
        };
    }
}
