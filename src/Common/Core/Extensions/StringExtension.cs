using System.Diagnostics.CodeAnalysis;

namespace Common;

/// <summary>Ordinal tests on texts.</summary>
public static class StringExtension
{
    /// <summary>True also for "none", which the design tables write for no value.</summary>
    public static bool IsEmptyString([NotNullWhen(false)] this string? text) => text is null or "" or "none";

    public static bool CustomStartsWith(this string a, string b) => a.StartsWith(b, StringComparison.Ordinal);

    public static bool CustomEndsWith(this string a, string b) => a.EndsWith(b, StringComparison.Ordinal);
}
