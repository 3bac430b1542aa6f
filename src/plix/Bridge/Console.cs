namespace Veltra;

/// <summary>The SDK's lines in the engine's log.</summary>
public static class Console
{
    private const string Prefix = "[PLIX]: ";

    public static void Log(string text) => Engine.Log.Info(Prefix + text);

    public static void Log(IEnumerable<string> items) => Log("\n" + string.Concat(items.Select(item => $"{Prefix}{item}\n")));
}
