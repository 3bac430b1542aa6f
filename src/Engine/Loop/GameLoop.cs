namespace Engine;

/// <summary>The frame loop. Its host, a window or a test, starts it, steps it and shuts it down, all on one thread.</summary>
public static class GameLoop
{
    public static bool IsRunning => Current is not null;

    /// <summary>True while the shutdown destroys the scenes.</summary>
    public static bool IsShuttingDown => Current is { IsShuttingDown: true };

    /// <summary>Set by <see cref="Quit"/>; the host ends the run when it sees it.</summary>
    public static bool QuitRequested => Running.QuitRequested;

    public static LoopOptions Options => Running.Options;

    /// <summary>The main thread's context: <c>Post</c> from any thread runs at the start of the next frame.</summary>
    public static MainThreadContext Context => Running.Context;

    internal static LoopRun? Current { get; private set; }

    internal static LoopRun Running => Current ?? throw new InvalidOperationException("The game loop has not been started.");

    public static void Start(LoopOptions? options = null)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("The game loop is already running.");
        }

        Current = new LoopRun(options ?? new LoopOptions());
        Clock.Reset();
        Rng.Seed(Options.RandomSeed ?? Random.Shared.Next());
    }

    /// <summary>Runs one frame that took that many real seconds.</summary>
    public static void Step(double seconds) => Running.Step(seconds);

    /// <summary>Runs one frame at the frame rate that the game asks for.</summary>
    public static void Step() => Step(1.0 / Clock.FrameRate);

    public static void Quit() => Running.QuitRequested = true;

    /// <summary>Destroys every node and stops every service. Whatever still waits is never resumed.</summary>
    public static void Shutdown()
    {
        Current?.Shutdown();
        Current = null;
    }

    /// <summary>This run's one <typeparamref name="T"/>, made on first use.</summary>
    public static T Service<T>() where T : LoopService, new()
    {
        if (Slot<T>.Service is null)
        {
            LoopRun run = Running;
            Slot<T>.Service = new T();
            run.Add(Slot<T>.Service, static () => Slot<T>.Service = null);
        }

        return Slot<T>.Service;
    }

    private static class Slot<T> where T : LoopService
    {
        public static T? Service;
    }
}
