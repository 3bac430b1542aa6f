namespace Packer;

/// <summary>Something wrong in the content, and where.</summary>
public sealed record ContentError(Location At, string Reason)
{
    public override string ToString() => $"{At}: {Reason}";
}
