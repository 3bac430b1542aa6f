using System.Net;

namespace Server;

/// <summary>Everything that is decided from outside the server.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the save and the host key.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Holds "version.txt", the bundles and the videos. Without it no resources are served.</summary>
    public string? ResourceFolder { get; init; }

    /// <summary>The design tables; by default they are read from the resource folder.</summary>
    public ConfigTables? Tables { get; init; }

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>Allows the GM commands and the login without a credential.</summary>
    public bool Debug { get; init; }

    /// <summary>
    /// Whether a journal that is damaged before changes that were saved is taken in as far as SQLite can read it, dropping
    /// the rest, once the backup holds it as it was; without it such a start is refused.
    /// </summary>
    public bool TakeDamagedJournal { get; init; }

    /// <summary>
    /// The file of the host that runs the server beside it and names its one user. While it is missing, a save that holds roles
    /// is refused: the host would make a new user, and so a new game beside the old one.
    /// </summary>
    public string? UserFile { get; init; }

    /// <summary>By default, <see cref="HostKey.Load"/> of the data folder.</summary>
    public HostKey? HostKey { get; init; }

    /// <summary>The clock, and the time zone in which days and weeks turn.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int? Seed { get; init; }

    /// <summary>
    /// Receives the server's failures, and the claims of clients that it did not believe, on any thread. A refusal is neither.
    /// A line that it cannot take, which it shows by throwing an <see cref="IOException"/> as a full disk does, is left out
    /// and counted, and costs no reply.
    /// </summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;

    /// <summary>Whether <see cref="GameServer.Requests"/> is filled.</summary>
    public bool KeepRequests { get; init; }

    /// <summary>More rules: their routes replace the server's own, and their hooks run last.</summary>
    public IReadOnlyList<Rules> Rules { get; init; } = [];
}
