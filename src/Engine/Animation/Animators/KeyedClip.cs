namespace Engine;

/// <summary>Keys and events over a span of time. Nothing changes a clip once it is in use, so clones share it.</summary>
[Authored(Shared = true)]
public abstract class KeyedClip
{
    [ListKey]
    public string Name = "";

    /// <summary>Seconds. When not given: up to the last timed key or event, or 1 if there are only keys without times.</summary>
    public float Length;

    public List<KeyTrack> Keys = [];

    /// <summary>Methods to call on the components of the animated node.</summary>
    public Cues Events;

    private float? duration;

    /// <summary>How copies of one blueprint bind it, which they all share unless their trees differ.</summary>
    internal BoundTrack[]? CommonBinding { get; set; }

    /// <summary>The length that holds, whether given or not.</summary>
    public float Duration => duration ??= Length > 0 ? Length : MeasureLength();

    private protected virtual float LastCueTime => Events.EndTime;

    internal IEnumerable<string> FindFaults(Node root) =>
        Keys.Select(track => track.FindFault(root))
            .Concat(Events.All.Select(cue => cue.Time > Duration ? $"{cue.Name} comes after the end." : cue.FindFault(root)))
            .OfType<string>()
            .Select(fault => $"{Name}: {fault}");

    private float MeasureLength()
    {
        float timed = Keys.Select(track => track.Keys.IsSpread ? 0 : track.Keys.EndTime).Append(LastCueTime).Max();
        return timed > 0 ? timed : Keys.Select(track => track.Keys.EndTime).Append(0).Max();
    }
}
