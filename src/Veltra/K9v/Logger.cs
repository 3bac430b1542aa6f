using Veltra.Dree;

namespace Veltra.K9v;

/// <summary>The RPC layer's log. Connection addresses, HTTP headers and HTTP bodies hold credentials: keep them out.</summary>
public static class Logger
{
    internal static readonly Color Sent = new(0, 1, 0, 1);
    internal static readonly Color Received = new(0, 1, 1, 1);

    private static readonly O2JConfig Compact = new() { omitempty = true, simpleBinary = true };

    public static void Debug(string msg, Color color = default)
    {
        if (K9v.options.debug)
        {
            Log.Info(color == default ? msg : $"<color=#{Hex(color.R)}{Hex(color.G)}{Hex(color.B)}>{msg}</color>");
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

    private static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0, 1) * byte.MaxValue)).ToString("X2");
}
