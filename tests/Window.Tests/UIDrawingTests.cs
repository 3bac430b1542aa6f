/*
 * Draws interfaces, alone or with a 3D world, and checks single pixels of the result. A test
 * builds its nodes on a Stage, steps it so that the changes take effect, takes a picture and
 * compares colours at points given as offsets from Middle. AddImage and AddLabel place things
 * relative to the middle of their parent, so nested offsets add up to the offset to read. Some
 * tests then change the scene and repeat the step and the picture.
 */
using static Window.Tests.Scenery;

namespace Window.Tests;

/// <summary>
/// Offsets in canvas units are used unchanged as screen offsets here, with Y growing upwards.
/// </summary>
public class UIDrawingTests
{
    private static readonly Vector2 Middle = Display.Size / 2;

    [DisplayFact]
    public void AButtonOverTheWorldShowsItsPressAndItsEffect()
    {
        using var stage = new Stage();
        AddCamera(new Vector3(0, 6, -10), Vector3.Zero);
        Bend(0.01f);
        AddMesh(Mesh.Plane(60, 30), Flat(Color.Parse("#6CC93B")));
        AddMesh(Ball(), null, new Vector3(0, 3, 0));
        Node canvas = new Node("UI").Add<UICanvas>().Node;
        Image panel = AddImage(canvas, Color.White, new Vector2(0, -350), new Vector2(600, 400));
        AddLabel(panel.Node, "小厨师的<color=#F0503C>锅碗瓢盆</color> 123", 44, new Vector2(0, 120));
        Image face = AddImage(panel.Node, Color.Red, new Vector2(0, -60), new Vector2(400, 100));
        Button button = face.Node.Add<Button>();
        button.Clicked.Add(() => (panel.Color, button.Interactable) = (Color.Blue, false));
        stage.Step();
        // The face is 400 wide, so its right edge lies 200 from its centre and this point 6 inside
        // it. A face that shrinks by more than 3 percent uncovers the panel here.
        Vector2 rim = face.Rect.ScreenCenter + new Vector2(194, 0);
        AssertNear(Color.Red, stage.Screenshot("ui-button-at-rest")!.At(rim));

        stage.Press(face.Rect.ScreenCenter);
        stage.Run(0.2);
        // White is the panel's colour: the pressed button has drawn back from its rim.
        AssertNear(Color.White, Screenshots.Take().At(rim));

        stage.Release();
        stage.Run(0.5);
        Texture after = stage.Screenshot("ui-button-clicked")!;
        // Forty further right is 234 from the centre, outside the face but within the panel's 300,
        // so this reads the panel that the click turned blue.
        AssertNear(Color.Blue, after.At(rim + new Vector2(40, 0)));
        // Equal red and green rule out the plain red face: the click has also made the button not
        // interactable, and that must show.
        Assert.InRange(after.At(rim).R - after.At(rim).G, -0.03f, 0.03f);
    }

    [DisplayTheory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void TextHasAnOutlineAndEdgesOnePixelWideAtAnyWindowSize(float scale)
    {
        using var stage = new Stage();
        Image ground = AddImage(new Node("UI").Add<UICanvas>().Node, Color.Blue, default, Display.Size);
        // This character is a single horizontal stroke, so a vertical line through it crosses
        // ground, outline, fill, outline and ground.
        Label label = AddLabel(ground.Node, "一", 160, default);
        (label.OutlineColor, label.OutlineWidth) = (Color.Red, 12);
        stage.Step();

        Texture picture = Screenshots.Take((int)(Display.Width * scale), (int)(Display.Height * scale));
        // Moves by one picture pixel at a time through 80 screen units: at scale 2 it takes 160
        // samples half a unit apart, at 0.5 it takes 40 samples two units apart.
        Color[] column =
            [.. Enumerable.Range(0, (int)(80 * scale)).Select(i => picture.At(Middle + new Vector2(0, (i / scale) - 40)))];
        Color[] pure = [Color.Blue, Color.Red, Color.White];
        // Contains compares exactly, so each of the three colours must appear unblended at least
        // once.
        Assert.All(pure, color => Assert.Contains(color, column));
        // A blended pixel is far from all three pure colours. The column crosses four edges, so
        // one such pixel for each, with one to spare, stays within the limit of 5.
        int blended = column.Count(color => pure.All(other => Vector4.Distance(color.ToVector(), other.ToVector()) > 0.1f));
        Assert.InRange(blended, 0, 5);
    }

    [DisplayFact]
    public void MasksGroupsAndFillsShapeWhatIsDrawn()
    {
        using var stage = new Stage();
        Image ground = AddImage(new Node("UI").Add<UICanvas>().Node, Color.Black, default, Display.Size);
        Image window = AddImage(ground.Node, Color.Clear, default, new Vector2(200));
        // A radius of half the side turns the 200-wide square into a circle. The image is clear,
        // so the mask's shape cannot depend on its colour being seen.
        window.Node.Add<Mask>().Radius = 100;
        window.Node.Add<UIGroup>().Alpha = 0.5f;
        Image pie = AddImage(window.Node, Color.White, default, new Vector2(600));
        (pie.Fill, pie.FillAmount) = (ImageFill.Clockwise, 0.75f);
        stage.Step();

        Texture picture = Screenshots.Take();
        // White at the group's half alpha over black gives grey. Three quarters of a clockwise
        // turn from the top cover the right half and the lower left.
        AssertNear(Color.Grey, picture.At(Middle + new Vector2(50, 50)));
        AssertNear(Color.Grey, picture.At(Middle + new Vector2(-50, -50)));
        // The upper left is the quarter that the fill leaves out.
        AssertNear(Color.Black, picture.At(Middle + new Vector2(-50, 50)));
        // This point is inside the square but about 127 from the middle, so the circle of radius
        // 100 cuts it off.
        AssertNear(Color.Black, picture.At(Middle + new Vector2(90, 90)));
    }

    [DisplayFact]
    public void AWorldCanvasHidesBehindMeshesAndAModelInTheUIKeepsItsPlaceInTheOrder()
    {
        using var stage = new Stage();
        AddCamera(new Vector3(0, 0, -10), Vector3.Zero);
        AddMesh(Ball(), Flat(Color.Green), new Vector3(0, 0, -4), 0.3f);
        // At this scale 100 canvas units make one world unit, so the 300-wide image reaches 1.5 to
        // each side.
        var sign = new Node("Sign") { LocalScale = new Vector3(0.01f) };
        sign.Add<UICanvas>().Space = CanvasSpace.World;
        AddImage(sign, Color.Red, default, new Vector2(300));

        Node canvas = new Node("UI").Add<UICanvas>().Node;
        Image page = AddImage(canvas, Color.White, new Vector2(0, -500), new Vector2(300));
        // The pose is taken as local to the page, so the ball sits at the page's middle with a
        // radius of 100 canvas units.
        AddMesh(Ball(), Flat(Color.Yellow), default, 100).Node.SetParent(page.Node, keepWorldPose: false);
        AddImage(canvas, Color.Blue, new Vector2(100, -500), new Vector2(200));
        stage.Step();

        Texture picture = Screenshots.Take();
        AssertNear(Color.Green, picture.At(Vector3.Zero));
        // The ball, 6 from the camera with radius 0.3, hides about 0.5 around the middle of the
        // sign 10 away. At 1.3 the sign is clear of it.
        AssertNear(Color.Red, picture.At(new Vector3(1.3f, 0, 0)));
        // The blue image begins at the middle and runs right. Left of it the ball shows over the
        // page, and right of it the later image covers the ball.
        AssertNear(Color.Yellow, picture.At(Middle + new Vector2(-50, -500)));
        AssertNear(Color.Blue, picture.At(Middle + new Vector2(50, -500)));
    }

    /// <summary>A sign drawn over the world shows whole in front of a nearer ball, and one beside it is still cut by it.</summary>
    [DisplayFact]
    public void AWorldCanvasDrawnOverTheWorldShowsInFrontOfANearerMesh()
    {
        using var stage = new Stage();
        AddCamera(new Vector3(0, 0, -10), Vector3.Zero);
        AddMesh(Ball(), Flat(Color.Green), new Vector3(-1.5f, 0, -4), 0.3f);
        AddMesh(Ball(), Flat(Color.Green), new Vector3(1.5f, 0, -4), 0.3f);
        // Each ball stands on the sight line to the middle of a sign, at (±2.5, 0, 0).
        foreach (var (x, over) in new[] { (-2.5f, true), (2.5f, false) })
        {
            // The targets of the assignment below are evaluated from left to right, so Add has put
            // the canvas on the node before Get looks for it.
            var sign = new Node("Sign") { LocalScale = new Vector3(0.01f), Position = new Vector3(x, 0, 0) };
            (sign.Add<UICanvas>().Space, sign.Get<UICanvas>()!.OverTheWorld) = (CanvasSpace.World, over);
            AddImage(sign, Color.Red, default, new Vector2(200));
        }

        stage.Step();
        Texture picture = stage.Screenshot("ui-world-sign-over-the-world")!;
        // Both points are the middle of a sign with a ball in front, so only OverTheWorld can make
        // the colours differ.
        AssertNear(Color.Red, picture.At(new Vector3(-2.5f, 0, 0)));
        AssertNear(Color.Green, picture.At(new Vector3(2.5f, 0, 0)));
    }

    [DisplayFact]
    public void AnOpaqueInterfaceOverTheWholeScreenLeavesTheWorldAndWhatItCoversUndrawnUntilItFades()
    {
        using var stage = new Stage();
        AddCamera(new Vector3(0, 0, -10), Vector3.Zero);
        // Its count tells whether the world was drawn at all, which a picture wholly covered by
        // the interface cannot show.
        CountedRenderer world = new Node("Counted").Add<CountedRenderer>();
        AddMesh(Ball(), Flat(Color.Green));
        Node canvas = new Node("UI").Add<UICanvas>().Node;
        // Siblings are drawn in the order they are added: this one lies under the cover, and the
        // white one further down lies over it.
        AddImage(canvas, Color.Red, new Vector2(0, -500), new Vector2(200));
        Image cover = AddImage(canvas, Color.Blue, default, Display.Size);
        AddImage(canvas, Color.White, new Vector2(0, 500), new Vector2(200));
        stage.Step();

        Texture covered = Screenshots.Take();
        AssertNear(Color.Blue, covered.At(Middle));
        AssertNear(Color.Blue, covered.At(Middle + new Vector2(0, -500)));
        AssertNear(Color.White, covered.At(Middle + new Vector2(0, 500)));
        Assert.Equal(0, world.Builds);

        // Nothing else changes, so the alpha alone must bring back both the world and the covered
        // image.
        cover.Color = Color.Blue.WithAlpha(0.5f);
        stage.Step();

        Texture faded = Screenshots.Take();
        AssertNear(Color.Lerp(Color.Green, Color.Blue, 0.5f), faded.At(Middle));
        AssertNear(Color.Lerp(Color.Red, Color.Blue, 0.5f), faded.At(Middle + new Vector2(0, -500)));
        Assert.True(world.Builds > 0, "The world was not drawn behind a see-through interface.");
    }

    [DisplayFact]
    public void AnInterfaceThatStaysAsItWasShowsTheMovingWorldBehindAndEveryChangeOfItsOwn()
    {
        using var stage = new Stage();
        // Frames are captured from this window instead of through Screenshots, so that successive
        // frames of one window are compared.
        using var window = GameWindow.Open(new WindowOptions { Hidden = true });
        AddCamera(new Vector3(0, 0, -10), Vector3.Zero);
        Material world = Flat(Color.Green);
        // With radius 4 at a distance of 10, the ball lies behind the points near the middle that
        // are read below.
        AddMesh(Ball(), world, default, 4);
        Node canvas = new Node("UI").Add<UICanvas>().Node;
        Image pulse = AddImage(canvas, Color.White, new Vector2(0, 500), new Vector2(100));
        (Texture shade, Texture paint) = (new Texture(1, 1), new Texture(1, 1));
        // White, opaque pixels leave an image's own colour unchanged when the two are multiplied.
        Array.Fill(shade.Pixels, byte.MaxValue);
        Array.Fill(paint.Pixels, byte.MaxValue);
        // Added after the pulse and before the panel, so it darkens the world and the pulse by
        // half and leaves the panel bright.
        Image dim = AddImage(canvas, Color.Black.WithAlpha(0.5f), default, Display.Size);
        (dim.Sprite, dim.Mode) = (new Sprite(shade), ImageMode.Stretch);
        Image panel = AddImage(canvas, Color.White, new Vector2(0, -400), new Vector2(400));
        panel.Sprite = new Sprite(paint);
        Label label = AddLabel(panel.Node, "一", 160, default);
        label.Color = Color.Blue;
        // The first point lies on the label's stroke, the second on bare panel near its lower
        // right corner.
        Vector2 stroke = Middle + new Vector2(0, -400), beside = Middle + new Vector2(150, -550);
        Texture first = Frame();
        AssertNear(Color.Blue, first.At(stroke));
        AssertNear(Color.White, first.At(beside));

        // The same frames again, the world's colour and the pulse changing behind what stays.
        Texture settled = first;
        for (int frame = 0; frame < 4; frame++)
        {
            // The pulse goes red, white, red, white. It lies under the dimming image, so each
            // change must show through an image that itself stays the same.
            pulse.Color = frame % 2 == 0 ? Color.Red : Color.White;
            settled = Frame();
            AssertNear(Color.Lerp(pulse.Color, Color.Black, 0.5f), settled.At(Middle + new Vector2(0, 500)));
        }

        pulse.Color = Color.White;
        settled = Frame();
        // With the pulse white again the scene equals the first one, so no byte may differ by more
        // than 2 of 255.
        Assert.InRange(first.Pixels.Zip(settled.Pixels, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
        world.Color = Color.Red;
        // This point is above the panel, where the dimmed world shows.
        AssertNear(Color.Lerp(Color.Red, Color.Black, 0.5f), Frame().At(Middle + new Vector2(0, 150)));

        // The paint becomes one opaque green pixel. The world is red by now, so green at the panel
        // can come only from its sprite.
        Array.Fill(paint.Pixels, (byte)0);
        (paint.Pixels[1], paint.Pixels[3]) = (byte.MaxValue, byte.MaxValue);
        // Writing into the array gives no sign of a change by itself; the new version marks the
        // texture as changed.
        paint.Version++;
        AssertNear(Color.Green, Frame().At(beside));
        label.Text = "";
        // With the text gone, the panel's green shows where the stroke was.
        AssertNear(Color.Green, Frame().At(stroke));
        panel.Color = Color.Yellow;
        AssertNear(Color.Yellow * Color.Green, Frame().At(beside));

        Texture Frame()
        {
            stage.Step();
            return window.Capture();
        }
    }

    [DisplayTheory]
    [InlineData(64, 64)]
    [InlineData(75, 33)]
    [InlineData(96, 1)]
    [InlineData(48, 200)]
    public void APictureDrawnSmallShowsTheMeanOfItsPixels(int width, int height)
    {
        using var stage = new Stage();
        var stripes = new Texture(width, height);
        for (var pixel = 0; pixel < width * height; pixel++)
        {
            // Red and blue columns by turns.
            stripes.Pixels[pixel * 4 + (pixel % width % 2 == 0 ? 0 : 2)] = 255;
            stripes.Pixels[pixel * 4 + 3] = 255;
        }

        Image ground = AddImage(new Node("UI").Add<UICanvas>().Node, Color.Black, default, Display.Size);
        // Eight columns fall on each screen unit, so picking single columns would give red or blue
        // instead of their mean.
        Image small = AddImage(ground.Node, Color.White, default, new Vector2(width / 8f, 40));
        (small.Sprite, small.Mode) = (new Sprite(stripes), ImageMode.Stretch);
        stage.Step();

        // Half red and half blue make 127.5 in each channel, close to 128, or 80 in hex. An odd
        // width has one more red column, which shifts the mean only slightly.
        AssertNear(Color.Parse("#800080"), Screenshots.Take().At(Middle));
    }

    [DisplayFact]
    public void LettersAndPicturesNewToAFrameShowInItAsInTheNextBesideTheWorldsOlderLabels()
    {
        using var stage = new Stage();
        using var window = GameWindow.Open(new WindowOptions { Hidden = true });
        AddCamera(new Vector3(0, 0, -10), Vector3.Zero);
        var sign = new Node("Sign") { LocalScale = new Vector3(0.01f) };
        sign.Add<UICanvas>().Space = CanvasSpace.World;
        AddLabel(sign, "路牌", 120, default).Color = Color.Red;
        stage.Step();
        // Draws the sign once before the page exists, so that its letters are older than those of
        // the page.
        Screenshots.Take();

        Image page = AddImage(new Node("UI").Add<UICanvas>().Node, Color.White, new Vector2(0, -400), new Vector2(600, 300));
        AddLabel(page.Node, "锅碗瓢盆煎炒烹炸", 60, new Vector2(0, 60)).Color = Color.Black;
        Color[] colours = [Color.Green, Color.Blue, Color.Yellow];
        for (var i = 0; i < colours.Length; i++)
        {
            Image picture = AddImage(page.Node, Color.White, new Vector2((i - 1) * 150, -70), new Vector2(100));
            picture.Sprite = new Sprite(Plain(colours[i]));
        }

        stage.Step();
        // No step lies between the two pictures, so they show the same scene. Any difference would
        // mean that the first was drawn before its new letters or pictures were ready.
        Texture first = Screenshots.Take(), next = Screenshots.Take();

        Assert.Equal(next.Pixels, first.Pixels);
        AssertNear(Color.Red, Darkest(first, Vector2.Zero, Color.Red));
        AssertNear(Color.Black, Darkest(first, new Vector2(0, -340), Color.Black));
        for (var i = 0; i < colours.Length; i++)
        {
            // The pictures stand 70 below the page's middle at -400, hence -470, and at -150, 0
            // and 150 across.
            AssertNear(colours[i], first.At(Middle + new Vector2((i - 1) * 150, -470)));
        }
    }

    /// <summary>
    /// Gives an opaque texture of one colour; channels are expected from 0 to 1, and the cast drops
    /// fractions of a byte.
    /// </summary>
    private static Texture Plain(Color color)
    {
        var texture = new Texture(16, 16);
        for (var pixel = 0; pixel < 16 * 16; pixel++)
        {
            (texture.Pixels[pixel * 4], texture.Pixels[pixel * 4 + 1], texture.Pixels[pixel * 4 + 2], texture.Pixels[pixel * 4 + 3]) =
                ((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), 255);
        }

        return texture;
    }

    /// <summary>The colour nearest to the ink along a row through a line of text, from the middle of the screen.</summary>
    private static Color Darkest(Texture picture, Vector2 row, Color ink) =>
        Enumerable.Range(-200, 400).Select(x => picture.At(Middle + row + new Vector2(x, 0)))
            .MinBy(color => Vector4.Distance(color.ToVector(), ink.ToVector()));

    /// <summary>
    /// The parent decides what the position is measured from, and the order of calls decides what
    /// lies on top.
    /// </summary>
    private static Image AddImage(Node parent, Color color, Vector2 at, Vector2 size)
    {
        UIRect rect = new Node("Image", parent).Add<UIRect>();
        (rect.Position, rect.Size) = (at, size);
        return rect.Node.Add<Image>(image => image.Color = color);
    }

    private static Label AddLabel(Node parent, string text, float size, Vector2 at)
    {
        Label label = new Node("Label", parent).Add<Label>(label => (label.Text, label.FontSize) = (text, size));
        label.Rect.Position = at;
        return label;
    }

    /// <summary>Counts how often a frame takes it, and gives nothing to draw.</summary>
    private sealed class CountedRenderer : GeometryRenderer
    {
        public int Builds { get; private set; }

        protected override void Build(GeometryBuffer buffer, in CameraView view) => Builds++;
    }
}
