namespace Veltra.K9v;

/// <summary>The local clock and the server's, in Unix milliseconds. Neither jumps when the device's clock is set.</summary>
public sealed class TimeUtil : LoopService
{
    /// <summary>A server time that is less than this behind ours has merely been on its way.</summary>
    private const long LongestDelay = 1000;

    private readonly long localStartTime = Clock.UtcNow.ToUnixTimeMilliseconds() - Elapsed;
    private bool syncStarted;
    private long syncServerTime;
    private long syncLocalTime;

    public static long LoaclTime => ins.GetLoaclTime();

    /// <summary>The last time that the server told, plus what has passed since; the local clock until then.</summary>
    public static long ServerTime
    {
        get => ins.GetServerTime();
        set => ins.SetServerTime(value);
    }

    public static bool IsValid => ins.syncStarted;

    private static TimeUtil ins => GameLoop.Service<TimeUtil>();

    private static long Elapsed => (long)Math.Round(Clock.RealTime * TimeSpan.MillisecondsPerSecond);

    public long GetLoaclTime() => localStartTime + Elapsed;

    public long GetServerTime() => syncStarted ? syncServerTime + (GetLoaclTime() - syncLocalTime) : GetLoaclTime();

    public void SetServerTime(long v)
    {
        if (v <= 0 || (syncStarted && GetServerTime() - v is > 0 and < LongestDelay))
        {
            return;
        }

        syncStarted = true;
        syncServerTime = v;
        syncLocalTime = GetLoaclTime();
    }
}
