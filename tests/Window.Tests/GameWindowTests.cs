using System.Diagnostics;

namespace Window.Tests;

public class GameWindowTests
{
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
