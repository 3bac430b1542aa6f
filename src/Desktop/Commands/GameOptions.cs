using Server;

namespace Desktop;

/// <summary>How the game is to be played. No address ends in a slash.</summary>
public sealed record GameOptions(string DataFolder)
{
    public bool Debug { get; init; }

    /// <summary>Whether its own server goes on past a damaged journal; see <see cref="ServerOptions.TakeDamagedJournal"/>.</summary>
    public bool TakeDamagedJournal { get; init; }

    /// <summary>Without one, the game starts a server of its own.</summary>
    public string? Server { get; init; }

    public string? Resources { get; init; }

    public string? ReviewServer { get; init; }

    /// <summary>A name from <see cref="ExtraScenes"/>.</summary>
    public string? Scene { get; init; }
}

/// <summary>How the server is to be run by itself.</summary>
public sealed record ServeOptions(string DataFolder, int Port, bool Debug)
{
    /// <summary>See <see cref="ServerOptions.TakeDamagedJournal"/>.</summary>
    public bool TakeDamagedJournal { get; init; }
}
