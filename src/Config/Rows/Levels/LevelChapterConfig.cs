namespace Config;

/// <summary>A chapter: one world and its levels in order.</summary>
public sealed class LevelChapterConfig
{
    /// <summary>The chapter's number, from 1.</summary>
    public int id;
    /// <summary>The chapter's name.</summary>
    public string name = "";
    /// <summary>Its levels, in order.</summary>
    [RowOf<LevelInfoConfig>(Required = true)] public List<int> c_item_levels = [];
    public List<LevelInfoConfig?> levels = [];
    /// <summary>The reward that the chapter's site shows.</summary>
    [RowOf<Reward>] public int displayReward;
}
