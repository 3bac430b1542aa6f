using System.Numerics;
using Engine;
using Testing;

namespace Bench;

/// <summary>
/// Whole frames of the game, with its HUD, in a real window of the design's size. The rasteriser's threads share the
/// machine with whatever else runs, so the processor time is printed beside the times that all
/// threads spent on a frame, which depends less on it. Our own work is a frame's time less that spent in the driver.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 200;
    private const int Frames = 400;
    private const double OwnWorkGoal = 3;

    public string Name => "frame";

    public void Run(Report report)
    {
        using var window = GameWindow.Open(new WindowOptions { Size = (Display.Width, Display.Height), Silent = true });

        // For a profiler, or to compare two builds: one fight alone, with the crowd given.
        if (int.TryParse(Environment.GetEnvironmentVariable("FRAME_ONLY"), out var only))
        {
            Crowd(only);
            return;
        }

        using (var game = GameDriver.Boot())
        {
            var frame = 0;
            var walk = Play(game, () => game.HoldStick(Vector3.FromYaw(frame++ * 0.6f).XZ));
            report.Note("pixels a design unit", Display.PixelScale, "");
            report.Note("world, median", walk.Median, "ms");
            report.AtLeast("world, p95", 1000 / walk.Percentile(95), 30, "fps");
        }

        using (var game = GameDriver.Boot())
        {
            var fight = Play(game, new Melee(game) { Monsters = 40, Bullets = 10, Radius = 6 }.TopUp);
            report.Note("40 monsters, median", fight.Median, "ms");
            report.Note("40 monsters, processor time", fight.ProcessorEach, "ms");
            report.AtLeast("40 monsters, p95", 1000 / fight.Percentile(95), 50, "fps");
            game.Screenshot("bench-fight");
        }

        Crowd(100);

        void Crowd(int monsters)
        {
            using var game = GameDriver.Boot();
            var crowd = Play(game, new Melee(game) { Monsters = monsters, Bullets = 10, Radius = 6 }.TopUp);
            report.Note($"{monsters} monsters, median", crowd.Median, "ms");
            report.Note($"{monsters} monsters, the drawing thread's processor time", crowd.ThreadProcessorEach, "ms");
            report.AtMost($"{monsters} monsters, our work outside the driver", crowd.OwnMedian, OwnWorkGoal, "ms");
        }

        Samples Play(GameDriver game, Action between) => new(WarmUpFrames, Frames, () =>
        {
            game.Step();
            window.Present();
        }, between, () => GameWindow.DriverTime);
    }
}
