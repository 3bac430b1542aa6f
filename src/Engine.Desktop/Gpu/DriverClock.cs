using System.Diagnostics;

namespace Engine;

/// <summary>
/// Adds up the time that the drawing thread spends in the graphics driver's costly calls: drawing, clearing, uploading,
/// switching and copying pictures, and showing them. Setting state and uniforms is cheap, and counts as the game's own.
/// A software rasteriser shades vertices and sorts triangles into tiles inside the drawing calls, so they count too.
/// </summary>
internal static class DriverClock
{
    private static long ticks;

    public static TimeSpan Total => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref ticks));

    /// <summary>Times the calls until the result is disposed. Scopes do not nest.</summary>
    public static Scope Time() => new(Stopwatch.GetTimestamp());

    /// <summary>A timed stretch.</summary>
    public readonly struct Scope(long start) : IDisposable
    {
        public void Dispose() => Interlocked.Add(ref ticks, Stopwatch.GetTimestamp() - start);
    }
}
