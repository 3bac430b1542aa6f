/*
 * Keeps the running timelines in one list. UpdateLogic adds scaled time to each, fires the nodes
 * that the step has passed, and removes a timeline once it is beyond its duration. Events may add
 * or remove timelines during the pass: new ones join at the end, and Remove corrects passIndex so
 * that none is skipped. For timelines marked single, singleTimelineMap names the one per caster
 * that may advance, while that caster's others wait in the list.
 */
namespace BattleField;

/// <summary>Advances the running timelines and fires the events whose time has passed.</summary>
public sealed class TimelineSystem
{
    private readonly List<TimelineObj> timelines = [];
    private readonly Dictionary<CharState, TimelineObj> singleTimelineMap = [];

    /// <summary>The place that the running pass has come to; a removal moves it along with the list.</summary>
    private int passIndex = -1;

    public void AddTimeline(int timelineId, CharState? caster)
    {
        if (CasterHasSameTimeline(caster, timelineId))
        {
            return;
        }

        if (Configs.TimelineConfig.GetById(timelineId) is { } row)
        {
            timelines.Add(new TimelineObj(DesingerTables.Timeline.CreateTimelineModel(row), caster));
        }
        else
        {
            LogUtil.LogError($"AddTimeline Error no Config: id={timelineId}");
        }
    }

    public void AddTimeline(TimelineObj timeline)
    {
        // Without an existing caster the duplicate check is left out. The overload that takes an
        // id does check, and there null matches null, so a second casterless timeline with the
        // same id is refused.
        if (!timeline.caster.Exists() || !CasterHasSameTimeline(timeline.caster, timeline.model.id))
        {
            timelines.Add(timeline);
        }
    }

    public bool CasterHasSameTimeline(CharState? caster, int id) => Runs(caster, id);

    public bool CasterDoingTimeline(CharState caster) => Runs(caster, null);

    public void ClearTimeline(CharState caster)
    {
        // Runs backwards so that a removal does not shift entries still to be looked at.
        for (var i = timelines.Count - 1; i >= 0; i--)
        {
            if (timelines[i].caster == caster)
            {
                Remove(i);
            }
        }
    }

    public void ClearAll()
    {
        timelines.Clear();
        singleTimelineMap.Clear();
    }

    /// <summary>Timelines that events add on the way advance in the same pass.</summary>
    public void UpdateLogic(float deltaTime)
    {
        for (passIndex = 0; passIndex < timelines.Count; passIndex++)
        {
            var timeline = timelines[passIndex];
            // The index is looked up again, because events fired in Advance may have removed this
            // timeline or moved it.
            if (HasItsTurn(timeline) && Advance(timeline, deltaTime) && timelines.IndexOf(timeline) is >= 0 and var index)
            {
                Remove(index);
            }
        }

        passIndex = -1;
    }

    /// <summary>True when that has ended it.</summary>
    private static bool Advance(TimelineObj timeline, float deltaTime)
    {
        var (before, goBack) = (timeline.timeElapsed, timeline.model.chargeGoBack);
        var now = timeline.timeElapsed = before + (timeline.timeScale * deltaTime);
        // While the caster charges, a step over atDuration jumps to gotoDuration and fires no
        // events. With 1.0 and 0.4, a step from 0.95 to 1.05 sets the time to 0.4.
        if (before <= goBack.atDuration && goBack.atDuration < now && timeline.caster.OrNull()?.charging == true)
        {
            timeline.timeElapsed = goBack.gotoDuration;
            return false;
        }

        foreach (var node in timeline.model.nodes ?? [])
        {
            // The start of the step counts and its end does not: a node at 0 fires in the first
            // step, and one exactly at now waits for the next, so neighbouring steps do not fire
            // it twice.
            if (before <= node.timeElapsed && node.timeElapsed < now)
            {
                node.doEvent?.Invoke(timeline, node.eveParams);
            }
        }

        return now > timeline.model.duration;
    }

    /// <summary>
    /// TryAdd claims the caster's slot if it is free. A timeline that finds another in the slot
    /// gets no time until Remove frees it.
    /// </summary>
    private bool HasItsTurn(TimelineObj timeline) => !timeline.model.single || timeline.caster is not { } caster
        || singleTimelineMap.TryAdd(caster, timeline) || singleTimelineMap[caster] == timeline;

    private bool Runs(CharState? caster, int? id)
    {
        foreach (var timeline in timelines)
        {
            if (timeline.caster == caster && (id is null || timeline.model.id == id))
            {
                return true;
            }
        }

        return false;
    }

    private void Remove(int index)
    {
        if (timelines[index].caster is { } caster && singleTimelineMap.GetValueOrDefault(caster) == timelines[index])
        {
            singleTimelineMap.Remove(caster);
        }

        timelines.RemoveAt(index);
        // With passIndex at 3, removing entry 1 makes it 2, and the loop's increment then reaches
        // the entry that was at 4. Between passes it is -1, which no index is below, so it stays.
        passIndex -= index <= passIndex ? 1 : 0;
    }
}
