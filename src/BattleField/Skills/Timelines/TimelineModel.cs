namespace BattleField;

/// <summary>Timed events. An id of 0 means no timeline; of a caster's single timelines only one runs at a time.</summary>
public record struct TimelineModel(int id, TimelineNode[]? nodes, float duration, bool single, TimelineGoTo chargeGoBack);

/// <summary>An event at a time. Its arguments begin with the event's own number.</summary>
public readonly struct TimelineNode(float time, int doEve, List<int> eveArgs)
{
    public float timeElapsed { get; } = time;

    /// <summary>Null in the empty node that stands for a missing row.</summary>
    public TimelineEvent? doEvent { get; } = DesignerScripts.Timeline.battleFunctions[doEve];

    public List<int> eveParams { get; } = eveArgs;
}

/// <summary>Where the timeline of a charging caster jumps back, and to where.</summary>
public readonly record struct TimelineGoTo(float atDuration, float gotoDuration)
{
    public static TimelineGoTo Null => new(float.MaxValue, float.MaxValue);
}
