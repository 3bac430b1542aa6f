namespace Bench;

/// <summary>Prints each figure beside its goal, and remembers whether one was missed.</summary>
public sealed class Report(TextWriter output)
{
    public bool AllGoalsMet { get; private set; } = true;

    /// <summary>A figure that has no goal of its own.</summary>
    public void Note(string what, double figure, string unit) => Print(what, figure, unit, "");

    public void AtMost(string what, double figure, double goal, string unit) =>
        Judge(what, figure, unit, $"at most {goal:0.###}", figure <= goal);

    public void AtLeast(string what, double figure, double goal, string unit) =>
        Judge(what, figure, unit, $"at least {goal:0.###}", figure >= goal);

    private void Judge(string what, double figure, string unit, string goal, bool met)
    {
        AllGoalsMet &= met;
        Print(what, figure, unit, $"goal: {goal}, {(met ? "met" : "MISSED")}");
    }

    private void Print(string what, double figure, string unit, string verdict) =>
        output.WriteLine($"{what,-44}{figure,12:0.###} {unit,-8}{verdict}".TrimEnd());
}
