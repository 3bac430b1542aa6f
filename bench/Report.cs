namespace Bench;

/// <summary>
/// Prints each figure beside its goal and the machine's load while it was measured, and over several runs in one process,
/// whether each goal was met in each. A goal missed while the machine was busy is not judged: other work may have caused it.
/// </summary>
public sealed class Report(TextWriter output) : IDisposable
{
    private readonly MachineLoad load = new();
    private readonly OrderedDictionary<string, List<Figure>> figures = new(StringComparer.Ordinal);
    private int runs = 1;

    /// <summary>What the runs so far say of the goals.</summary>
    public enum Outcome
    {
        Met,
        Missed,
        TooBusyToJudge,
    }

    public Outcome Verdict
    {
        get
        {
            var goals = figures.Values.SelectMany(list => list).Where(figure => figure.Met is not null).ToList();
            return goals.Any(figure => figure.Met == false && !figure.Busy) ? Outcome.Missed
                : goals.Any(figure => figure.Met == false) ? Outcome.TooBusyToJudge
                : Outcome.Met;
        }
    }

    public void BeginRun(int run, int of)
    {
        runs = of;
        output.WriteLine($"run {run} of {of}, machine load {MachineLoad.Now:0.0}");
        load.TakeHighest();
    }

    /// <summary>A figure that has no goal of its own.</summary>
    public void Note(string what, double figure, string unit) => Add(what, figure, unit, null);

    public void AtMost(string what, double figure, double goal, string unit) =>
        Add(what, figure, unit, new($"at most {goal:0.###}", figure <= goal));

    public void AtLeast(string what, double figure, double goal, string unit) =>
        Add(what, figure, unit, new($"at least {goal:0.###}", figure >= goal));

    /// <summary>Each figure of every run on one line, with how often its goal was met, and whether the machine was too busy.</summary>
    public void Summarise()
    {
        var all = figures.Values.SelectMany(list => list).ToList();
        if (runs > 1)
        {
            output.WriteLine($"over {runs} runs");
            foreach (var (what, list) in figures)
            {
                var values = string.Join(", ", list.Select(figure => $"{figure.Value:0.###}"));
                Print(what, values, list[0].Unit, Tally(list), $"load {string.Join(", ", list.Select(figure => $"{figure.Load:0.0}"))}");
            }
        }

        if (all.Count(figure => figure.Busy) is > 0 and var busy)
        {
            output.WriteLine($"The machine was too busy to judge {busy} of {all.Count} figures: its load reached "
                + $"{all.Max(figure => figure.Load):0.0}, and at {MachineLoad.Busy} or more other work slows the game.");
        }
    }

    public void Dispose() => load.Dispose();

    private static string Tally(List<Figure> list)
    {
        if (list[0].Goal is not { } goal)
        {
            return "";
        }

        var (met, busy) = (list.Count(figure => figure.Met == true), list.Count(figure => figure.Met == false && figure.Busy));
        var missed = list.Count - met - busy;
        return $"goal: {goal.Text}, met in {met} of {list.Count}"
            + (missed > 0 ? $", MISSED in {missed}" : "")
            + (busy > 0 ? $", missed in {busy} too busy to judge" : "");
    }

    private void Add(string what, double value, string unit, Goal? goal)
    {
        var figure = new Figure(value, unit, goal, load.TakeHighest());
        if (!figures.TryGetValue(what, out var list))
        {
            figures.Add(what, list = []);
        }

        list.Add(figure);
        var verdict = goal is null ? ""
            : $"goal: {goal.Text}, {(goal.Met ? "met" : figure.Busy ? "missed, too busy to judge" : "MISSED")}";
        Print(what, $"{value,12:0.###}", unit, verdict, $"load {figure.Load:0.0}");
    }

    private void Print(string what, string values, string unit, string verdict, string machine) =>
        output.WriteLine($"{what,-44} {values,12} {unit,-8}{verdict,-40} {machine}".TrimEnd());

    private sealed record Goal(string Text, bool Met);

    /// <param name="Load">The highest load average seen while it was measured.</param>
    private sealed record Figure(double Value, string Unit, Goal? Goal, double Load)
    {
        public bool? Met => Goal?.Met;

        public bool Busy => Load >= MachineLoad.Busy;
    }
}
