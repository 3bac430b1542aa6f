using System.Globalization;

namespace Veltra.Dree;

/// <summary>Lenient conversions of a text: what does not parse gives 0 or nothing.</summary>
public static class StringExt
{
    public static int AsInt(this string? v) => int.TryParse(v, CultureInfo.InvariantCulture, out var result) ? result : 0;

    public static long AsLong(this string? v) => long.TryParse(v, CultureInfo.InvariantCulture, out var result) ? result : 0;

    public static float AsFloat(this string? v) => float.TryParse(v, CultureInfo.InvariantCulture, out var result) ? result : 0;

    public static double AsDouble(this string? v) =>
        double.TryParse(v, CultureInfo.InvariantCulture, out var result) ? result : 0;

    public static bool AsBoolean(this string? v) =>
        v is not (null or "" or "0") && !v.Equals("false", StringComparison.OrdinalIgnoreCase);

    public static byte[]? AsBinary(this string? v) =>
        v != null && System.Buffers.Text.Base64.IsValid(v) ? Convert.FromBase64String(v) : null;
}
