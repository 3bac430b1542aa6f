namespace Bench;

/// <summary>The milliseconds that each run of some work took, and what the runs allocated.</summary>
public sealed class Samples
{
    private readonly double[] sorted;

    /// <param name="between">Runs before each run, and is neither timed nor counted.</param>
    public Samples(int warmUps, int runs, Action work, Action? between = null)
    {
        sorted = new double[runs];
        for (var run = -warmUps; run < runs; run++)
        {
            between?.Invoke();
            var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2));
            var time = Measure.Once(work).TotalMilliseconds;
            if (run >= 0)
            {
                sorted[run] = time;
                BytesEach += (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / runs;
                FullCollections += GC.CollectionCount(2) - collections;
            }
        }

        Array.Sort(sorted);
    }

    public double BytesEach { get; }

    public int FullCollections { get; }

    public double Median => Percentile(50);

    public double Percentile(int percent) => sorted[sorted.Length * percent / 100];
}
