using Testing;

namespace Bench;

/// <summary>
/// A newcomer plays from an empty save: it levels only what a task asks for, and in a fight it circles the crowd or the fence,
/// reacts late, never dashes on purpose and takes level-up cards blind. Every level should still fall to it within a few tries.
/// </summary>
public sealed class NewcomerCampaignBenchmark : IBenchmark
{
    private const int MostTries = 4;

    public string Name => "campaign-newcomer";

    /// <summary>Its figures are the game's own times and counts, which the machine does not change, so one run tells all.</summary>
    public int Runs => 1;

    public void Run(Report report)
    {
        CampaignBot? played = null;
        var isWhole = CampaignRun.Play(report, MostTries, (bot, game) =>
        {
            (played, bot.Upgrades, game.Steering, game.PicksCardsBlind) = (bot, false, NewcomerTactics.ChooseWay, true);
        });
        report.AtLeast("the campaign played to its end", isWhole ? 1 : 0, 1, "");
        report.Note("play before first waiting for energy", Math.Round((played!.FirstWaitForEnergy ?? Engine.Clock.Time) / 60), "min");
    }
}
