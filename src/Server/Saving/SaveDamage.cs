namespace Server;

/// <summary>What is wrong with a save, in words fit for the line that stops the server.</summary>
internal sealed class SaveDamage(string what) : Exception(what);
