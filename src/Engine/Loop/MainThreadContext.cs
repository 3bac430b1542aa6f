using System.Collections.Concurrent;

namespace Engine;

/// <summary>Brings work from other threads, and the rest of every awaiting method, to the main thread.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly CancellationTokenSource closing = new();
    private int backgroundWork;

    /// <summary>Cancelled at shutdown.</summary>
    public CancellationToken Closing => closing.Token;

    /// <summary>How many requests are out on other threads. A stepped clock can stand still for them.</summary>
    public int BackgroundWork => Volatile.Read(ref backgroundWork);

    public bool HasPosted => !posted.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!closing.IsCancellationRequested)
        {
            posted.Enqueue((d, state));
        }
    }

    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work on the thread pool; the task completes on the main thread, at the start of a later frame.</summary>
    public Task<T> RunInBackground<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>();
        Interlocked.Increment(ref backgroundWork);
        Task.Run(work).ContinueWith(
            finished =>
            {
                Post(() => done.SetFromTask(finished));
                Interlocked.Decrement(ref backgroundWork);
            },
            TaskScheduler.Default);
        return done.Task;
    }

    /// <summary>The loop calls this at the start of each frame. What is posted meanwhile waits for the next call.</summary>
    public void RunPosted()
    {
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal void Close()
    {
        closing.Cancel();
        posted.Clear();
    }
}
