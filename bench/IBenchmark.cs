namespace Bench;

/// <summary>A benchmark that is run by its name. Every implementation in this project is found by itself.</summary>
public interface IBenchmark
{
    /// <summary>A figure is judged by more than one run in the same process, so that one slow run is seen as such.</summary>
    const int UsualRuns = 2;

    string Name { get; }

    /// <summary>How many times the benchmark runs unless told otherwise.</summary>
    int Runs => UsualRuns;

    void Run(Report report);
}
