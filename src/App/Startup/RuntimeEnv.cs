namespace App;

/// <summary>The identifiers and servers of a deployment.</summary>
public static class RuntimeEnv
{
    public static string AppId { get; set; } = "";

    public static string GameId { get; set; } = "";

    public static List<string> ResourceServers { get; } = [""];

    public static List<string> TestServers { get; } = [""];
}
