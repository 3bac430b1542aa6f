using System.Runtime.CompilerServices;

namespace Server;

/// <summary>
/// How soon a battle of a level can bring out its monsters. The battle's spawner is followed step by step as if every monster
/// died the moment it came: a wave that waits for the field to thin out then begins at once and each burst is as large as it
/// can be, so no battle on the client brings a monster out sooner. A wave that waits for the clock, or for a delay after the
/// wave before it, takes the same time either way.
/// </summary>
internal sealed class LevelPace
{
    /// <summary>The spawner looks at its waves once a second.</summary>
    private const double SpawnPeriod = 1;

    /// <summary>It first looks in the battle's first fixed step, which has already moved the battle's clock once.</summary>
    private const double FirstStep = 0.02;

    // How a wave begins: at a time of the battle's clock, once no more than so many monsters are left, or a delay after the
    // wave before it. And how it comes: in bursts that keep the field topped up, or all at once.
    private const int BeginsByClock = 1;
    private const int BeginsWhenFew = 2;
    private const int BeginsAfterDelay = 3;
    private const int ComesInBursts = 0;
    private const int ComesAtOnce = 1;

    /// <summary>Waves that would still be coming after so many steps are taken to have come by then.</summary>
    private const int MostSteps = 3600;

    private static readonly ConditionalWeakTable<LevelInfoConfig, LevelPace> Known = [];

    private readonly LevelInfoConfig level;
    private readonly List<LevelWaveConfig> waves;

    /// <summary>How many monsters of each wave have come by the battle's start (the first row), and after each step.</summary>
    private readonly List<long[]> cameBy = [];

    private readonly long[] came;
    private double now;
    private bool isActive = true;
    private int current;
    private bool hasBegun;
    private double rest;
    private double delay;
    private double switchedAt;

    private LevelPace(ConfigTables tables, LevelInfoConfig level)
    {
        (this.level, waves) = (level, [.. level.c_item_waves.Select(tables.LevelWaveConfig.GetById).OfType<LevelWaveConfig>()]);
        came = new long[waves.Count];
        SwitchTo(0);
        cameBy.Add([.. came]);
        for (var step = 0; isActive && step < MostSteps; step++)
        {
            now = FirstStep + (step * SpawnPeriod);
            Step();
            cameBy.Add([.. came]);
        }

        Over = now;
    }

    /// <summary>Seconds of battle after which no further monster comes: a battle is won no sooner.</summary>
    public double Over { get; }

    /// <summary>The level's waves, in order.</summary>
    public IReadOnlyList<LevelWaveConfig> Waves => waves;

    public static LevelPace Of(ConfigTables tables, LevelInfoConfig level) => Known.GetValue(level, row => new(tables, row));

    /// <summary>
    /// Which of the spawner's steps have passed after so many seconds of battle: 0 for none. There are no more of these than
    /// the battle's seconds, so that what is worked out for one can be kept.
    /// </summary>
    public int StepsBy(double seconds) =>
        seconds < FirstStep ? 0 : (int)Math.Min(((seconds - FirstStep) / SpawnPeriod) + 1, cameBy.Count - 1);

    /// <summary>By wave, the most monsters that have come once so many steps have passed.</summary>
    public IReadOnlyList<long> CameAfter(int steps) => cameBy[steps];

    // The battle's spawner starts when its clock does.
    private double Elapsed => now;

    private LevelWaveConfig Wave => waves[current];

    private long Left => Wave.totalCount - came[current];

    private void Step()
    {
        (rest, delay) = (rest - SpawnPeriod, delay - SpawnPeriod);
        if (Elapsed > level.duration)
        {
            isActive = false;
        }
        else if (NextDueByClock() is > 0 and var due)
        {
            while (isActive && current < due)
            {
                came[current] += Math.Max(Left, 0);
                SwitchTo(current + 1);
            }
        }
        else
        {
            Update();
        }
    }

    private int NextDueByClock()
    {
        var next = waves.FindIndex(current + 1, static wave => wave.beginType == BeginsByClock);
        return next >= 0 && waves[next].beginParam <= Elapsed ? next : -1;
    }

    private void SwitchTo(int index)
    {
        if (index >= waves.Count)
        {
            isActive = false;
            return;
        }

        (current, rest, hasBegun, switchedAt) = (index, 0, false, now);
        Update();
    }

    private void Update()
    {
        var wave = Wave;
        if (!hasBegun && MayBegin(wave))
        {
            (hasBegun, rest, delay) = (true, 0, wave.createMonsterDelay);
        }

        if (!hasBegun || rest > 0 || delay > 0)
        {
            return;
        }

        switch (wave.tideType)
        {
            // The field is empty, so the room is the wave's whole allowance.
            case ComesInBursts when wave.maxEnemiesCountOnLevel > 0:
                var most = Math.Min(wave.maxGenerateCount > 0 ? wave.maxGenerateCount : long.MaxValue, Left);
                came[current] += Math.Min(Math.Max(wave.maxEnemiesCountOnLevel, wave.minGenerateCount), most);
                rest = wave.generateCD;
                break;
            case ComesAtOnce:
                came[current] += wave.totalCount;
                break;
        }

        if (Left <= 0)
        {
            SwitchTo(current + 1);
        }
    }

    private bool MayBegin(LevelWaveConfig wave) => wave.beginType switch
    {
        BeginsByClock => now >= wave.beginParam,
        BeginsWhenFew => wave.beginParam >= 0,
        BeginsAfterDelay => now - switchedAt >= wave.beginParam,
        _ => false,
    };
}
