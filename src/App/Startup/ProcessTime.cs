using System.Diagnostics;

namespace App;

/// <summary>Real seconds for the start-up's timings. Unlike the game's clock, it moves within a frame.</summary>
internal static class ProcessTime
{
    private static readonly long Start = Stopwatch.GetTimestamp();

    public static float Now => (float)Stopwatch.GetElapsedTime(Start).TotalSeconds;
}
