namespace Config;

/// <summary>A reward for gathering points from achievements.</summary>
public sealed class AchieveMent
{
    public int id;
    public int point;
    [RowOf<Reward>] public List<int> reward = [];
}
