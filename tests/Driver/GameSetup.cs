namespace Testing;

/// <summary>What is special about one boot of the game.</summary>
public sealed record GameSetup
{
    /// <summary>Changes the new role on the server before the client first sees it.</summary>
    public Action<GDRole>? Role { get; init; }

    /// <summary>Leaves the role as the server makes it, so that the opening story plays.</summary>
    public bool IsNewcomer { get; init; }

    /// <summary>As <c>--debug</c>.</summary>
    public bool Debug { get; init; }

    /// <summary>As <c>--scene</c>.</summary>
    public string? Scene { get; init; }

    /// <summary>Of the client's and of the server's random numbers.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The date and the time zone of both.</summary>
    public SteppedTime? Time { get; init; }

    /// <summary>As <c>--data</c>, for client and server alike; by default a new folder that goes with the test.</summary>
    public string? DataFolder { get; init; }

    public Func<ServerOptions, ServerOptions> Server { get; init; } = options => options;

    public Func<GameOptions, GameOptions> Client { get; init; } = options => options;
}
