using Bench;

const int GoalMissed = 1;
const int BadUsage = 2;
const int TooBusyToJudge = 3;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .ToDictionary(benchmark => benchmark.Name);

if (args is [PopUpOpening.Command, var file])
{
    PopUpOpening.MeasureInto(file);
    return 0;
}

var runs = 0;
var wellFormed = args switch
{
    [_] => true,
    [_, "--runs", var count] => int.TryParse(count, out runs) && runs > 0,
    _ => false,
};
if (!wellFormed || !benchmarks.TryGetValue(args[0], out var chosen))
{
    Console.Error.WriteLine($"Usage: dotnet run -c Release --project bench -- {string.Join(" | ", benchmarks.Keys.Order())} [--runs N]");
    return BadUsage;
}

#if DEBUG
Console.Error.WriteLine("This is a debug build: the goals are meant for -c Release.");
#endif

runs = runs > 0 ? runs : chosen.Runs;
using var report = new Report(Console.Out);
for (var run = 1; run <= runs; run++)
{
    report.BeginRun(run, runs);
    chosen.Run(report);
}

report.Summarise();
return report.Verdict switch
{
    Report.Outcome.Missed => GoalMissed,
    Report.Outcome.TooBusyToJudge => TooBusyToJudge,
    _ => 0,
};
