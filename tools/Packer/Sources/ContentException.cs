namespace Packer;

/// <summary>Abandons the piece of content being read; the nearest <see cref="ErrorLog.Guard"/> records it and goes on.</summary>
public sealed class ContentException(params IReadOnlyList<ContentError> errors) : Exception(string.Join('\n', errors))
{
    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
