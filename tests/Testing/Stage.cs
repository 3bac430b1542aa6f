using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Testing;

/// <summary>
/// The real loop without a window, on a clock that the test steps. Make one inside the test, with <c>using</c>, on the thread
/// that steps it. A failure in the log that the test does not take with <see cref="TakeErrors"/> fails the test.
/// </summary>
public partial class Stage : IDisposable
{
    /// <summary>Only a hung test gets this far, however busy the machine is.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> failures = new();
    private readonly ConcurrentQueue<LogEntry> logged = new();
    private readonly Stack<IDisposable> owned = new();
    private bool expectingErrors;

    public Stage(int seed = 1, string? dataFolder = null, SteppedTime? time = null)
    {
        // A test that failed while it was being set up has left its loop running.
        GameLoop.Shutdown();

        // Every test begins with the client as it was before any test ran, where the project has noted that.
        ProcessState.Reset();
        Time = time ?? new SteppedTime();
        DataFolder = dataFolder ?? Own(new TempFolder()).Path;
        Log.Written += Note;
        GameLoop.Start(new LoopOptions { DataFolder = DataFolder, Time = Time, RandomSeed = seed });
    }

    public SteppedTime Time { get; }

    public string DataFolder { get; }

    public IReadOnlyCollection<LogEntry> Logged => logged;

    /// <summary>Drops what was only kept for a test to look at, so that it is not taken for the game's memory.</summary>
    public virtual void ForgetHistory() => logged.Clear();

    /// <summary>Disposes of it after the loop has shut down.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }

    /// <summary>Runs frames at the game's own frame rate.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StepBy(1.0 / Clock.FrameRate);
        }
    }

    /// <summary>Runs one frame of that length.</summary>
    public virtual void StepBy(double seconds)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        GameLoop.Step(seconds);
        if (!expectingErrors)
        {
            ThrowFailures();
        }
    }

    /// <summary>Runs frames until that many real seconds have passed on the stepped clock.</summary>
    public void Run(double seconds)
    {
        for (double end = Clock.RealTime + seconds - 1e-6; Clock.RealTime < end;)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds, and gives the seconds that it took.</summary>
    public double RunUntil(Func<bool> condition, double within = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        double start = Clock.RealTime;
        while (!condition())
        {
            if (Clock.RealTime - start > within)
            {
                throw new TimeoutException($"Still false after {within} s of game time: {what}");
            }

            Step();
        }

        return Clock.RealTime - start;
    }

    /// <summary>For what other threads bring about: runs frames that take no game time until the condition holds.</summary>
    public void HoldUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        long start = Stopwatch.GetTimestamp();
        for (var pause = default(SpinWait); !condition(); pause.SpinOnce())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
            {
                throw new TimeoutException($"Never came about: {what}");
            }

            StepBy(0);
        }
    }

    /// <summary>Lets the clock stand still until the task is over, and gives its result.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        HoldUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs something that is meant to log failures, and gives their messages.</summary>
    public List<string> TakeErrors(Action action)
    {
        ThrowFailures();
        expectingErrors = true;
        try
        {
            action();
        }
        finally
        {
            expectingErrors = false;
        }

        return [.. DrainFailures().Select(entry => entry.Message)];
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        GameLoop.Shutdown();
        Log.Written -= Note;
        while (owned.TryPop(out IDisposable? resource))
        {
            resource.Dispose();
        }

        ThrowFailures();
    }

    private void Note(LogEntry entry)
    {
        logged.Enqueue(entry);
        if (entry.IsFailure)
        {
            failures.Enqueue(entry);
        }
    }

    private IEnumerable<LogEntry> DrainFailures()
    {
        while (failures.TryDequeue(out LogEntry? entry))
        {
            yield return entry;
        }
    }

    private void ThrowFailures()
    {
        if (!failures.IsEmpty)
        {
            throw new InvalidOperationException($"The log holds errors:\n{string.Join('\n', DrainFailures().ToList().Take(5))}");
        }
    }
}
