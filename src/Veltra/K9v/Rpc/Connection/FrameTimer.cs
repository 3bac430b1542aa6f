namespace Veltra.K9v.Rpc;

/// <summary>The wall clock as of the last tick, so that a deadline also passes while the device sleeps.</summary>
public sealed class FrameTimer
{
    private static readonly DateTime UTC_ZERO = DateTime.UnixEpoch;

    private DateTime _now = Clock.UtcNow.UtcDateTime;

    /// <summary>Milliseconds of local time since 1970; only differences mean anything.</summary>
    public long Now => (_now - UTC_ZERO).Ticks / TimeSpan.TicksPerMillisecond;

    public void Advance() => _now = Clock.LocalNow.DateTime;
}
