namespace Config;

/// <summary>Timed events; each entry of <c>nodeData</c> is a time in ten-thousandths of a second and a node.</summary>
public sealed class TimelineConfig
{
    public int id;
    public float duration;
    public int single;
    [RowOf<TimelineNodeConfig>(Column = 1)] public List<List<int>> nodeData = [];
}
