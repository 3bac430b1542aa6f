using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Window.Tests;

public class GameWindowTests
{
    /// <summary>More than the frames that an interface which stays as it was takes to settle.</summary>
    private const int SettlingFrames = 4;

    [Fact]
    public void FramesOnTimeCountAsExactlyOnePeriodAndNoTimeIsLost()
    {
        var pacer = new FramePacer(start: 10);

        double[] lengths =
            [.. new[] { 10.021, 10.048, 10.060, 10.200, 10.221 }.Select(now => Math.Round(pacer.Begin(now, 50), 6))];

        Assert.Equal([0.02, 0.02, 0.02, 0.14, 0.02], lengths);
        Assert.Equal(10.32, pacer.Due(10), 6);
    }

    [DisplayFact]
    public void TheWindowRunsTheLoopUntilTheGameQuitsAndLendsItsClipboardMeanwhile()
    {
        using var stage = new Stage();
        using (var window = GameWindow.Open(new WindowOptions()))
        {
            new Node("Script").Add<RenderGroup>().StartRoutine(CopyAndQuit());
            window.Run();
            Assert.Equal("锅", Raylib_cs.Raylib.GetClipboardText_());
        }

        Assert.Equal("锅", Clipboard.Text);

        static IEnumerable<Wait> CopyAndQuit()
        {
            yield return Wait.Seconds(0.05f);
            Clipboard.Text = "锅";
            GameLoop.Quit();
        }
    }

    [DisplayFact]
    public void AWindowOpenedAtASizeDrawsItsFirstFrameAtThatSizeWithoutReadingInput()
    {
        const int Height = 900;
        using var stage = new Stage();
        using var window = GameWindow.Open(new WindowOptions { Size = (600, Height), Silent = true });

        stage.Step();
        window.Present();

        Assert.Equal((float)Height / Display.Height, Display.PixelScale, 3);
    }

    /// <summary>
    /// A frame is drawn straight into the window, where a capture draws it into a picture of its own: the window must show
    /// that same picture, in its place between the black bars, with its edges smoothed alike. The window system shows a new
    /// window's frames only once it has mapped it. Multisampled, as on a graphics card, the samples are averaged on the way.
    /// A pop-up's panel over a dimmed world settles after a few frames, and is then laid over the world from a picture.
    /// </summary>
    [DisplayTheory]
    [InlineData(750, 1334, false)]
    [InlineData(900, 1000, false)] // Bars at the sides.
    [InlineData(500, 1100, false)] // Bars above and below.
    [InlineData(900, 1000, true)]
    public void TheWindowShowsTheCapturedPictureInItsPlaceBetweenBlackBars(int width, int height, bool multisampled)
    {
        using var stage = new Stage();
        using var window = GameWindow.Open(
            new WindowOptions { Size = (width, height), Silent = true, Multisampled = multisampled });
        Scenery.AddCamera(new Vector3(0, 0, -6), Vector3.Zero);
        Scenery.AddMesh(Scenery.Ball(), Scenery.Flat(Color.Parse("#FFC233")), scale: 2);
        AddPopUp();
        stage.Step();
        var area = PictureArea.In(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        var captured = window.Capture(area.Width, area.Height);
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            window.Present();
        }

        stage.HoldUntil(() =>
        {
            window.Present();
            return Strays(Shown(), captured, area) == 0;
        });
    }

    /// <summary>
    /// A dimmed screen under a panel that stays as it is, which the window lays over from a picture once settled: drawn from
    /// pictures, as a pop-up's are, since plain colour is cheaper to draw directly.
    /// </summary>
    private static void AddPopUp()
    {
        var canvas = new Node("UI").Add<UICanvas>().Node;
        var white = new Texture(1, 1);
        Array.Fill(white.Pixels, byte.MaxValue);
        foreach (var (color, size) in new[] { (Color.Black.WithAlpha(0.5f), Display.Size), (Color.White, new Vector2(300)) })
        {
            var rect = new Node("Image", canvas).Add<UIRect>();
            rect.Size = size;
            rect.Node.Add<Image>(image => (image.Color, image.Sprite, image.Mode) = (color, new Sprite(white), ImageMode.Stretch));
        }
    }

    [RealMouseTheory]
    [InlineData(375, 667, 75, 600, 151, 133)]
    [InlineData(900, 400, 450, 100, 378, 999)] // Bars at the sides.
    [InlineData(300, 900, 290, 700, 726, 41)] // Bars above and below.
    public void TheBriefestRealClickLandsOnTheSameSpotAfterAResize(int width, int height, int x, int y, float atX, float atY)
    {
        using var stage = new Stage();
        var title = $"Mouse-{Guid.NewGuid()}";
        using var window = GameWindow.Open(new WindowOptions { Title = title, Size = (400, 500), Silent = true });
        var id = FindWindow(stage, title);

        RunTool($"windowsize --sync {id} {width} {height} windowraise {id}");
        PumpUntil(stage, window, () => Raylib_cs.Raylib.GetScreenWidth() == width);
        RunTool($"mousemove --window {id} {x} {y} click 1 mousemove_relative 5 5");

        PumpUntil(stage, window, () => Input.PointerPressed);
        Assert.InRange(Vector2.Distance(new Vector2(atX, atY), Input.Pointer), 0, 2);
        PumpUntil(stage, window, () => Input.PointerReleased);

        RunTool($"windowfocus --sync {id} key Escape");
        PumpUntil(stage, window, () => Input.WasPressed(Key.Escape));
        Assert.False(window.CloseRequested);
    }

    /// <summary>How many pixels of the window differ from the picture in its place, or from black outside it.</summary>
    private static int Strays(Texture shown, Texture picture, PictureArea area)
    {
        const int Tolerance = 2;
        var (strays, black) = (0, new byte[3]);
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                var (inX, inY) = (x - area.X, y - area.Y);
                var inside = inX >= 0 && inY >= 0 && inX < area.Width && inY < area.Height;
                var expected = inside ? picture.Pixels.AsSpan((inY * picture.Width + inX) * 4, 3) : black;
                strays += Differs(shown.Pixels.AsSpan((y * shown.Width + x) * 4, 3), expected, Tolerance) ? 1 : 0;
            }
        }

        return strays;
    }

    private static bool Differs(ReadOnlySpan<byte> colour, ReadOnlySpan<byte> other, int tolerance)
    {
        for (var i = 0; i < colour.Length; i++)
        {
            if (Math.Abs(colour[i] - other[i]) > tolerance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// What the window shows on the screen, top row first, as the window system holds it: the back picture, from which the
    /// window's was copied, is spent once shown.
    /// </summary>
    private static unsafe Texture Shown()
    {
        // Of the window system's picture: where its pixels and its row length lie, and that it is asked for whole pixels.
        const int DataAt = 16, RowBytesAt = 44, ZPixmap = 2;
        var x11 = NativeLibrary.Load("libX11.so.6");
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var root = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var take = (delegate* unmanaged<nint, nuint, int, int, uint, uint, nuint, int, byte*>)
            NativeLibrary.GetExport(x11, "XGetImage");
        var free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");

        var (width, height) = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        var corner = Raylib_cs.Raylib.GetWindowPosition();
        var display = open(0);
        var image = take(display, root(display), (int)corner.X, (int)corner.Y, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        var (data, rowBytes) = ((nint)(*(byte**)(image + DataAt)), *(int*)(image + RowBytesAt));
        var shown = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Blue, green, red and a spare byte.
                var from = (byte*)data + y * rowBytes + x * 4;
                var to = (y * width + x) * 4;
                (shown.Pixels[to], shown.Pixels[to + 1], shown.Pixels[to + 2]) = (from[2], from[1], from[0]);
                shown.Pixels[to + 3] = byte.MaxValue;
            }
        }

        free((void*)data);
        free(image);
        close(display);
        return shown;
    }

    private static void PumpUntil(Stage stage, GameWindow window, Func<bool> condition) => stage.HoldUntil(() =>
    {
        window.ReadInput();
        return condition();
    });

    /// <summary>
    /// A search walks every window of the display and fails if another test closes one meanwhile, so it is made until it
    /// succeeds, and the window is named by its number from then on.
    /// </summary>
    private static string FindWindow(Stage stage, string title)
    {
        var id = "";
        stage.HoldUntil(() => (id = TryTool($"search --name {title}").Output).Length > 0);
        return id;
    }

    private static void RunTool(string arguments)
    {
        var (exitCode, _, errors) = TryTool(arguments);
        Assert.True(exitCode == 0, $"{arguments}: {errors}");
    }

    private static (int ExitCode, string Output, string Errors) TryTool(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(RealMouseTheoryAttribute.Tool, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var (output, errors) = (tool.StandardOutput.ReadToEnd(), tool.StandardError.ReadToEnd());
        tool.WaitForExit();
        return (tool.ExitCode, output.Trim(), errors);
    }

    private sealed class RealMouseTheoryAttribute : TheoryAttribute
    {
        public const string Tool = "/usr/bin/xdotool";

        public RealMouseTheoryAttribute() => Skip = GameWindow.Obstacle ?? (File.Exists(Tool) ? null : $"Needs {Tool}.");
    }
}
