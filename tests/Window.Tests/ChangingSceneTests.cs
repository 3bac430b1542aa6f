using static Window.Tests.Scenery;

namespace Window.Tests;

/// <summary>
/// One window draws a scene frame after frame while its things move, rest, move again, hide and change their looks; each
/// picture must be the one that the same scene, built afresh in that state, gives on its first frame. Whatever the drawing
/// keeps from one frame to the next may never show what was there before.
/// </summary>
public class ChangingSceneTests
{
    // Each channel may differ by this much, in 255ths.
    private const int Tolerance = 2;
    private const int FramesAChange = 3;

    private static readonly State Start = new(
        MoverAt: new Vector3(-2, 2, 0),
        UnitAt: new Vector3(1.5f, 2, 0),
        Shown: true,
        Paint: Color.Red,
        Swapped: false,
        GroupTint: Color.White,
        Texel: Color.White,
        CameraX: 0,
        Sparks: true);

    /// <summary>Each change after the last. A rest repeats a state, so that what rested is drawn unchanged before it moves again.</summary>
    private static readonly State[] States = Chain(
        Start,
        state => state with { Sparks = false },
        state => state with { MoverAt = new Vector3(-2, 0, 0) },
        state => state,
        state => state with { MoverAt = new Vector3(-1, -2, 0), UnitAt = new Vector3(1.5f, -1.5f, 0) },
        state => state with { Shown = false },
        state => state with { Paint = Color.Blue },
        state => state with { Swapped = true, GroupTint = Color.Parse("#80FF80") },
        state => state with { Texel = Color.Yellow },
        state => state with { CameraX = 0.5f },
        state => state with { Shown = true, MoverAt = Start.MoverAt, Swapped = false });

    [DisplayFact]
    public void EachFrameOfAChangingSceneIsTheSceneBuiltAfreshInThatState()
    {
        var shown = new List<Texture>();
        using (var stage = new Stage())
        using (var window = GameWindow.Open(new WindowOptions { Hidden = true }))
        {
            var scene = new Things(Start);
            foreach (var state in States)
            {
                scene.Set(state);
                stage.Step(FramesAChange);
                window.Present();
                shown.Add(window.Capture());
            }
        }

        for (var i = 0; i < States.Length; i++)
        {
            var fresh = FirstFrameOf(States[i]);
            Assert.True(Differing(shown[i], fresh) == 0, $"State {i} is drawn as it was not: {Differing(shown[i], fresh)} pixels.");
            Assert.True(i == 0 || States[i] == States[i - 1] || Differing(shown[i], shown[i - 1]) > 0, $"State {i} shows no change.");
        }
    }

    private static State[] Chain(State first, params Func<State, State>[] changes)
    {
        List<State> states = [first];
        foreach (var change in changes)
        {
            states.Add(change(states[^1]));
        }

        return [.. states];
    }

    private static Texture FirstFrameOf(State state)
    {
        using var stage = new Stage();
        new Things(state).Set(state);
        stage.Step(FramesAChange);
        return Screenshots.Take();
    }

    private static int Differing(Texture a, Texture b)
    {
        var count = 0;
        for (var pixel = 0; pixel < a.Pixels.Length; pixel += 4)
        {
            for (var channel = 0; channel < 3; channel++)
            {
                if (Math.Abs(a.Pixels[pixel + channel] - b.Pixels[pixel + channel]) > Tolerance)
                {
                    count++;
                    break;
                }
            }
        }

        return count;
    }

    private sealed record State(
        Vector3 MoverAt, Vector3 UnitAt, bool Shown, Color Paint, bool Swapped, Color GroupTint, Color Texel, float CameraX, bool Sparks);

    /// <summary>
    /// A ball that moves, a unit of two balls under a group, a ball that hides, a sprite, and an emitter that makes one
    /// still spark, which is seen after the first change's frames and is gone after the second's.
    /// </summary>
    private sealed class Things
    {
        private static float SparkLife => 1.5f * FramesAChange / Clock.FrameRate;

        private readonly Camera camera = AddCamera(new Vector3(0, 0, -10), Vector3.Zero);
        private readonly Material paint = Flat(Color.Red);
        private readonly Material other = Flat(Color.White);
        private readonly MeshRenderer mover;
        private readonly RenderGroup unit;
        private readonly MeshRenderer hidden;
        private readonly Texture texture = new(1, 1);

        public Things(State state)
        {
            camera.Orthographic = true;
            var ball = Ball();
            mover = AddMesh(ball, paint);
            unit = new Node("Unit").Add<RenderGroup>();
            AddMesh(ball, paint, new Vector3(0, 1.2f, 0), 0.5f).Node.SetParent(unit.Node, keepWorldPose: false);
            AddMesh(ball, Flat(Color.Parse("#FF8000")), new Vector3(0, -1.2f, 0), 0.5f).Node.SetParent(unit.Node, keepWorldPose: false);
            hidden = AddMesh(ball, Flat(Color.Parse("#00C0C0")), new Vector3(0, -4, 0), 0.7f);
            new Node("Sprite") { Position = new Vector3(1, 3.5f, 1) }
                .Add<SpriteRenderer>(sprite => (sprite.Sprite, sprite.Size) = (new Sprite(texture), new Vector2(1.5f)));
            if (state.Sparks)
            {
                new Node("Sparks") { Position = new Vector3(-1, 3.5f, -1) }.Add<ParticleEmitter>(sparks =>
                {
                    (sparks.Sprite, sparks.Burst, sparks.Life, sparks.Size) = (new Sprite(new Texture(1, 1)), 1, SparkLife, 1);
                    Array.Fill(sparks.Sprite.Texture.Pixels, byte.MaxValue);
                });
            }
        }

        public void Set(State state)
        {
            mover.Node.Position = state.MoverAt;
            unit.Node.Position = state.UnitAt;
            hidden.Node.Active = state.Shown;
            paint.Color = state.Paint;
            mover.Material = state.Swapped ? other : paint;
            unit.Tint = state.GroupTint;
            SetTexel(state.Texel);
            camera.Node.Position = new Vector3(state.CameraX, 0, -10);
        }

        private void SetTexel(Color color)
        {
            byte[] bytes = [.. new[] { color.R, color.G, color.B, color.A }.Select(channel => (byte)(channel * byte.MaxValue))];
            if (!bytes.AsSpan().SequenceEqual(texture.Pixels))
            {
                bytes.CopyTo(texture.Pixels, 0);
                texture.Version++;
            }
        }
    }
}
