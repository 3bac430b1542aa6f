using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// The processor time of the calling thread alone, which a busy machine stretches less than the time on the wall. Where the
/// system cannot tell it, it reads zero.
/// </summary>
public static class ThreadClock
{
    private const int ThreadProcessorClock = 3;
    private const double NanosecondsAMillisecond = 1e6;

    public static double Milliseconds =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadProcessorClock, out var time) == 0
            ? (time.Seconds * 1e9 + time.Nanoseconds) / NanosecondsAMillisecond
            : 0;

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
