/*
 * Measures the time and allocation of frames drawn through a real window. Run opens the window,
 * starts the loop and lets BuildScene fill the world, then times frames that each read input, step
 * the game and present. The loop is shut down before the figures are reported, and the window is
 * disposed when Run ends.
 */
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>Draws a bent, patterned ground under a sky, with outlined monsters and their shadows, in a real window.</summary>
public sealed class DrawingBenchmark : IBenchmark
{
    private const int Monsters = 40;
    private const int WarmUpFrames = 150;
    private const int Frames = 300;
    private const double FrameBudget = 20;

    public string Name => "drawing";

    public void Run(Report report)
    {
        using var window = GameWindow.Open(new WindowOptions { Size = (Display.Width, Display.Height), Silent = true });
        GameLoop.Start();
        BuildScene();
        var frame = () =>
        {
            window.ReadInput();
            GameLoop.Step();
            window.Present();
        };
        var times = new double[Frames];
        long allocated = 0;
        // Negative rounds are the warm-up: they all write times[0], which round 0 then overwrites,
        // so the array ends with just the 300 measured frames. The allocation baseline is taken
        // right before round 0, which leaves the warm-up out of it.
        for (var i = -WarmUpFrames; i < Frames; i++)
        {
            allocated = i == 0 ? GC.GetAllocatedBytesForCurrentThread() : allocated;
            times[Math.Max(i, 0)] = Measure.Once(frame).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        GameLoop.Shutdown();
        // Sorting turns an index into a rank: 0 is the fastest, 150 the median, 300 * 95 / 100 =
        // 285 the 95th percentile.
        Array.Sort(times);
        report.Note("frame, fastest", times[0], "ms");
        report.Note("frame, median", times[Frames / 2], "ms");
        report.AtMost("frame, p95", times[Frames * 95 / 100], FrameBudget, "ms");
        report.AtMost("allocated a frame", (double)allocated / Frames, 0, "bytes");
    }

    private static void BuildScene()
    {
        ShaderGlobals.SetKeyword(ShaderIds.BendingKeyword, true);
        ShaderGlobals.Values.Set(ShaderIds.BendingAmount, 0.015f);
        new Node("Camera") { Position = new Vector3(0, 26, -24), Euler = new Vector3(45, 0, 0) }.Add<Camera>();
        new Node("Air").Add<Atmosphere>().Sky = new Material { Shading = Shading.Sky, ColorHigh = Color.Blue };

        var pattern = new Texture(256, 256);
        // The fixed seed gives each run the same pattern to draw.
        new Random(1).NextBytes(pattern.Pixels);
        var grass = new Material { Shading = Shading.Ground, Color = Color.Green, Texture = pattern, Tiling = new Vector2(4) };
        var tile = Mesh.Plane(40, 16);
        // Five by five tiles, 40 apart and centred on the origin: i = 7 lands at (0, 0, -40).
        for (var i = 0; i < 25; i++)
        {
            var node = new Node("Tile") { Position = new Vector3(i % 5 - 2, 0, i / 5 - 2) * 40 };
            node.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (tile, grass));
        }

        var sheet = Mesh.Plane(1, 12);
        // Wraps the flat sheet into a unit sphere: uv.Y from 0 to 1 becomes a pitch from 90 to -90
        // degrees, uv.X a full turn. On such a sphere a point equals its outward normal, so one
        // array can serve as both.
        var points = Array.ConvertAll(sheet.Uvs!, uv => Quaternion.Euler(90 - 180 * uv.Y, -360 * uv.X, 0) * Vector3.UnitZ);
        var ball = new Mesh(points, points, null, null, sheet.Indices);
        var blob = new Material { Shading = Shading.Blob, Blend = Blend.Alpha, Alpha = 0.3f, DepthBias = 0.3f };
        for (var i = 0; i < Monsters; i++)
        {
            var unit = new Node("Monster") { Position = new Vector3(i % 5 - 2, 0, i / 5 - 4) * 3.5f };
            unit.Add<SpriteRenderer>(s => (s.Material, s.Size, s.Facing) = (blob, new Vector2(2.4f), SpriteFacing.Up));
            new Node("Body", unit) { LocalPosition = Vector3.UnitY }.Add<MeshRenderer>().Mesh = ball;
        }
    }
}
