namespace Config;

/// <summary>A skill: the timeline it plays, its cool-down and its button's icons.</summary>
public sealed class SkillConfig
{
    public int id;
    /// <summary>The seconds before it can be used again.</summary>
    public float cooldown;
    /// <summary>The timeline that it plays.</summary>
    [RowOf<TimelineConfig>] public int c_item_timeline;
    public TimelineConfig? timeline;
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public List<List<int>> conditions = [];
    /// <summary>Its button's picture while it can be used.</summary>
    [SpritePath] public string iconReady = "";
    /// <summary>Its button's picture while it cools down.</summary>
    [SpritePath] public string iconCoolDown = "";
    /// <summary>Its button's picture while it cannot be used.</summary>
    [SpritePath] public string iconDisable = "";
}
