using Server;

namespace Desktop;

/// <summary>The server as this executable runs it: on loopback, with the content that was packed beside it.</summary>
public static class LocalServer
{
    public static ServerOptions Options(string dataFolder, bool debug) => new()
    {
        DataFolder = dataFolder,
        ResourceFolder = PackedContent.ResourceFolder,
        Debug = debug,
        Log = line => Log.Warning("[Server]: " + line),
    };

    /// <summary>The server that the game starts beside its window, which knows the host's user file.</summary>
    public static ServerOptions ForGame(string dataFolder, bool debug) =>
        Options(dataFolder, debug) with { UserFile = Path.Combine(dataFolder, UserFile.FileName) };
}
