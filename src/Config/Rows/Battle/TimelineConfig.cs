namespace Config;

/// <summary>Timed events; each entry of <c>nodeData</c> is a time in ten-thousandths of a second and a node.</summary>
public sealed class TimelineConfig
{
    public int id;
    /// <summary>The seconds it plays.</summary>
    public float duration;
    /// <summary>1 if it cannot play twice at once on the same character.</summary>
    public int single;
    /// <summary>Its events: each a time in ten-thousandths of a second and a <see cref="TimelineNodeConfig"/>.</summary>
    [RowOf<TimelineNodeConfig>(Column = 1)] public List<List<int>> nodeData = [];
}
