namespace Bench;

/// <summary>A benchmark that is run by its name. Every implementation in this project is found by itself.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run(Report report);
}
