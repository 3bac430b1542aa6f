namespace Veltra.K9v;

/// <summary>One emission; a handler sets <see cref="cancel"/> to keep it from the later ones.</summary>
public sealed class EventArgs(string type, object? data)
{
    public readonly string type = type;
    public readonly object? data = data;
    public bool cancel;
}
