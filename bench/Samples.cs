using System.Diagnostics;

namespace Bench;

/// <summary>The milliseconds that each run of some work took, and what the runs allocated.</summary>
public sealed class Samples
{
    private readonly double[] sorted;
    private readonly double[] ownSorted;

    /// <param name="between">Runs before each run, and is neither timed nor counted.</param>
    /// <param name="elsewhere">A clock of the time spent outside the work's own code, such as in a graphics driver.</param>
    public Samples(int warmUps, int runs, Action work, Action? between = null, Func<TimeSpan>? elsewhere = null)
    {
        (sorted, ownSorted) = (new double[runs], new double[runs]);
        var processor = TimeSpan.Zero;
        for (var run = -warmUps; run < runs; run++)
        {
            between?.Invoke();
            if (run == 0)
            {
                processor = Process.GetCurrentProcess().TotalProcessorTime;
            }

            var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
            var away = elsewhere?.Invoke() ?? TimeSpan.Zero;
            var thread = ThreadClock.Milliseconds;
            var time = Measure.Once(work).TotalMilliseconds;
            if (run >= 0)
            {
                ThreadProcessorEach += (ThreadClock.Milliseconds - thread) / runs;
                sorted[run] = time;
                ownSorted[run] = time - ((elsewhere?.Invoke() ?? TimeSpan.Zero) - away).TotalMilliseconds;
                BytesEach += (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / runs;
                FullCollections += GC.CollectionCount(2) - collections;
            }
        }

        ProcessorEach = (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / runs;
        Array.Sort(sorted);
        Array.Sort(ownSorted);
    }

    public double BytesEach { get; }

    public int FullCollections { get; }

    /// <summary>The processor milliseconds that all the process's threads spent on each run, untimed parts included.</summary>
    public double ProcessorEach { get; }

    /// <summary>The processor milliseconds that the measuring thread spent on each run, the work alone.</summary>
    public double ThreadProcessorEach { get; }

    public double Median => Percentile(50);

    /// <summary>The median of the times less what the clock elsewhere counted during each.</summary>
    public double OwnMedian => ownSorted[ownSorted.Length / 2];

    public double Percentile(int percent) => sorted[sorted.Length * percent / 100];
}
