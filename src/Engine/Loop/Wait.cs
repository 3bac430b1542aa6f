using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Something to wait for. A routine yields it, an asynchronous method awaits it. No wait ends in the pass that began it.</summary>
public readonly record struct Wait
{
    /// <summary>Forgives the rounding of float durations.</summary>
    private const double Slack = 1e-6;

    private Wait(WaitPoint point, double gameSeconds = 0, double realSeconds = 0) =>
        (Point, GameSpan, RealSpan) = (point, gameSeconds, realSeconds);

    /// <summary>Until after the next frame's updates.</summary>
    public static Wait Frame => default;

    /// <summary>Until after the next fixed step's physics.</summary>
    public static Wait FixedStep => new(WaitPoint.FixedStep);

    /// <summary>Until after this frame's late updates.</summary>
    public static Wait EndOfFrame => new(WaitPoint.EndOfFrame);

    internal WaitPoint Point { get; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerable<Wait>? Steps { get; private init; }

    private double GameSpan { get; }

    private double RealSpan { get; }

    /// <summary>Game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(double seconds) => new(WaitPoint.Update, gameSeconds: seconds);

    public static Wait Milliseconds(double milliseconds) => Seconds(milliseconds / 1000);

    public static Wait RealSeconds(double seconds) => new(WaitPoint.Update, realSeconds: seconds);

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs those steps as a part of the routine that yields this.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Steps = steps };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Calls back when the wait is over.</summary>
    public void Then(Action callback)
    {
        if (Steps is { } steps)
        {
            For(Routine.Start(steps)).Then(callback);
            return;
        }

        GameLoop.Current?.Waits.Add(Point, Condition, Clock.PreciseTime + GameSpan - Slack, Clock.RealTime + RealSpan - Slack, callback);
    }

    public Awaiter GetAwaiter() => new(this);

    /// <summary>What the compiler needs in order to await a <see cref="Wait"/>.</summary>
    public readonly struct Awaiter(Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => wait.Then(continuation);

        public void GetResult() { }
    }
}
