namespace Config;

/// <summary>A reward for gathering points from the day's tasks.</summary>
public sealed class DailyTask
{
    public int id;
    public int point;
    [RowOf<Reward>] public List<int> reward = [];
}
