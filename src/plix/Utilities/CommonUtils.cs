namespace Veltra;

/// <summary>Tests on objects of any type.</summary>
public static class CommonUtils
{
    /// <summary>Whether the object lacks a public property of that name with a value.</summary>
    public static bool KeyIsNull(object? obj, string? key) =>
        string.IsNullOrEmpty(key) || obj?.GetType().GetProperty(key)?.GetValue(obj) is null;
}
