/*
 * Runs a camp fight from start to outcome and pays what the occupied mines yield. Fight stores the
 * territory in the role's TerritoryFight, and End takes it from there: a win goes through Win and
 * Take, a defeat without escape to RevengeRules.Bury. Territory derives the current camp from the
 * count of wins, so Take moves the role on by writing a new record. Claim pays a mine's output
 * between fights.
 */
namespace Server;

/// <summary>The fights against the world's camps, and the mines of the occupied ones.</summary>
public sealed class TerritoryRules : Rules
{
    public static void Fight(RoleContext c, Role_ZelmirFight request)
    {
        var territory = Territory.Find(c, request.id);
        Require(territory.IsReached, "通过上一章节后解锁此领地");
        Require(!territory.IsOccupied && (!territory.IsCleared || territory.IsBeingAvenged), "这里没有怪物");
        var fight = c.State<TerritoryFight>();
        (fight.territoryId, fight.isRevenge) = (territory.Id, territory.IsBeingAvenged);
        c.Tasks.Count(TaskType.playZelmirLevel, subject: territory.Id);
    }

    /// <summary>The request names no territory: it ends the fight that was last begun.</summary>
    public static void End(RoleContext c, Role_ZelmirEnd request)
    {
        var fight = c.State<TerritoryFight>();
        Require(fight.territoryId != 0, "战斗尚未开始");
        var territory = Territory.Find(c, fight.territoryId);
        // Cleared before the outcome is handled, so a second End for the same fight is refused.
        fight.territoryId = 0;
        if (request.win)
        {
            Win(c, territory, fight.isRevenge);
        }
        else if (!request.escaped)
        {
            RevengeRules.Bury(c, territory);
        }
    }

    public static List<GDRewardItem> Claim(RoleContext c, Role_ZelmirMonsterClaim request)
    {
        var territory = Territory.Find(c, request.id);
        // Without a record both sides are null and the comparison is false, so the claim is
        // refused. A mine that has ended can still be claimed until its output is settled.
        Require(territory.Record?.lastClaimTime < territory.Record?.endTime, "尚未占领");
        territory.PayOutput();
        return c.Granted;
    }

    private static void Win(RoleContext c, Territory territory, bool isRevenge)
    {
        foreach (var guard in territory.Camp.infos.OfType<ZelmirMonsterInfoConfig>())
        {
            c.Tasks.Count(TaskType.killMonster, subject: guard.monsterId);
            guard.handBookId.ForEach(card => c.Grant.Card(card));
        }

        c.Tasks.Count(TaskType.completeZelmirLevel, subject: territory.Id);
        if (isRevenge)
        {
            RevengeRules.Avenge(c, territory);
        }

        // A revenge in a cleared territory stops here: it brings the buff and the cards, but no
        // new record.
        if (!territory.IsCleared)
        {
            Take(c, territory);
        }

        c.PushRewards(c.Granted);
    }

    private static void Take(RoleContext c, Territory territory)
    {
        // Read before the new record raises the win count, which shifts both Camp and Taken.
        var (camp, before) = (territory.Camp, territory.Record);
        // Settles the old occupation first, since its unclaimed output would be lost with the
        // record.
        territory.PayOutput();
        // Each camp's rewards come once. With three camps, wins 1 to 3 pay; at the fourth, Camp
        // and Taken are both the last camp. Before any win both are the first, hence the null
        // check.
        if (before is null || camp != territory.Taken)
        {
            c.Grant.Rewards(camp.rewards);
        }

        var record = c.Role.zelmirLevel.levelInfo[territory.Id] = new GDMonsterOccupy { count = (before?.count ?? 0) + 1 };
        if (camp.occupyReward > 0)
        {
            (record.beginTime, record.lastClaimTime, record.endTime) = (c.Now, c.Now, c.Now + (camp.occupyDuration * 1000L));
            c.Tasks.Count(TaskType.occupyOre, subject: territory.Id);
        }
    }

    private sealed class TerritoryFight
    {
        public int territoryId;

        /// <summary>A revenge that ran at the start counts, even if its time ends during the fight.</summary>
        public bool isRevenge;
    }
}
