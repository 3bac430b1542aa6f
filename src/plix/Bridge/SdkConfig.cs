namespace VeltraNative;

/// <summary>The SDK's settings.</summary>
public sealed class SdkConfig
{
    public static string GameTp = "app";
    public static Env Env = Env.Production;
    public static string CombGameId = "";
    public static string SubGameId = "";
    public static string GameVersion = "";
    public static string DeviceId = "";

    public InitResult initResult = new();

    public static SdkConfig Ins => field ??= new SdkConfig();

    public static string EnvString => Env == Env.Test ? "Test" : "Prod";

    public static string PLIXVersion => PLIXInfo.version;
}
