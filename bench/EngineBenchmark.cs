/*
 * Checks that a scene in which nothing changes costs no allocation and no layout. Run builds 250
 * units and 250 UI rows of four nodes each, takes the median step time, then steps 1,000 more
 * frames and compares the counters before and after. The canvas itself is one node more, 2,001 in
 * all.
 */
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>Steps an idle scene of 2,000 nodes, half in the world and half in a laid-out UI, without a window.</summary>
public sealed class EngineBenchmark : IBenchmark
{
    private const int Groups = 250;
    private const int Frames = 1000;

    public string Name => "engine";

    public void Run(Report report)
    {
        GameLoop.Start();
        var canvas = new Node("Canvas").Add<UICanvas>().Node;
        canvas.Add<Column>();
        for (var i = 0; i < Groups; i++)
        {
            AddUnit(i);
            AddRow(canvas);
        }

        // Also serves as the warm-up: its seconds of steps let the first layouts and one-off
        // allocations happen before the counters are read on the next line.
        var frame = Measure.SideBySide(GameLoop.Step)[0];
        var (layouts, allocated) = (UISystem.LayoutCount, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < Frames; i++)
        {
            GameLoop.Step();
        }

        (layouts, allocated) = (UISystem.LayoutCount - layouts, GC.GetAllocatedBytesForCurrentThread() - allocated);
        report.Note("nodes", Scenes.ActiveNodes().Count(), "");
        report.Note("idle frame, median", frame.TotalMicroseconds, "µs");
        report.AtMost($"allocated in {Frames} idle frames", allocated, 0, "bytes");
        report.AtMost($"layouts in {Frames} idle frames", layouts, 0, "");
        GameLoop.Shutdown();
    }

    private static void AddUnit(int index)
    {
        var unit = new Node("Unit") { Position = new Vector3(index, 0, 0) };
        unit.Add<Idler>();
        new Node("Body", unit).Add<MeshRenderer>();
        new Node("Shadow", unit).Add<SpriteRenderer>();
        // A bare node without components; creating it under the unit is all that is needed.
        _ = new Node("Head", unit);
    }

    private static void AddRow(Node list)
    {
        var row = new Node("Row", list).Add<Row>().Node;
        new Node("Icon", row).Add<Image>();
        new Node("Name", row).Add<Label>().Text = "平底锅";
        new Node("Buy", row).Add<Button>();
    }

    /// <summary>
    /// Gives the engine a script to call in both kinds of update. It changes only its own field and
    /// leaves its node alone, so the scene stays idle.
    /// </summary>
    private sealed class Idler : Component
    {
        private float age;

        protected override void Updated() => age += Clock.Delta;

        protected override void FixedStepped() => age = MathF.Min(age, 1);
    }
}
