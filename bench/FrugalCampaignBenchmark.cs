using Config;
using Testing;

namespace Bench;

/// <summary>
/// The bot plays from an empty save again, levelling only what a task asks for. Where gear matters it loses, so the last level
/// that it wins tells how early upgrades begin to count.
/// </summary>
public sealed class FrugalCampaignBenchmark : IBenchmark
{
    /// <summary>Without upgrades a player should struggle from chapter 2 on, and win no level of chapter 3.</summary>
    private const int LastLevelWithoutUpgrades = 203;

    public string Name => "campaign-frugal";

    /// <summary>Its figures are the game's own, which the machine does not change.</summary>
    public int Runs => 1;

    public void Run(Report report)
    {
        using var game = GameDriver.Boot(new GameSetup { IsNewcomer = true });
        var bot = new CampaignBot(game) { Upgrades = false };
        var lastWon = 0;
        bot.Won += fight =>
        {
            if (fight.Task.type == TaskType.completeLevel)
            {
                lastWon = fight.Task.param[0];
                report.Note($"level {lastWon}: tries", fight.Tries, "");
            }
        };

        try
        {
            bot.Play();
        }
        catch (InvalidOperationException lost)
        {
            Console.WriteLine(lost.Message);
        }

        report.AtMost("last level won without upgrades", lastWon, LastLevelWithoutUpgrades, "");
    }
}
