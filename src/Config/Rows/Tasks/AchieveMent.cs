namespace Config;

/// <summary>A reward for gathering points from achievements.</summary>
public sealed class AchieveMent
{
    public int id;
    /// <summary>The achievement points that the reward needs.</summary>
    public int point;
    /// <summary>What it gives.</summary>
    [RowOf<Reward>] public List<int> reward = [];
}
