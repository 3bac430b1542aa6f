using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Server;

/// <summary>
/// The most that one battle of a level can pick up, and the most monsters of each wave entry that it can meet: its waves (of a
/// battle that ended early, those of their monsters that could have come by then), and what their monsters call in while the
/// battle lasts. The battle runs on the client, so its report is believed up to this.
/// </summary>
internal sealed class LevelHaul
{
    /// <summary>A level without a time limit is taken to last this long.</summary>
    private const float LongestUntimedBattle = 3600;

    /// <summary>Monsters that call in monsters that call in more are followed this many calls deep.</summary>
    private const int CallsFollowed = 3;

    private static readonly ConditionalWeakTable<LevelInfoConfig, LevelHaul> Known = [];

    /// <summary>By level, what a battle that ended before its last monster could come can have picked up, by its steps.</summary>
    private static readonly ConditionalWeakTable<LevelInfoConfig, ConcurrentDictionary<int, LevelHaul>> Early = [];

    /// <param name="waves">Each wave with how many of its monsters came.</param>
    private LevelHaul(ConfigTables tables, LevelInfoConfig level, IEnumerable<(LevelWaveConfig Wave, long Count)> waves)
    {
        var length = level.duration > 0 ? level.duration : LongestUntimedBattle;
        var callers = new Dictionary<int, long>();
        foreach (var (wave, count) in waves)
        {
            var entries = EntriesOf(tables, wave);
            entries.ForEach(entry => callers[entry.id] = Loot.Plus(callers.GetValueOrDefault(entry.id), count));

            // Each monster of the wave is of one of its entries, whichever drops most.
            var richest = entries.Select(entry => Loot.OfMonster(tables, entry)).Aggregate(new Loot(), (a, b) => a.OrBetter(b));
            Loot.Add(richest, count);
        }

        Count(callers);
        for (var depth = 0; depth < CallsFollowed && callers.Count > 0; depth++)
        {
            callers = CalledBy(tables, callers, length);
            Count(callers);
            foreach (var (id, monsters) in callers.Where(caller => caller.Key != Summons.NoEntry))
            {
                Loot.Add(Loot.OfMonster(tables, tables.LevelWaveMonsterInfoConfig.map[id]), monsters);
            }
        }
    }

    public Loot Loot { get; } = new();

    /// <summary>By wave entry; those called in by their monster's id under <see cref="Summons.NoEntry"/>.</summary>
    public Dictionary<int, long> Monsters { get; } = [];

    /// <summary>Every wave in full, however long the battle took.</summary>
    public static LevelHaul Of(ConfigTables tables, LevelInfoConfig level) =>
        Known.GetValue(level, row => new(tables, row, LevelPace.Of(tables, row).Waves.Select(wave => (wave, (long)wave.totalCount))));

    /// <summary>What a battle that lasted so many seconds can have met: only the monsters that could have come by then.</summary>
    public static LevelHaul By(ConfigTables tables, LevelInfoConfig level, double seconds)
    {
        var pace = LevelPace.Of(tables, level);
        if (seconds >= pace.Over)
        {
            return Of(tables, level);
        }

        var steps = pace.StepsBy(seconds);
        return Early.GetValue(level, _ => []).GetOrAdd(
            steps, _ => new(tables, level, pace.Waves.Zip(pace.CameAfter(steps), (wave, count) => (wave, count))));
    }

    /// <summary>Its own entries, and those of every group that it may choose by the player's wins and losses.</summary>
    private static List<LevelWaveMonsterInfoConfig> EntriesOf(ConfigTables tables, LevelWaveConfig wave)
    {
        var groups = wave.monsterInfoGroup.Select(pair => tables.LevelWaveMonsterGroupConfig.GetById(pair.ElementAtOrDefault(1)))
            .OfType<LevelWaveMonsterGroupConfig>();
        var ids = wave.c_item_monsterInfos.Concat(groups.SelectMany(group => group.c_item_monsterInfos));
        return [.. ids.Distinct().Select(tables.LevelWaveMonsterInfoConfig.GetById).OfType<LevelWaveMonsterInfoConfig>()];
    }

    private static Dictionary<int, long> CalledBy(ConfigTables tables, Dictionary<int, long> callers, float length)
    {
        var called = new Dictionary<int, long>();
        // A monster from no entry is of no wave, and what it might call in is not followed.
        foreach (var (id, count) in callers.Where(caller => caller.Key != Summons.NoEntry))
        {
            foreach (var (calledId, each) in Summons.Of(tables, tables.LevelWaveMonsterInfoConfig.map[id], length))
            {
                if (calledId == Summons.NoEntry || tables.LevelWaveMonsterInfoConfig.map.ContainsKey(calledId))
                {
                    called[calledId] = Loot.Plus(called.GetValueOrDefault(calledId), Loot.Times(count, each));
                }
            }
        }

        return called;
    }

    private void Count(Dictionary<int, long> monsters)
    {
        foreach (var (id, count) in monsters)
        {
            Monsters[id] = Loot.Plus(Monsters.GetValueOrDefault(id), count);
        }
    }
}
