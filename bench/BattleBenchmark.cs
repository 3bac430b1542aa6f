using System.Security.Cryptography;
using System.Text;
using Testing;

namespace Bench;

/// <summary>
/// Steps of a crowded battle, without a window, at one, two, four and eight times the crowd in one process. Replacing what
/// has gone is not part of a step.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const int StepsAMinute = 3000;

    // A hit's effect stays for up to five seconds: the scene is full from then on.
    private const int WarmUpSteps = 600;
    private const int SmallestShare = 4;

    private static readonly (int Scale, double MostTimes)[] Crowds = [(2, 2.25), (4, 4.5), (8, 9)];

    public string Name => "battle";

    public void Run(Report report)
    {
        // For a profiler: one crowd alone, of the scale given.
        if (int.TryParse(Environment.GetEnvironmentVariable("BATTLE_ONCE"), out var only))
        {
            Fight(only, report);
            return;
        }

        var usual = Fight(scale: 1, report);
        foreach (var (scale, mostTimes) in Crowds)
        {
            var crowd = Fight(scale, report);
            report.AtMost($"{scale} times the crowd: median", crowd.Samples.Median / usual.Samples.Median, mostTimes, "times");
        }
    }

    private static Crowd Fight(int scale, Report report)
    {
        var run = Crowd.Of(scale);
        var samples = run.Samples;
        string crowd = $"{scale}x ({300 * scale} monsters, {500 * scale} bullets, {20 * scale} areas)";
        if (scale == 1)
        {
            report.AtMost($"{crowd}: median", samples.Median, 1.5, "ms");
            report.AtMost("1x p99", samples.Percentile(99), 4, "ms");
            report.Note("1x processor time a step, median", run.ProcessorMedian, "ms");
            report.AtMost("1x allocated a step", samples.BytesEach / 1024, 16, "KB");
            report.AtMost("1x generation-1 collections in a minute", run.YoungerCollections, 0, "");
            report.AtMost("1x full collections in a minute", samples.FullCollections, 0, "");
        }
        else
        {
            report.Note($"{crowd}: median", samples.Median, "ms");
            report.Note($"{scale}x p99", samples.Percentile(99), "ms");
            report.Note($"{scale}x processor time a step, median", run.ProcessorMedian, "ms");
            report.Note($"{scale}x generation-1 collections in a minute", run.YoungerCollections, "");
        }

        var pauseShare = run.PauseShare * 100;
        if (scale == 4)
        {
            report.AtMost("4x time paused for collections", pauseShare, 10, "%");
        }
        else
        {
            report.Note($"{scale}x time paused for collections", pauseShare, "%");
        }

        report.Note($"{scale}x monsters killed, outcome {run.Digest}", run.Deaths, "");
        report.Note($"{scale}x managed heap", run.HeapMegabytes, "MB");
        return run;
    }

    /// <summary>One fight's steps, with the collections that fell into them and a digest of how it stood at the end.</summary>
    private sealed class Crowd
    {
        private readonly List<double> processorTimes;
        private int stepsTaken;
        private TimeSpan stepTime;
        private TimeSpan paused;
        private int generation1;

        private Crowd(int scale)
        {
            Scale = scale;
            Steps = StepsAMinute / Math.Min(scale, SmallestShare);
            processorTimes = new(Steps);
        }

        public int Scale { get; }

        public int Steps { get; }

        public Samples Samples { get; private set; } = null!;

        public int Deaths { get; private set; }

        public string Digest { get; private set; } = "";

        public double HeapMegabytes { get; private set; }

        /// <summary>Of generation 1 and not 2, scaled to a minute of steps.</summary>
        public double YoungerCollections => generation1 * (double)StepsAMinute / Steps;

        public double PauseShare => paused / stepTime;

        /// <summary>Of the stepping thread alone, which a busy machine moves less than the times.</summary>
        public double ProcessorMedian => processorTimes.Order().ElementAt(processorTimes.Count / 2);

        public static Crowd Of(int scale)
        {
            var run = new Crowd(scale);

            // What the fight before left is not this one's to collect.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            using var game = GameDriver.Boot();
            var melee = new Melee(game)
            {
                Monsters = 300 * scale,
                Bullets = 500 * scale,
                Areas = 20 * scale,
                Radius = 14 * MathF.Sqrt(scale),
            };
            run.Samples = new Samples(WarmUpSteps, run.Steps, () => run.Step(game), melee.TopUp);
            run.Deaths = melee.Spawned - melee.Monsters;
            run.Digest = DigestOf(game);
            run.HeapMegabytes = GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024);
            return run;
        }

        // Where everyone stands and how hurt they are: a faster step must leave the same.
        private static string DigestOf(GameDriver game)
        {
            var battle = game.Battle;
            var seen = string.Join(' ', battle.CharList.Select(one => $"{one.Node.Position}{one.resource.hp}")
                .Concat(battle.bulletSystem.BulletList.Select(bullet => $"{bullet.Node.Position}"))
                .Append($"{battle.GetKillMonsterCount(-1)}"));
            return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(seen)))[..12];
        }

        private void Step(GameDriver game)
        {
            var (pauseBefore, generation1Before, generation2Before) =
                (GC.GetTotalPauseDuration(), GC.CollectionCount(1), GC.CollectionCount(2));
            var processorBefore = ThreadClock.Milliseconds;
            var time = Measure.Once(() => game.Step());
            var processor = ThreadClock.Milliseconds - processorBefore;
            if (++stepsTaken > WarmUpSteps)
            {
                processorTimes.Add(processor);
                stepTime += time;
                paused += GC.GetTotalPauseDuration() - pauseBefore;
                generation1 += GC.CollectionCount(1) - generation1Before - (GC.CollectionCount(2) - generation2Before);
            }
        }
    }
}
