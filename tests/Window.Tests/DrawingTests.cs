/*
 * Draws small scenes and compares single pixels with colours worked out by hand. A test opens a
 * Stage first, adds a camera and things through the Scenery helpers, takes a picture, and samples
 * it with At, which accepts a world point or a screen point whose y grows upwards. The stage must
 * stay open until the picture is taken, since the scene and Camera.Main are shared state and not
 * passed along.
 */
using static Window.Tests.Scenery;

namespace Window.Tests;

public class DrawingTests
{
    /// <summary>
    /// The outline colour expected of a material that sets only the outline's width.
    /// </summary>
    private static readonly Color Ink = Color.Parse("#3A2418");

    /// <summary>
    /// The first row fits a circle of radius 1 / amount: the angle is 10 * 0.015 = 0.15, so x =
    /// sin(0.15) / 0.015 = 9.9625 and y = (cos(0.15) - 1) / 0.015 = -0.7486. An amount of zero
    /// still drops the point by 0.005, as an amount of 0.0001 would.
    /// </summary>
    [DisplayTheory]
    [InlineData(0.015f, true, 9.9625f, -0.7486f)]
    [InlineData(0, true, 10, -0.005f)]
    [InlineData(0.015f, false, 10, 0)]
    public void APointIsDrawnWhereTheBendPutsIt(float amount, bool bent, float x, float y)
    {
        using var stage = new Stage();
        var drawn = new Vector3(x, y, 0);
        AddCamera(drawn + new Vector3(0, 0.2f, -1), drawn);
        var material = Flat(Color.Red);
        material.Bent = bent;
        // The ball's radius is only 0.003, less than the 0.005 drop of the second row, so even
        // that small shift decides whether the centre is hit. The probe 0.006 to the side must
        // miss.
        AddMesh(Ball(), material, new Vector3(10, 0, 0), scale: 0.003f);
        Bend(amount);

        var picture = Screenshots.Take();

        AssertNear(Color.Red, picture.At(drawn));
        AssertNear(Backdrop, picture.At(drawn + new Vector3(0.006f, 0, 0)));
    }

    [DisplayFact]
    public void AToonMeshIsLitOutlinedAndSmoothEvenWhenMirrored()
    {
        using var stage = new Stage();
        AddCamera(new Vector3(0, 0, -6), Vector3.Zero).Orthographic = true;
        // The light travels towards positive x, so the left side of the ball is lit and the right
        // side shaded.
        new Node("Light").Add<Atmosphere>().LightDirection = Vector3.UnitX;
        var ball = AddMesh(Ball(48), new Material { Color = Color.Red, Outline = 6 });
        // The ball has radius 1, so this is its radius in pixels; the orthographic camera keeps it
        // the same all round.
        var radius = Camera.Main!.WorldToScreen(Vector3.UnitX).X - Display.Width / 2f;

        foreach (var mirror in new[] { 1, -1 })
        {
            // A negative scale on one axis reverses the winding of the triangles, which could turn
            // faces or the outline inside out.
            ball.Node.LocalScale = new Vector3(mirror, 1, 1);
            var picture = Screenshots.Take();

            Assert.InRange(picture.At(new Vector3(-0.4f, -0.3f, 0)).R, 0.9f, 1);
            Assert.InRange(picture.At(new Vector3(0.4f, -0.3f, 0)).R, 0.5f, 0.8f);
            // Three pixels out is the middle of the six-pixel outline.
            AssertNear(Ink, picture.At(Display.Size / 2 + new Vector2(radius + 3, 0)));
            // The angles are whole radians, not degrees, so the 90 points go round about 14 times
            // and scatter along the outline's outer edge. A hard edge would give little more than
            // ink and backdrop.
            var edge = Enumerable.Range(0, 90)
                .Select(a => Display.Size / 2 + (radius + 6) * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            Assert.True(edge.Select(point => picture.At(point)).Distinct().Count() > 3, "The edge has no shades between.");
        }
    }

    [DisplayFact]
    public void RenderersOfOneMaterialKeepTheirOwnTintFlashAndValues()
    {
        using var stage = new Stage();
        // Black lets half alpha simply halve a colour: #FF8000 becomes #804000.
        AddCamera(new Vector3(0, 0, -12), Vector3.Zero).Background = Color.Black;
        var (mesh, shared) = (Ball(), Flat(Color.Parse("#FF8000")));
        var balls = Enumerable.Range(-2, 5).Select(y => AddMesh(mesh, shared, new Vector3(0, 2.2f * y, 0))).ToArray();
        // A tint multiplies, so green leaves only the green channel of #FF8000.
        balls[1].Tint = Color.Green;
        balls[2].Node.SetParent(new Node("Unit").Add<RenderGroup>(group => group.Flash = 1).Node);
        balls[3].Values.Set("_Alpha", 0.5f);
        // The material is shared, so colouring it directly would also turn the first ball blue.
        balls[4].OwnMaterial().Color = Color.Blue;

        var picture = Screenshots.Take();

        string[] expected = ["#FF8000", "#008000", "#FFFFFF", "#804000", "#0000FF"];
        Assert.All(balls, (ball, i) => AssertNear(Color.Parse(expected[i]), picture.At(ball.Node.Position)));
    }

    [DisplayFact]
    public void SpritesStandUprightAndBlendInOrderBehindSolidThings()
    {
        using var stage = new Stage();
        AddCamera(new Vector3(0, 0, -10), Vector3.Zero).Orthographic = true;
        var texture = new Texture(1, 4);
        // Rows run from the top: two of opaque red, then two of half-transparent green. At size 4
        // each row is one unit high, so y = 1.5 and y = -1.5 hit the middles of the first and last
        // rows.
        new byte[] { 255, 0, 0, 255, 255, 0, 0, 255, 0, 255, 0, 128, 0, 255, 0, 128 }.CopyTo(texture.Pixels, 0);
        var sprite = new Node("Sprite").Add<SpriteRenderer>(s => (s.Sprite, s.Size) = (new Sprite(texture), new Vector2(4)));
        // The glow lies farther away than the sprite but has the higher sorting order, so it must
        // be added on top: red plus blue gives magenta where they overlap, from x = 1 to 2.
        var glow = new Node("Glow") { Position = new Vector3(2, 0, 1) }.Add<SpriteRenderer>();
        (glow.Material, glow.Size, glow.SortingOrder) = (Flat(Color.Blue), new Vector2(2, 4), 1);
        glow.Material.Blend = Blend.Additive;
        // The ball is nearer to the camera and must hide the sprite, although sorting orders do
        // not mention it.
        AddMesh(Ball(), Flat(Color.White), new Vector3(-1.5f, 1.5f, -1), scale: 0.3f);

        var picture = Screenshots.Take();

        AssertNear(Color.Red, picture.At(new Vector3(0, 1.5f, 0)));
        AssertNear(Color.Lerp(Backdrop, Color.Green, 0.5f), picture.At(new Vector3(0, -1.5f, 0)));
        AssertNear(new Color(1, 0, 1), picture.At(new Vector3(1.5f, 1.5f, 0)));
        AssertNear(Color.White, picture.At(new Vector3(-1.5f, 1.5f, 0)));
    }

    [DisplayFact]
    public void LikeSpritesBuiltApartAreDrawnTogetherEachInItsPlace()
    {
        using var stage = new Stage();
        AddCamera(new Vector3(0, 0, -10), Vector3.Zero).Orthographic = true;
        var (red, blue) = (Flat(Color.Red), Flat(Color.Blue));
        // Alternating materials check that grouping like sprites does not mix up their colours or
        // places.
        Material[] materials = [red, blue, red, blue, red];
        var sprites = materials.Select((material, i) => new Node("Sprite") { Position = new Vector3(0, 2 * i - 4, 0) }
            .Add<SpriteRenderer>(sprite => (sprite.Material, sprite.Size) = (material, Vector2.One))).ToArray();
        sprites[4].Node.SetParent(new Node("Unit").Add<RenderGroup>(group => group.Flash = 1).Node);

        var picture = Screenshots.Take();

        Color[] expected = [Color.Red, Color.Blue, Color.Red, Color.Blue, Color.White];
        Assert.All(sprites, (sprite, i) => AssertNear(expected[i], picture.At(sprite.Node.Position)));
        // A sprite reaches half a unit from its centre, so one unit to the side must be bare.
        Assert.All(sprites, sprite => AssertNear(Backdrop, picture.At(sprite.Node.Position + new Vector3(1, 0, 0))));
    }

    [DisplayFact]
    public void TheSkyFogDissolveAndGradientFollowTheirNamedValues()
    {
        using var stage = new Stage();
        AddCamera(new Vector3(0, 20, -30), Vector3.Zero);
        var air = new Node("Air").Add<Atmosphere>();
        air.Sky = new() { Shading = Shading.Sky, ColorLow = Color.Yellow, ColorHigh = Color.Blue, YLow = 0.7f, YHigh = 0.9f };
        var ground = AddMesh(Mesh.Plane(40, 8), new Material { Shading = Shading.Gradient, Dissolves = true, Emission = 1 });
        ground.Material!.Values.Set("_ColorY", Color.Green);
        ground.Material.Values.Set("_DissolutionCenter", new Vector4(4, 0, 0, 0));
        // The point at x = 6 is 2 from the centre and stays; the one at x = -3 is 7 away, beyond
        // 6, so the sky shows through.
        ground.Material.Values.Set("_DissolutionDistance", 6);

        var picture = Screenshots.Take();
        AssertNear(Color.Green, picture.At(new Vector3(6, 0, 0)));
        AssertNear(Color.Yellow, picture.At(new Vector3(-3, 0, 0)));
        AssertNear(Color.Blue, picture.At(new Vector2(375, 1300)));

        (air.Fog, air.FogColor, air.FogEnd) = (true, Color.Red, 2 * MathF.Sqrt(20 * 20 + 30 * 30));
        // The fog ends at twice the camera's distance from the origin, 2 * 36.06, so ground near
        // the origin is half fogged.
        AssertNear(Color.Lerp(Color.Green, Color.Red, 0.5f), Screenshots.Take().At(new Vector3(6, 0, 0)));
    }

    [DisplayFact]
    public void FogCoversSpritesAndOutlinesAsItCoversMeshes()
    {
        using var stage = new Stage();
        AddCamera(new Vector3(0, 0, -10), Vector3.Zero).Background = Color.Black;
        var air = new Node("Air").Add<Atmosphere>();
        (air.Fog, air.FogColor, air.FogStart, air.FogEnd) = (true, Color.Red, 0, 5);
        var sprite = new Node("Sprite") { Position = new Vector3(-2, 0, 0) }.Add<SpriteRenderer>();
        (sprite.Material, sprite.Size) = (Flat(Color.Blue), Vector2.One);
        var clear = new Node("Clear") { Position = new Vector3(0, 2, 0) }.Add<SpriteRenderer>();
        (clear.Material, clear.Size) = (Flat(Color.Blue), Vector2.One);
        // The camera is 10 away and the fog is full at 5, so only this exemption keeps a thing
        // blue.
        clear.Material.Fogged = false;
        var ball = AddMesh(Ball(48), new Material { Color = Color.Blue, Outline = 6 }, new Vector3(2, 0, 0));
        var rim = Camera.Main!.WorldToScreen(ball.Node.Position + Vector3.UnitX).AsVector2() + new Vector2(3, 0);

        var picture = Screenshots.Take();

        AssertNear(Color.Red, picture.At(sprite.Node.Position));
        AssertNear(Color.Red, picture.At(ball.Node.Position));
        AssertNear(Color.Red, picture.At(rim));
        AssertNear(Color.Blue, picture.At(clear.Node.Position));
    }

    [DisplayFact]
    public void AChangedTextureIsDrawnAnewAndACameraCanBeCapturedAlone()
    {
        using var stage = new Stage();
        using var window = GameWindow.Open(new WindowOptions { Hidden = true });
        var camera = AddCamera(new Vector3(0, 0, -3), Vector3.Zero);
        var texture = new Texture(1, 1);
        new Node("Sprite").Add<SpriteRenderer>(sprite => (sprite.Sprite, sprite.Size) = (new Sprite(texture), Vector2.One));
        // The texture is still all zeros, hence transparent. Drawing it once first makes the later
        // change a real update.
        window.Present();
        AssertNear(Backdrop, window.Capture().At(Vector3.Zero));

        Array.Fill(texture.Pixels, byte.MaxValue);
        // Writing to the pixel array signals nothing by itself; the raised version marks the
        // texture as changed.
        texture.Version++;

        var wide = camera.Capture(40, 20);
        // Row 10, column 20 is the middle of the 40 by 20 picture, at four bytes a pixel.
        Assert.Equal([255, 255, 255, 255], wide.Pixels.AsSpan((10 * 40 + 20) * 4, 4).ToArray());
        AssertNear(Color.White, window.Capture().At(Vector3.Zero));
    }

    [DisplayFact]
    public async Task EveryShadingDrawsOnAnyThread()
    {
        var picture = await Task.Run(() =>
        {
            // The stage is opened, drawn and disposed inside the task, so the whole scene lives on
            // a pool thread.
            using var stage = new Stage();
            AddCamera(new Vector3(0, 14, -16), new Vector3(0, 0, 4));
            Bend(0.03f);
            AddMesh(Mesh.Plane(120, 60), new Material { Shading = Shading.Ground, Color = Color.Parse("#86CF52") });
            foreach (var shading in Enum.GetValues<Shading>().Where(shading => shading != Shading.Sky))
            {
                var blend = shading is Shading.Blob or Shading.Rim ? Blend.Alpha : Blend.Opaque;
                var material = new Material { Shading = shading, Blend = blend, Color = Color.Parse("#F0503C"), Outline = 2.5f };
                // Two columns, with rows 5 apart by integer division: value 3 lands at x = 2.5, z
                // = 0.
                AddMesh(Ball(), material, new Vector3((int)shading % 2 * 5 - 2.5f, 1.5f, (int)shading / 2 * 5 - 5), scale: 1.5f);
            }

            return stage.Screenshot("engine-shadings")!;
        });

        AssertNear(Backdrop, picture.At(new Vector2(10, 1320)));
        Assert.True(picture.At(new Vector2(10, 10)).G > 0.6f);
    }
}
