using Bench;

const int GoalMissed = 1;
const int BadUsage = 2;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .ToDictionary(benchmark => benchmark.Name);

if (args is not [var name] || !benchmarks.TryGetValue(name, out var chosen))
{
    Console.Error.WriteLine($"Usage: dotnet run -c Release --project bench -- {string.Join(" | ", benchmarks.Keys.Order())}");
    return BadUsage;
}

#if DEBUG
Console.Error.WriteLine("This is a debug build: the goals are meant for -c Release.");
#endif

var report = new Report(Console.Out);
chosen.Run(report);
return report.AllGoalsMet ? 0 : GoalMissed;
