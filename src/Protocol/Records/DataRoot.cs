namespace Protocol;

/// <summary>What the body of every reply and push is merged into.</summary>
public sealed class DataRoot
{
    public GDRole role = new();
}
