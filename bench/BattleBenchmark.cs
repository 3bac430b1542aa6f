using Testing;

namespace Bench;

/// <summary>Steps of a crowded battle, without a window. Replacing what has gone is not part of a step.</summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const int StepsAMinute = 3000;
    private const int WarmUpSteps = 600;

    public string Name => "battle";

    public void Run(Report report)
    {
        var usual = Fight(scale: 1, StepsAMinute, out var deaths);
        report.AtMost("300 monsters, 500 bullets, 20 areas: median", usual.Median, 2, "ms");
        report.AtMost("p99", usual.Percentile(99), 5, "ms");
        report.AtMost("allocated a step", usual.BytesEach / 1024, 16, "KB");
        report.AtMost("full collections in a minute", usual.FullCollections, 0, "");
        report.Note("monsters killed", deaths, "");
        report.AtMost("four times as many: median", Fight(scale: 4, StepsAMinute / 4, out _).Median / usual.Median, 6, "times");
    }

    private static Samples Fight(int scale, int steps, out int deaths)
    {
        using var game = GameDriver.Boot();
        var melee = new Melee(game) { Monsters = 300 * scale, Bullets = 500 * scale, Areas = 20 * scale, Radius = 14 * MathF.Sqrt(scale) };
        var samples = new Samples(WarmUpSteps, steps, () => game.Step(), melee.TopUp);
        deaths = melee.Spawned - melee.Monsters;
        return samples;
    }
}
