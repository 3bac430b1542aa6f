namespace Config;

/// <summary>One event of a timeline: its kind, then its arguments.</summary>
public sealed class TimelineNodeConfig
{
    public int id;
    public List<int> data = [];
}
