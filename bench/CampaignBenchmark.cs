using Config;
using Testing;

namespace Bench;

/// <summary>The bot plays the whole game from an empty save. Times are the game's own, so the figures tell of balance, not speed.</summary>
public sealed class CampaignBenchmark : IBenchmark
{
    private const int MostTries = 4;
    private const double Hour = 60;

    public string Name => "campaign";

    /// <summary>Its figures are the game's own times and counts, which the machine does not change, and a run takes an hour.</summary>
    public int Runs => 1;

    public void Run(Report report)
    {
        using var game = GameDriver.Boot(new GameSetup { IsNewcomer = true });
        var bot = new CampaignBot(game);
        var firstLevel = game.Role.levelInfo.curLevel;
        bot.Won += fight =>
        {
            var isLevel = fight.Task.type == TaskType.completeLevel;
            var name = isLevel ? $"level {fight.Task.param[0]}" : $"task {fight.Task.id}, {fight.Task.type}";
            report.AtMost($"{name}: tries", fight.Tries, isLevel && fight.Task.param[0] == firstLevel ? 1 : MostTries, "");
            report.Note($"{name}: time", Math.Round(fight.Seconds), "s");
            report.Note($"{name}: coins", fight.Coins, "");
        };

        var errors = game.TakeErrors(() => bot.Play());
        errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
        var minutes = Math.Round(Engine.Clock.Time / 60);
        report.Note("the whole game", minutes, "min");
        var withoutWaiting = Math.Round(bot.FirstWaitForEnergy / 60 ?? minutes);
        report.AtLeast("play without waiting for energy", withoutWaiting, Math.Min(Hour, minutes), "min");
        report.AtMost("errors in the log", errors.Count, 0, "");
    }
}
