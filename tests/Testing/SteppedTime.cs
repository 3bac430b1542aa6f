namespace Testing;

/// <summary>A date that moves only when a test moves it. Any thread may read it.</summary>
public sealed class SteppedTime(DateTimeOffset? start = null, TimeZoneInfo? zone = null) : TimeProvider
{
    /// <summary>A Wednesday noon: far from the turn of the day and of the week.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private long ticks = (start ?? DefaultStart).UtcTicks;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
