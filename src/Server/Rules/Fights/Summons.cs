namespace Server;

/// <summary>
/// The wave entries whose monsters a monster calls in during a battle, and how many at most: through the timelines of its
/// action trees, through powers that throw monsters, and through its buffs, a split on its death say. Monsters called in
/// from no entry, by their monster's id, drop nothing and are counted under no entry.
/// </summary>
internal static class Summons
{
    /// <summary>The entry under which monsters called in by their monster's id are counted, as the battle reports them.</summary>
    public const int NoEntry = 0;

    private const int CallMonsterEvent = 20;
    private const int CallMonsterEffect = 14;
    private const string CallMonsterPower = "generateMonsterId";
    private const int DoTimelineAction = 8;
    private const int CallEntryEvent = 28;
    private const int CallEntryEffect = 35;
    private const int TimelineEffect = 15;
    private const string CallEntryPower = "generateInfoConfigId";
    private const string PowerRest = "generateCD";
    private const string PowerBurst = "generateCount";

    private const int OnTick = 8;

    /// <summary>The battle's step: nothing happens more often.</summary>
    private const float Step = 0.02f;

    /// <summary>Triggers that come once in a monster's life: creation, removal, being killed, death, the battle's start.</summary>
    private static readonly int[] OnceInALife = [1, 2, 7, 10, 11];

    /// <returns>By entry id, how many monsters one monster of the entry calls in over a battle of that length.</returns>
    public static Dictionary<int, long> Of(ConfigTables tables, LevelWaveMonsterInfoConfig entry, float battleLength)
    {
        var called = new Dictionary<int, long>();
        var (kinds, capabilities) = (KindsOf(tables, entry), CapabilitiesOf(tables, entry));
        foreach (var timeline in TimelinesOf(tables, ActionRoots(entry, kinds, capabilities)))
        {
            AddCalls(tables, called, timeline, Times(battleLength, timeline.duration));
        }

        var powers = PowersOf(tables, entry, kinds, capabilities);
        foreach (var power in powers)
        {
            var extra = power.extraParams;
            if (ThrownBy(tables, extra) is { } calledId && extra.GetValueOrDefault(PowerBurst) is > 0 and var burst)
            {
                var bursts = Times(battleLength, extra.GetValueOrDefault(PowerRest));
                Add(called, calledId, Loot.Times((long)Math.Ceiling(burst), bursts));
            }
        }

        var buffs = kinds.SelectMany(kind => kind.buffs).Concat(capabilities.SelectMany(row => row.buffs))
            .Concat(powers.SelectMany(power => power.buffs));
        foreach (var buff in buffs.Distinct().Select(tables.BuffConfig.GetById).OfType<BuffConfig>())
        {
            AddCalls(tables, called, buff, Workings(buff, battleLength));
        }

        return called;
    }

    private static void AddCalls(ConfigTables tables, Dictionary<int, long> called, TimelineConfig timeline, long starts)
    {
        foreach (var node in timeline.nodeData.Select(pair => tables.TimelineNodeConfig.GetById(pair.ElementAtOrDefault(1))))
        {
            if (node?.data is [CallEntryEvent, var calledId, > 0 and var count, ..])
            {
                Add(called, calledId, Loot.Times(count, starts));
            }
            else if (node?.data is [CallMonsterEvent, _, > 0 and var strays, ..])
            {
                Add(called, NoEntry, Loot.Times(strays, starts));
            }
        }
    }

    private static void AddCalls(ConfigTables tables, Dictionary<int, long> called, BuffConfig buff, long workings)
    {
        foreach (var result in buff.results)
        {
            if (result is [CallEntryEffect, var calledId, > 0 and var count, ..])
            {
                Add(called, calledId, Loot.Times(count, workings));
            }
            else if (result is [CallMonsterEffect, _, > 0 and var strays, ..])
            {
                Add(called, NoEntry, Loot.Times(strays, workings));
            }
            else if (result is [TimelineEffect, var timelineId, ..] && tables.TimelineConfig.GetById(timelineId) is { } timeline)
            {
                AddCalls(tables, called, timeline, workings);
            }
        }
    }

    /// <summary>A throw brings a monster of its entry, or, where it names none that there is, one by its monster's id.</summary>
    private static int? ThrownBy(ConfigTables tables, OrderedDictionary<string, float> extra) =>
        extra.GetValueOrDefault(CallEntryPower) is > 0 and var entryId
            && tables.LevelWaveMonsterInfoConfig.map.ContainsKey((int)entryId)
            ? (int)entryId
            : extra.GetValueOrDefault(CallMonsterPower) > 0 ? NoEntry : null;

    private static void Add(Dictionary<int, long> called, int id, long monsters) =>
        called[id] = Loot.Plus(called.GetValueOrDefault(id), monsters);

    /// <summary>How often a buff can work on one carrier: once, at each tick, or at each step that its cooldown allows.</summary>
    private static long Workings(BuffConfig buff, float battleLength) => buff.triggerType.Sum(trigger => trigger switch
    {
        _ when OnceInALife.Contains(trigger) => 1,
        OnTick => Times(battleLength, buff.tickTime),
        _ => Times(battleLength, buff.cooldown),
    });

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

    private static IEnumerable<int> ActionRoots(
        LevelWaveMonsterInfoConfig entry, List<Monster> kinds, List<Capabilities> capabilities) =>
        entry.actions.Concat(kinds.SelectMany(kind => kind.actions)).Concat(capabilities.SelectMany(row => row.ai));

    private static List<MonsterPowerConfig> PowersOf(
        ConfigTables tables, LevelWaveMonsterInfoConfig entry, List<Monster> kinds, List<Capabilities> capabilities) =>
        [
            .. entry.extraPowerIds.Concat(kinds.SelectMany(kind => kind.powers)).Concat(capabilities.SelectMany(row => row.powers))
                .Distinct().Select(tables.MonsterPowerConfig.GetById).OfType<MonsterPowerConfig>(),
        ];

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
