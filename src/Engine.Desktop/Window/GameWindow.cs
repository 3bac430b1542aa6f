using System.Diagnostics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// The native window: it feeds the loop with input, and shows and sounds its frames. There is one at a time, used on the thread
/// that opened it.
/// </summary>
public sealed class GameWindow : ICameraPainter, IDisposable
{
    /// <summary>Leaves room for the title bar and a task bar.</summary>
    private const float MonitorShare = 0.88f;
    private const int LeastWidth = Display.Width / 4;
    private const int LeastHeight = Display.Height / 4;

    /// <summary>How long a new window waits for the window system to give it the size that it asked for.</summary>
    private static readonly TimeSpan LongestResize = TimeSpan.FromSeconds(1);

    /// <summary>Input is read this often between frames, so that the briefest tap is seen.</summary>
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(1);

    private readonly FramePainter painter;
    private readonly InputReader input = new();
    private readonly SoundOutput? sound;
    private RenderScene? connected;

    private GameWindow(WindowOptions options)
    {
        painter = new FramePainter(options.Multisampled);
        sound = options.Silent || options.Hidden ? null : SoundOutput.Open();
    }

    public static GameWindow? Current { get; private set; }

    /// <summary>Why no window can open on this machine, in one line; null when one can.</summary>
    public static string? Obstacle => OperatingSystem.IsLinux() ? X11.FindObstacle() : null;

    /// <summary>Set once the player has asked to close it.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>How long the drawing has spent in the graphics driver's costly calls since the game started.</summary>
    public static TimeSpan DriverTime => DriverClock.Total;

    private static double Now => Stopwatch.GetElapsedTime(0).TotalSeconds;

    /// <exception cref="WindowException">The machine cannot show the game.</exception>
    public static GameWindow Open(WindowOptions options)
    {
        if (Current is not null)
        {
            throw new InvalidOperationException("A window is already open.");
        }

        if (Obstacle is { } obstacle)
        {
            throw new WindowException(obstacle);
        }

        NativeHeap.KeepFreedPages();
        Create(options);
        return Current = new GameWindow(options);
    }

    /// <summary>Steps the started loop at <see cref="Clock.FrameRate"/> until the window is closed or the game quits.</summary>
    public void Run()
    {
        var pacer = new FramePacer(Now);
        while (!CloseRequested && !GameLoop.QuitRequested)
        {
            ReadInput();
            while (Now < pacer.Due(Clock.FrameRate))
            {
                Thread.Sleep(PollInterval);
                ReadInput();
            }

            GameLoop.Step(pacer.Begin(Now, Clock.FrameRate));
            Present();
        }
    }

    /// <summary>Queues what the player has done for the next frames.</summary>
    public void ReadInput()
    {
        Connect();
        input.Read(Input.Feed);
        Display.IsMinimized = Raylib.IsWindowMinimized();
        CloseRequested |= Raylib.WindowShouldClose();
    }

    /// <summary>Shows and sounds the frame that was last stepped.</summary>
    public void Present()
    {
        Connect();
        sound?.Follow(AudioMixer.Main);
        if (Raylib.IsWindowMinimized())
        {
            return;
        }

        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var area = PictureArea.In(width, height);
        Rlgl.DisableFramebuffer();
        if (area.Width != width || area.Height != height)
        {
            ScenePainter.Clear(Color.Black);
        }

        ScaleTo(area.Height);
        painter.Show(area.X, height - area.Height - area.Y, area.Width, area.Height);
        Rlgl.DisableFramebuffer();
        using var timed = DriverClock.Time();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws the frame that was last stepped at any size, whatever the window's.</summary>
    public Texture Capture(int width = Display.Width, int height = Display.Height) => Draw(width, height).Read();

    Texture ICameraPainter.Capture(Camera camera, int width, int height) => painter.Capture(camera, width, height);

    public void Dispose()
    {
        if (Current != this)
        {
            return;
        }

        if (GameLoop.IsRunning && connected == RenderScene.Current)
        {
            connected.Painter = null;
            Clipboard.Disconnect();
        }

        Current = null;
        sound?.Dispose();
        painter.Dispose();
        Raylib.CloseWindow();
    }

    private static void Create(WindowOptions options)
    {
        // It is made hidden, to be fitted to the monitor first, and it runs on while minimised, to keep the connection alive.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(OperatingSystem.IsMacOS() ? flags | ConfigFlags.HighDpiWindow : flags);
        Raylib.InitWindow(LeastWidth, LeastHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowException("The window could not be opened. The game needs OpenGL 3.3.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        if (!options.Hidden)
        {
            Show(options);
        }
    }

    private static unsafe void Show(WindowOptions options)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var limit = room.Y > 0 ? Vector2.Clamp(room * MonitorShare, new(LeastWidth, LeastHeight), Display.Size) : Display.Size;
        var fitted = PictureArea.In((int)limit.X, (int)limit.Y);
        var (width, height) = options.Size ?? (fitted.Width, fitted.Height);
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(room - new Vector2(width, height), Vector2.Zero) / 2;
        var least = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        if (options.Icon is { } icon)
        {
            fixed (byte* pixels = icon.Pixels)
            {
                const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
                Raylib.SetWindowIcon(
                    new() { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = Format });
            }
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if ((width, height) != (LeastWidth, LeastHeight))
        {
            AwaitResize(least);
        }
    }

    /// <summary>
    /// The library learns the new size of the picture from the window system's events, so until they are read the first
    /// frames would be drawn at the least size and stretched; a caller that presents frames without reading input would
    /// never see it change.
    /// </summary>
    private static void AwaitResize((int Width, int Height) least)
    {
        var start = Stopwatch.GetTimestamp();
        while ((Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) == least && Stopwatch.GetElapsedTime(start) < LongestResize)
        {
            Thread.Sleep(PollInterval);
            Raylib.PollInputEvents();
        }
    }

    private RenderTarget Draw(int width, int height)
    {
        ScaleTo(height);
        return painter.Draw(width, height);
    }

    private static void ScaleTo(int height) => Display.PixelScale = (float)height / Display.Height;

    /// <summary>Offers the window to the loop's present run, which may have been started after it was opened.</summary>
    private void Connect()
    {
        if (connected != RenderScene.Current)
        {
            connected = RenderScene.Current;
            connected.Painter = this;
            Clipboard.Connect(() => Raylib.GetClipboardText_() ?? "", Raylib.SetClipboardText);
        }
    }
}
