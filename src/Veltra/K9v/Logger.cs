using Veltra.Dree;

namespace Veltra.K9v;

/// <summary>The RPC layer's log. Connection addresses, HTTP headers and HTTP bodies hold credentials: keep them out.</summary>
public static class Logger
{
    internal static readonly Color Sent = Color.Green;
    internal static readonly Color Received = new(0, 1, 1);

    private static readonly O2JConfig Compact = new() { omitempty = true, simpleBinary = true };

    public static void Debug(string msg, Color color = default)
    {
        if (K9v.options.debug)
        {
            Log.Info(color == default ? msg : string.Format("<color=#{0}>{1}</color>", color.ToHex(), msg));
        }
    }

    public static void Debug(Func<string> msgFact, Color color = default)
    {
        if (K9v.options.debug)
        {
            Debug(msgFact(), color);
        }
    }

    public static void Error(object? msg) => Log.Error($"{msg}");

    public static void Warning(object? msg) => Log.Warning($"{msg}");

    public static string ToLogString(object? obj) => DreeUtils.O2J(obj, Compact);
}
