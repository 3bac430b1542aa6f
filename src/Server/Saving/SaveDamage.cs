namespace Server;

/// <summary>What is wrong with a save, in words fit for the line that stops the server, and in the game's language.</summary>
internal sealed class SaveDamage(SaveWords why) : Exception(why.Words)
{
    /// <summary>Damage that the English line names, and the window tells as damage or a change made outside the game.</summary>
    public SaveDamage(string what)
        : this(new SaveWords(what, SaveWords.ChangedOutside))
    {
    }

    public SaveWords Why { get; } = why;
}
