using System.Globalization;
using Veltra.K9v;

namespace Common;

// Timestamps are milliseconds since the Unix epoch; calendar questions are asked in the device's time zone.
public static partial class Util
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>The instant that a text names; a text without an offset is local time.</summary>
    public static long ParseTimeT(string text) =>
        ToTimestamp(DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

    public static long ParseTime(string text, string format) =>
        ToTimestamp(DateTime.ParseExact(text, format, CultureInfo.CurrentCulture, DateTimeStyles.AdjustToUniversal));

    public static string GetTimeFormatString(long timestamp) => ToLocal(timestamp).ToString("yyyy-MM-dd HH:mm:ss");

    public static string ConvertTimestampToString(long seconds) => ToLocal(seconds * 1000).ToString("yyyy.MM.dd");

    public static string GetTimeFormatStringHMS(int seconds) =>
        $"{seconds / Hour:D2}:{seconds % Hour / Minute:D2}:{seconds % Minute:D2}";

    public static string GetTimeFormatStringMS(int seconds) => $"{seconds / Minute:D2}:{seconds % Minute:D2}";

    /// <summary>The parts that are not zero, as in "1d2h".</summary>
    public static string GetTimeShort(int seconds)
    {
        return seconds == 0
            ? "0s"
            : Unit(seconds / Day, 'd') + Unit(seconds % Day / Hour, 'h') + Unit(seconds % Hour / Minute, 'm')
                + Unit(seconds % Minute, 's');

        static string Unit(int count, char unit) => count > 0 ? $"{count}{unit}" : "";
    }

    /// <summary>A duration in words: its two largest units, or the largest alone. The rest is dropped.</summary>
    public static string GetTimeFormatWordString(int seconds, bool single = false)
    {
        return seconds switch
        {
            >= Day => Words(Day, Hour, "{0}天{1}小时", "{0}天"),
            >= Hour => Words(Hour, Minute, "{0}小时{1}分", "{0}小时"),
            >= Minute => Words(Minute, 1, "{0}分{1}秒", "{0}分钟"),
            > 0 => $"{seconds}秒",
            _ => "0秒",
        };

        string Words(int major, int minor, string both, string alone)
        {
            var rest = seconds % major / minor;
            return string.Format(single || rest == 0 ? alone : both, seconds / major, rest);
        }
    }

    public static bool IsSameDay(long timestamp1, long timestamp2) => ToLocal(timestamp1).Date == ToLocal(timestamp2).Date;

    /// <summary>Weeks start on Monday, and the turn of the year starts a new one.</summary>
    public static bool IsSameWeek(long timestamp1, long timestamp2)
    {
        return Week(ToLocal(timestamp1)) == Week(ToLocal(timestamp2));

        static (int, int) Week(DateTime date) =>
            (date.Year, CultureInfo.CurrentCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Monday));
    }

    public static long GetNextDayZeroTimestamp() => ToTimestamp(ToLocal(Clock.UtcNow.ToUnixTimeMilliseconds()).Date.AddDays(1));

    /// <summary>The time that is left, by the server's clock.</summary>
    public static (int Hours, int Minutes, int Seconds) GetLeftTimeHMS(long destMills)
    {
        var seconds = Math.Max(destMills - TimeUtil.ServerTime, 0) / 1000;
        return ((int)(seconds / Hour), (int)(seconds % Hour / Minute), (int)(seconds % Minute));
    }

    private static DateTime ToLocal(long timestamp) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(timestamp), Clock.TimeZone).DateTime;

    private static long ToTimestamp(DateTime time) =>
        new DateTimeOffset(time, time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Clock.TimeZone.GetUtcOffset(time))
            .ToUnixTimeMilliseconds();
}
