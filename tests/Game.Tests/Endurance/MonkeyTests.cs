/*
 * Lets a Monkey play for 240 on a role made rich, and fails if a logged message starts with
 * [Server]. The seed goes to both the game setup and the monkey. A range of seeds includes both
 * ends, so 100-140 gives 41.
 */
namespace Game.Tests;

public sealed class MonkeyTests
{
    private const double Seconds = 240;

    /// <summary>For a longer hunt, MONKEY_SEEDS=100-140 plays those seeds instead.</summary>
    public static TheoryData<int> Seeds => Environment.GetEnvironmentVariable("MONKEY_SEEDS")?.Split('-') is [var first, var last]
        ? [.. Enumerable.Range(int.Parse(first), int.Parse(last) - int.Parse(first) + 1)]
        : [1, 2];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void SenselessPlayBreaksNothing(int seed)
    {
        using var game = GameDriver.Boot(new GameSetup { Seed = seed });
        game.OnServer(c => c.MakeRich());
        game.Restart();
        var monkey = new Monkey(game, seed);

        monkey.Play(Seconds);

        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("[Server]"));
    }
}
