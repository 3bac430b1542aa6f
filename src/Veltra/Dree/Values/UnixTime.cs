namespace Veltra.Dree;

/// <summary>Milliseconds from the Unix epoch, taken on the clock reading as it stands, whatever its time zone.</summary>
internal static class UnixTime
{
    public static long ToMilliseconds(DateTime time) => (time.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    public static DateTime FromMilliseconds(long milliseconds) => DateTime.UnixEpoch.AddMilliseconds(milliseconds);
}
