namespace Config;

/// <summary>A chapter: one world and its levels in order.</summary>
public sealed class LevelChapterConfig
{
    public int id;
    public string name = "";
    [RowOf<LevelInfoConfig>(Required = true)] public List<int> c_item_levels = [];
    public List<LevelInfoConfig?> levels = [];
    [RowOf<Reward>] public int displayReward;
}
