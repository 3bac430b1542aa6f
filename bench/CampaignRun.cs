using Config;
using Common;
using Testing;

namespace Bench;

/// <summary>
/// What both campaign benchmarks do: boot an empty save with the seed of <c>ZELMIR_SEED</c> (1 by default), let the bot play,
/// print every try of a level, and judge the tries each level took and how long the cook lived in the first wave of a chapter.
/// </summary>
internal static class CampaignRun
{
    private const string SeedVariable = "ZELMIR_SEED";
    private const string LastLevelVariable = "ZELMIR_LAST_LEVEL";
    private const float FirstWaveGoal = 30;
    private const int Whetstone = 101;
    private const int Thread = 102;

    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed) ? seed : 1;

    /// <summary>The level after whose win the run stops, so that a few levels can be measured without the whole campaign.</summary>
    private static int? LastLevel => int.TryParse(Environment.GetEnvironmentVariable(LastLevelVariable), out var level) ? level : null;

    /// <summary>Plays until the campaign ends or a level is lost too often; true when it ended.</summary>
    public static bool Play(Report report, int mostTries, Action<CampaignBot, GameDriver> prepare)
    {
        report.Note("seed", Seed, "");
        using var game = GameDriver.Boot(new GameSetup { IsNewcomer = true, Seed = Seed });
        var bot = new CampaignBot(game);
        prepare(bot, game);
        var firstLevel = game.Role.levelInfo.curLevel;
        var earlyDeaths = new Dictionary<int, int>();
        bot.Tried += attempt =>
        {
            Console.WriteLine(
                $"try of {attempt.Level}: {(attempt.IsWon ? "won" : "lost")} after {attempt.Seconds:0} s in wave {attempt.Wave + 1};"
                + $" cook {attempt.CookHp} hp, weapon {attempt.CookWeapon:0.#}; first monster {attempt.FoeHp} hp,"
                + $" contact {attempt.FoeTouch:0.#}{(attempt.End == "" ? "" : "; fell by " + attempt.End)}");
            Console.WriteLine($"  at most {attempt.MostFoes} monsters at once; waves began at {Listed(attempt.WaveBegan, "0")} s;"
                + $" hp lost by wave {Listed(attempt.WaveHarm, "0")}; by {Listed(attempt.HarmBy.OrderByDescending(harm => harm.Value), "0")}");
            Console.WriteLine($"  held after it: {game.Role.coin} coins, {Held(game, Whetstone)} whetstones, {Held(game, Thread)} thread,"
                + $" {DataManager.Instance.GetCurEnergy()} energy");
            if (attempt.Level % 100 == 1 && !attempt.IsWon && attempt.Wave == 0 && attempt.Seconds < FirstWaveGoal)
            {
                earlyDeaths[attempt.Level] = earlyDeaths.GetValueOrDefault(attempt.Level) + 1;
            }
        };
        bot.Won += fight =>
        {
            if (fight.Task.type == TaskType.completeLevel && fight.Task.param[0] is var level)
            {
                report.AtMost($"level {level}: tries", fight.Tries, level == firstLevel ? 1 : mostTries, "");
                report.Note($"level {level}: time", Math.Round(fight.Seconds), "s");
                report.Note($"level {level}: coins", fight.Coins, "");
            }
        };

        var isWhole = true;
        var errors = game.TakeErrors(() =>
        {
            try
            {
                bot.Play(LastLevel);
            }
            catch (InvalidOperationException lost)
            {
                Console.WriteLine(lost.Message);
                isWhole = false;
            }
        });
        errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
        foreach (var (level, deaths) in earlyDeaths)
        {
            report.AtMost($"level {level}: deaths in the first {FirstWaveGoal} s", deaths, 0, "");
        }

        report.Note("the whole game", Math.Round(Engine.Clock.Time / 60), "min");
        report.AtMost("errors in the log", errors.Count, 0, "");
        return isWhole;
    }

    private static long Held(GameDriver game, int item) => game.Role.items.GetValueOrDefault(item)?.num ?? 0;

    private static string Listed<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> pairs, string format)
        where TValue : IFormattable =>
        string.Join(", ", pairs.Select(pair => $"{pair.Key}: {pair.Value.ToString(format, null)}"));
}
