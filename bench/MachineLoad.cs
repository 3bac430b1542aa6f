namespace Bench;

/// <summary>
/// Watches the machine's load average while a benchmark runs, so that each figure can be printed beside the load it was
/// measured at. The kernel renews the average every five seconds; it is read each second and the highest kept.
/// </summary>
public sealed class MachineLoad : IDisposable
{
    /// <summary>At or above this load, other work takes so many processors that a figure says little about the game.</summary>
    public const double Busy = 4;

    private const string Averages = "/proc/loadavg";

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly Timer timer;
    private readonly Lock guard = new();
    private double highest;

    public MachineLoad()
    {
        highest = Now;
        timer = new Timer(_ => Watch(), null, Interval, Interval);
    }

    /// <summary>The number of threads that wanted a processor, on average over the last minute; 0 where it is not known.</summary>
    public static double Now =>
        File.Exists(Averages) && double.TryParse(File.ReadAllText(Averages).Split(' ')[0], out var load) ? load : 0;

    /// <summary>The highest load seen since the last call, the present one included; the watch then starts again from now.</summary>
    public double TakeHighest()
    {
        var now = Now;
        lock (guard)
        {
            var seen = Math.Max(highest, now);
            highest = now;
            return seen;
        }
    }

    public void Dispose() => timer.Dispose();

    private void Watch()
    {
        var now = Now;
        lock (guard)
        {
            highest = Math.Max(highest, now);
        }
    }
}
