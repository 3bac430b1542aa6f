namespace Server;

/// <summary>
/// The wave entries whose monsters a monster calls in during a battle, and how many at most: through the timelines of its
/// action trees, and through powers that throw monsters. Monsters called in from no entry drop nothing.
/// </summary>
internal static class Summons
{
    private const int DoTimelineAction = 8;
    private const int CallEntryEvent = 28;
    private const string CallEntryPower = "generateInfoConfigId";
    private const string PowerRest = "generateCD";
    private const string PowerBurst = "generateCount";

    /// <summary>The battle's step: nothing happens more often.</summary>
    private const float Step = 0.02f;

    /// <returns>By entry id, how many monsters one monster of the entry calls in over a battle of that length.</returns>
    public static Dictionary<int, long> Of(ConfigTables tables, LevelWaveMonsterInfoConfig entry, float battleLength)
    {
        var called = new Dictionary<int, long>();
        var kinds = KindsOf(tables, entry);
        foreach (var timeline in TimelinesOf(tables, ActionRoots(tables, entry, kinds)))
        {
            var starts = Times(battleLength, timeline.duration);
            foreach (var node in timeline.nodeData.Select(pair => tables.TimelineNodeConfig.GetById(pair.ElementAtOrDefault(1))))
            {
                if (node?.data is [CallEntryEvent, var calledId, > 0 and var count, ..])
                {
                    called[calledId] = Loot.Plus(called.GetValueOrDefault(calledId), Loot.Times(count, starts));
                }
            }
        }

        foreach (var power in PowersOf(tables, entry, kinds))
        {
            var extra = power.extraParams;
            if (extra.GetValueOrDefault(CallEntryPower) is > 0 and var calledId
                && extra.GetValueOrDefault(PowerBurst) is > 0 and var burst)
            {
                var (id, bursts) = ((int)calledId, Times(battleLength, extra.GetValueOrDefault(PowerRest)));
                called[id] = Loot.Plus(called.GetValueOrDefault(id), Loot.Times((long)Math.Ceiling(burst), bursts));
            }
        }

        return called;
    }

    /// <summary>A thing that takes at least that long can begin at most this often in the battle.</summary>
    private static long Times(float battleLength, float length) => (long)Math.Floor(battleLength / Math.Max(length, Step)) + 1;

    private static List<Monster> KindsOf(ConfigTables tables, LevelWaveMonsterInfoConfig entry) =>
        [.. entry.monsterIds.Append(entry.monsterId).Distinct().Select(tables.Monster.GetById).OfType<Monster>()];

    /// <summary>The capabilities that the entry can draw, and the rows that those list as nodes.</summary>
    private static List<Capabilities> CapabilitiesOf(ConfigTables tables, LevelWaveMonsterInfoConfig entry)
    {
        var direct = entry.capabilitieList.Select(pair => tables.Capabilities.GetById(pair.ElementAtOrDefault(1)))
            .OfType<Capabilities>();
        return [.. direct.SelectMany(row => row.powers.Select(tables.Capabilities.GetById).OfType<Capabilities>().Prepend(row))];
    }

    private static IEnumerable<int> ActionRoots(ConfigTables tables, LevelWaveMonsterInfoConfig entry, List<Monster> kinds) =>
        entry.actions.Concat(kinds.SelectMany(kind => kind.actions))
            .Concat(CapabilitiesOf(tables, entry).SelectMany(row => row.ai));

    private static IEnumerable<MonsterPowerConfig> PowersOf(
        ConfigTables tables, LevelWaveMonsterInfoConfig entry, List<Monster> kinds) =>
        entry.extraPowerIds.Concat(kinds.SelectMany(kind => kind.powers))
            .Concat(CapabilitiesOf(tables, entry).SelectMany(row => row.powers))
            .Distinct().Select(tables.MonsterPowerConfig.GetById).OfType<MonsterPowerConfig>();

    /// <summary>Every timeline that the trees can play, each once: a monster plays one at a time and waits it out.</summary>
    private static HashSet<TimelineConfig> TimelinesOf(ConfigTables tables, IEnumerable<int> roots)
    {
        var (timelines, seen, open) = (new HashSet<TimelineConfig>(), new HashSet<int>(), new Stack<int>(roots));
        while (open.TryPop(out var id))
        {
            if (!seen.Add(id) || tables.ActionConfig.GetById(id) is not { } action)
            {
                continue;
            }

            action.subActions.ForEach(open.Push);
            if (action is { type: DoTimelineAction, eventData: [var timelineId, ..] }
                && tables.TimelineConfig.GetById(timelineId) is { } timeline)
            {
                timelines.Add(timeline);
            }
        }

        return timelines;
    }
}
