namespace Config;

/// <summary>A reward for gathering points from the week's tasks.</summary>
public sealed class WeekTask
{
    public int id;
    public int point;
    [RowOf<Reward>] public List<int> reward = [];
}
