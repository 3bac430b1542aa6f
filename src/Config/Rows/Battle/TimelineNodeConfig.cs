namespace Config;

/// <summary>One event of a timeline: its kind, then its arguments.</summary>
public sealed class TimelineNodeConfig
{
    public int id;
    /// <summary>The event: a <c>TimelineEventKind</c>, then its arguments.</summary>
    public List<int> data = [];
}
