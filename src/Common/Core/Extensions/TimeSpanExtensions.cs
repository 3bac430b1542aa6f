namespace Common;

/// <summary>Clock-style texts for a number of seconds; a negative number counts as none.</summary>
public static class TimeSpanExtensions
{
    public static string GetTimeStringByHourMinSec(this long seconds)
    {
        var span = Span(seconds);
        return $"{(long)span.TotalHours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    public static string GetTimeStringBy_DHMS(this long seconds)
    {
        var span = Span(seconds);
        return $"{span.Days}D:{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    private static TimeSpan Span(long seconds) => TimeSpan.FromSeconds(Math.Max(seconds, 0));
}
