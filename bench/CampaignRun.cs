using Config;
using Testing;

namespace Bench;

/// <summary>
/// What both campaign benchmarks do: boot an empty save with the seed of <c>ZELMIR_SEED</c> (1 by default), let the bot play,
/// print every try of a level, and judge the tries each level took and how long the cook lived in the first wave of a chapter.
/// </summary>
internal static class CampaignRun
{
    private const string SeedVariable = "ZELMIR_SEED";
    private const float FirstWaveGoal = 30;

    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed) ? seed : 1;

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
                bot.Play();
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
}
