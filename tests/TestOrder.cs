using Xunit.Abstractions;
using Xunit.Sdk;

namespace Testing;

/// <summary>
/// Runs a project's test classes, and the tests in each, in xunit's own order, or in another one to show that no test
/// depends on what ran before it: ZELMIR_TEST_SEED shuffles both by that seed, and ZELMIR_TEST_FIRST runs the class so
/// named first.
/// </summary>
internal sealed class TestOrder(IMessageSink diagnostics) : ITestCollectionOrderer, ITestCaseOrderer
{
    public const string SeedVariable = "ZELMIR_TEST_SEED";
    public const string FirstVariable = "ZELMIR_TEST_FIRST";

    private static readonly int? Seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed) ? seed : null;
    private static readonly string? First = Environment.GetEnvironmentVariable(FirstVariable) is { Length: > 0 } first ? first : null;

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var ordered = Shuffled(new DefaultTestCollectionOrderer().OrderTestCollections(testCollections), "");
        return First is null ? ordered : ordered.OrderBy(collection => !collection.DisplayName.EndsWith($".{First}"));
    }

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase
    {
        var ordered = new DefaultTestCaseOrderer(diagnostics).OrderTestCases(testCases).ToList();
        return Shuffled(ordered, ordered.FirstOrDefault()?.TestMethod.TestClass.Class.Name ?? "");
    }

    // Each class gets a shuffle of its own, the same in every run with that seed.
    private static T[] Shuffled<T>(IEnumerable<T> items, string salt)
    {
        var array = items.ToArray();
        if (Seed is { } seed)
        {
            new Random(salt.Aggregate(seed, (hash, letter) => (hash * 31) + letter)).Shuffle(array);
        }

        return array;
    }
}
