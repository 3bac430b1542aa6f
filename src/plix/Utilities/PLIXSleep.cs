using System.Runtime.CompilerServices;

namespace Veltra;

/// <summary>An awaitable wait of some milliseconds of game time, polled once a frame.</summary>
public sealed class PLIXSleep(float millionSeconds)
{
    private readonly float waitTime = millionSeconds / 1000;
    private readonly double startTime = Clock.PreciseTime;

    public bool IsWaiting => Clock.PreciseTime < startTime + waitTime;

    public SleepAwaiter GetAwaiter() => new(this);

    /// <summary>What the compiler needs in order to await the wait.</summary>
    public readonly struct SleepAwaiter(PLIXSleep sleep) : INotifyCompletion
    {
        public bool IsCompleted => !sleep.IsWaiting;

        public void OnCompleted(Action? continuation) => FiberRunner.Instance.StartRoutine(Resume(sleep, continuation));

        public void GetResult() { }

        private static IEnumerable<Wait> Resume(PLIXSleep sleep, Action? continuation)
        {
            yield return Wait.Until(() => !sleep.IsWaiting);
            continuation?.Invoke();
        }
    }
}
