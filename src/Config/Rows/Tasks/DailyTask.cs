namespace Config;

/// <summary>A reward for gathering points from the day's tasks.</summary>
public sealed class DailyTask
{
    public int id;
    /// <summary>The day's points that the reward needs.</summary>
    public int point;
    /// <summary>What it gives.</summary>
    [RowOf<Reward>] public List<int> reward = [];
}
