using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// The processor time of the calling thread. On a busy machine it leaves out the time that the thread waited for a processor,
/// which a wall clock counts.
/// </summary>
public static partial class ThreadClock
{
    private const int ThreadProcessorClock = 3;
    private const double NanosecondsAMillisecond = 1e6;

    /// <summary>Milliseconds; 0 where the system cannot tell.</summary>
    public static double Now =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadProcessorClock, out var time) == 0
            ? (time.Seconds * 1000.0) + (time.Nanoseconds / NanosecondsAMillisecond)
            : 0;

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
