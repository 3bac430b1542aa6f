namespace Engine;

/// <summary>The keys of one member in a clip.</summary>
[Authored(Shared = true)]
public sealed class KeyTrack
{
    [ShortForm]
    public Keyframes Keys;

    public KeyTrack()
    {
    }

    public KeyTrack(string target, string keys) => (Target, Keys) = (target, Keyframes.Parse(keys));

    /// <summary>For example "scale", "Body position.y+" or "Frame/Title Label.color.a".</summary>
    [ListKey]
    public string Target = "";

    internal KeyTarget Parsed => field ??= KeyTarget.Parse(Target);

    internal string? FindFault(Node root)
    {
        try
        {
            Parsed.Resolve(root, out string? fault);
            return fault;
        }
        catch (FormatException malformed)
        {
            return malformed.Message;
        }
    }
}
