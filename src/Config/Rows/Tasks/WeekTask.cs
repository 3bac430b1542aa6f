namespace Config;

/// <summary>A reward for gathering points from the week's tasks.</summary>
public sealed class WeekTask
{
    public int id;
    /// <summary>The week's points that the reward needs.</summary>
    public int point;
    /// <summary>What it gives.</summary>
    [RowOf<Reward>] public List<int> reward = [];
}
