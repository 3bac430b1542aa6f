using Testing;

namespace Bench;

/// <summary>
/// The bot plays the whole game from an empty save, spending every reward on upgrades. Times are the game's own, so the figures
/// tell of balance, not speed.
/// </summary>
public sealed class CampaignBenchmark : IBenchmark
{
    private const int MostTries = 2;
    private const double Hour = 60;

    public string Name => "campaign";

    /// <summary>Its figures are the game's own times and counts, which the machine does not change, so one run tells all.</summary>
    public int Runs => 1;

    public void Run(Report report)
    {
        CampaignBot? played = null;
        var isWhole = CampaignRun.Play(report, MostTries, (bot, _) => played = bot);
        report.AtLeast("the campaign played to its end", isWhole ? 1 : 0, 1, "");
        var withoutWaiting = Math.Round((played!.FirstWaitForEnergy ?? Engine.Clock.Time) / 60);
        report.AtLeast("play without waiting for energy", withoutWaiting, Math.Min(Hour, Math.Round(Engine.Clock.Time / 60)), "min");
    }
}
