/*
 * Passes messages to the engine's log at two levels: the debug and release methods both write as
 * info, and only LogError writes as an error. The conversion methods just return text and log
 * nothing themselves.
 */
using Veltra.Dree;

namespace Common;

/// <summary>The game's way into the engine's log, and text forms for log lines.</summary>
public static class LogUtil
{
    private const string Separator = ", ";

    public static void LogDebug(object? message) => Log.Info($"{message}");

    public static void LogDebug(object? message, Color color) => Log.Info(Util.GetColorStr($"{message}", color.ToHex()));

    public static void LogError(string? message) => Log.Error(message ?? "");

    /// <summary>
    /// A lone string binds here rather than to the format overload, so braces in it are printed as
    /// they stand.
    /// </summary>
    public static void LogRelease(string message) => Log.Info(message);

    public static void LogRelease(string format, params object?[] args) => Log.Info(string.Format(format, args));

    /// <summary>The object as one line of JSON, without its empty members.</summary>
    public static string ToLogString(object? value) =>
        DreeUtils.O2J(value, new O2JConfig { debug = false, omitempty = true, format = false, simpleBinary = true });

    /// <summary>
    /// A null list gives the same empty text as an empty one.
    /// </summary>
    public static string ConvertListToString<T>(IReadOnlyList<T>? list) => ConvertCollectionToString(list ?? []);

    public static string ConvertCollectionToString<T>(IEnumerable<T> collection) => string.Join(Separator, collection);

    public static string ConvertMapToString<K, V>(IEnumerable<KeyValuePair<K, V>> map) =>
        string.Join(Separator, map.Select(entry => $"{entry.Key}:{entry.Value}"));
}
