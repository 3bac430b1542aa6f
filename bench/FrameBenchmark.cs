using System.Numerics;
using Common;
using Engine;
using Testing;

namespace Bench;

/// <summary>
/// Whole frames of the game, with its HUD, in a real window of the design's size. The rasteriser's threads share the
/// machine with whatever else runs, so the processor time is printed beside the times that all
/// threads spent on a frame, which depends less on it. Our own work is a frame's time less that spent in the driver.
/// The screens where the player stands and reads should leave the processor mostly free: two cores at 30 frames a second.
/// <c>FRAME_MULTISAMPLED=1</c> smooths edges by multisampling, as on a graphics card, to compare the two ways.
/// <c>FRAME_ONLY=N</c> runs the fight with N monsters alone, and <c>FRAME_ONLY=idle</c> the idle world, for a profiler or to
/// compare two builds.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 200;
    private const int Frames = 400;
    private const double OwnWorkGoal = 3;
    private const int StillWarmUpFrames = 60;
    private const int StillFrames = 120;
    private const double StillProcessorGoal = 2 * 1000 / 30.0;
    private const string PopUp = "Assets/GameRes/UI/PopUP/Blueprints/popSettings.blueprint";
    private const string FirstChoice = "是的";
    private const string IdleOnly = "idle";

    public string Name => "frame";

    public void Run(Report report)
    {
        var multisampled = Environment.GetEnvironmentVariable("FRAME_MULTISAMPLED") == "1";
        using var window = GameWindow.Open(
            new WindowOptions { Size = (Display.Width, Display.Height), Silent = true, Multisampled = multisampled });

        // For a profiler, or to compare two builds: one fight alone, with the crowd given, or the idle world alone.
        var only = Environment.GetEnvironmentVariable("FRAME_ONLY");
        if (int.TryParse(only, out var crowd))
        {
            Crowd(crowd);
            return;
        }

        if (only == IdleOnly)
        {
            Idle(withPopUp: false);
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

        Idle(withPopUp: true);
        using (var game = GameDriver.Boot(new GameSetup { IsNewcomer = true }))
        {
            Still(game, "the opening story's cartoon");
            game.RunUntil(() => game.CanTap(FirstChoice), within: 60);
            Still(game, "its dialogue, waiting for a choice");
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
            report.Note($"{monsters} monsters, drawing thread processor", crowd.ThreadProcessorEach, "ms");
            report.AtMost($"{monsters} monsters, our work outside the driver", crowd.OwnMedian, OwnWorkGoal, "ms");
        }

        void Idle(bool withPopUp)
        {
            using var game = GameDriver.Boot();
            game.DismissPopups();
            Still(game, "the idle world");
            game.Screenshot("bench-idle");
            if (withPopUp)
            {
                UIManager.Instance.OpenPopWindow(PopUp, forceOpen: true);
                Still(game, "a pop-up over it");
            }
        }

        void Still(GameDriver game, string screen)
        {
            var still = new Samples(StillWarmUpFrames, StillFrames, () =>
            {
                game.Step();
                window.Present();
            });
            report.AtMost($"{screen}, processor time", still.ProcessorEach, StillProcessorGoal, "ms");
        }

        Samples Play(GameDriver game, Action between) => new(WarmUpFrames, Frames, () =>
        {
            game.Step();
            window.Present();
        }, between, () => GameWindow.DriverTime);
    }
}
