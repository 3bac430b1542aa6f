namespace BattleField;

/// <summary>A skill: a cool-down and the timeline that it casts.</summary>
public struct SkillModel(SkillConfig config)
{
    public int id = config.id;
    public SkillConfig config = config;
    public TimelineModel effect = DesingerTables.Timeline.CreateTimelineModel(config.timeline);
    public float cooldown = config.cooldown;
    public int usageCount;
}

/// <summary>A skill that a character has learned.</summary>
public sealed class SkillObj(SkillModel model, int level)
{
    public SkillModel model = model;

    public int level { get; set; } = level;

    /// <summary>Seconds until it can be cast again.</summary>
    public float cooldown { get; set; }
}
