namespace Veltra.K9v;

/// <summary>The version and the current options of the RPC layer.</summary>
public static class K9v
{
    public const string VERSION = "v1.6.3";

    public static StartupOptions options { get; private set; } = StartupOptions.Default;

    public static void Startup(StartupOptions opt) => options = opt;
}
