using System.Diagnostics;

namespace Bench;

/// <summary>Times short pieces of work.</summary>
public static class Measure
{
    private const int Rounds = 500;

    // Long enough for the runtime to recompile hot methods with all its optimisations.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    /// <summary>The median time of each action. They take turns, so that a busy machine slows them all alike.</summary>
    public static TimeSpan[] SideBySide(params Action[] actions)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;)
        {
            Array.ForEach(actions, action => action());
        }

        var rounds = Enumerable.Range(0, Rounds).Select(_ => Array.ConvertAll(actions, Once)).ToList();
        return [.. actions.Select((_, index) => rounds.Select(times => times[index]).Order().ElementAt(Rounds / 2))];
    }

    public static TimeSpan Once(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start);
    }
}
