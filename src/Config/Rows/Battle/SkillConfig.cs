namespace Config;

/// <summary>A skill: the timeline it plays, its cool-down and its button's icons.</summary>
public sealed class SkillConfig
{
    public int id;
    public float cooldown;
    [RowOf<TimelineConfig>] public int c_item_timeline;
    public TimelineConfig? timeline;
    [RowOf<BuffConfig>] public List<int> buffs = [];
    public List<List<int>> conditions = [];
    [SpritePath] public string iconReady = "";
    [SpritePath] public string iconCoolDown = "";
    [SpritePath] public string iconDisable = "";
}
