namespace Desktop;

/// <summary>The game cannot start. The message is one line for the player's terminal.</summary>
public sealed class StartException(string message) : Exception(message)
{
    /// <summary>The same line in the game's own language, for its window, saying what the player can do next.</summary>
    public string? Shown { get; init; }
}
