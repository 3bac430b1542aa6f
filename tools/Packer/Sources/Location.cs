namespace Packer;

/// <summary>A line of a file, whose path is relative to the content folder and has forward slashes.</summary>
public readonly record struct Location(string File, int Line = 1)
{
    /// <summary>An error at this place, to throw.</summary>
    public ContentException Error(string reason) => new(new ContentError(this, reason));

    public override string ToString() => $"{File}({Line})";
}
