namespace Server;

/// <summary>Why the server cannot start, in one line that is fit to show.</summary>
public sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The same line in the game's own language, for its window, saying what the player can do next.</summary>
    public string? Shown { get; init; }

    /// <summary>A way past this refusal that the player has to ask for; none where only the player's own hands can mend it.</summary>
    public WayOn? WayOn { get; init; }
}

/// <summary>
/// A start that the player asks for past a refusal: the words of its button in the window, the option that asks for it on
/// the command line, and how the server's options change for it.
/// </summary>
public sealed record WayOn(string Button, string Option, Func<ServerOptions, ServerOptions> Apply);
