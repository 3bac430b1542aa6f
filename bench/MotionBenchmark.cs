/*
 * Measures what one frame costs with 300 nodes that all carry the same kind of load: animation,
 * crowd movement or particles. Each scenario goes through the same steps in Time, which starts a
 * loop, fills it, times a frame, counts allocations and shuts the loop down. The loop, clock and
 * random numbers are static, so scenarios have to run one after another.
 */
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>A crowd of monsters that are animated, jostle each other and give off particles.</summary>
public sealed class MotionBenchmark : IBenchmark
{
    /// <summary>
    /// The figures' names spell out 300 as text, so they must change along with this.
    /// </summary>
    private const int Monsters = 300;
    private const int Frames = 100;

    public string Name => "motion";

    public void Run(Report report)
    {
        Time(report, "300 animators of 5 tracks", 0.5, Animated);
        Time(report, "300 character movers in a crowd", 3, Jostling);
        Time(report, "300 emitters of 30 particles", 0.5, Emitting);
    }

    private static void Time(Report report, string what, double goal, Action<Node> equip)
    {
        GameLoop.Start(new LoopOptions { RandomSeed = 1 });
        Clock.FrameRate = 50;
        for (int i = 0; i < Monsters; i++)
        {
            equip(new Node("Monster") { Position = (Rng.InCircle * 20).OnGround() });
        }

        report.AtMost($"{what}, a frame", Measure.SideBySide(GameLoop.Step)[0].TotalMilliseconds, goal, "ms");
        // The timing above has already stepped the loop, so first-frame allocations stay out of
        // this count. It covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            GameLoop.Step();
        }

        // The division is between whole numbers: 250 bytes over 100 frames reads as 2, and fewer
        // than 100 bytes in all read as 0.
        report.AtMost("  allocated a frame", (GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, "bytes");
        GameLoop.Shutdown();
    }

    private static void Animated(Node monster)
    {
        var body = new Node("Body", monster);
        // The limbs are made only to hang under the body, where the tracks below refer to them by
        // name.
        _ = (new Node("Left", body), new Node("Right", body));
        List<KeyTrack> keys =
        [
            new("Body position.y+", "0 0.4 0"), new("Body scale*", "1.1,0.9,1.1 0.9,1.2,0.9 1.1,0.9,1.1"),
            new("Body rotation.z", "-6 6 -6"), new("Left rotation.x", "-30 30 -30"), new("Right rotation.x", "30 -30 30"),
        ];
        monster.Add<Animator>(animator => animator.States = [new() { Name = "Walk", Loop = true, Keys = keys }]);
    }

    private static void Jostling(Node monster) => monster.Add<Chaser>();

    private static void Emitting(Node monster) =>
        monster.Add<ParticleEmitter>(emitter => (emitter.Rate, emitter.Speed, emitter.Gravity) = (30, 3, 9));

    private sealed class Chaser : Component
    {
        private const float Pace = 2;

        /// <summary>
        /// Everyone heads for the origin, so the crowd stays packed and keeps colliding. A Delta of
        /// 0.02 gives a step of 0.04.
        /// </summary>
        protected override void FixedStepped() =>
            Node.GetOrAdd<CharacterMover>().Move(Node.Position.Normalized * (-Pace * Clock.Delta));
    }
}
