/*
 * Turns a camp's configuration and an occupation's record into amounts and wording, computed
 * afresh at each access.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>What the label and the pop-ups say about an occupation.</summary>
internal static class Occupations
{
    extension(ZelmirMonsterItemConfig camp)
    {
        public Reward? Output => Configs.Reward.GetById(camp.occupyReward);

        // The first amount counts; a missing reward or an empty list gives 0.
        public int OutputAmount => camp.Output?.amount.FirstOrDefault() ?? 0;

        public string IntervalInWords => Util.GetTimeFormatWordString(camp.occupyRewardInterval);

        public string DurationInWords => Util.GetTimeFormatWordString(camp.occupyDuration);
    }

    extension(GDMonsterOccupy record)
    {
        // Whole seconds, rounded down and held at 0: 12,500 ms left gives 12.
        public int SecondsLeft => (int)Math.Max((record.endTime - TimeUtil.ServerTime) / 1000, 0);
    }
}
