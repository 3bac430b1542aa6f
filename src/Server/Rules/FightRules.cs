namespace Server;

/// <summary>Level battles: energy to begin one, and one settlement for each that was begun.</summary>
public sealed class FightRules : Rules
{
    private const int NoLevel = 0;
    private const int BossType = 2;

    // Only the client sees a battle's pick-ups. These are far beyond what any battle drops, and no more is believed.
    private const int MostCoins = 50_000;
    private const int MostOfAnItem = 1000;

    /// <summary>A battle that was never reported is given up by beginning the next.</summary>
    public static void Begin(RoleContext c, Fight_Begin request)
    {
        var (level, progress) = (LevelOf(c, request.levelId), c.Role.levelInfo);
        Require(level.id <= progress.curLevel, "关卡未解锁");
        c.Spend.Energy(c.Global.levelCostEnergy);
        (progress.inLevelId, progress.enterTime) = (level.id, c.Now);
        c.Tasks.Count(TaskType.playMainLevel, subject: level.id);
    }

    public static List<GDRewardItem> End(RoleContext c, Fight_End request)
    {
        var progress = c.Role.levelInfo;
        Require(progress.inLevelId != NoLevel, "没有进行中的战斗");
        var level = LevelOf(c, progress.inLevelId);
        progress.inLevelId = NoLevel;
        ItemRules.Digest(c);
        progress.levelDetailInfo.TryAdd(level.id, new GDLevelDetailInfo());
        if (request.win)
        {
            Win(c, level);
        }
        else
        {
            progress.levelDetailInfo[level.id].loseCount++;
            c.Grant.Rewards(level.loseReward);
        }

        PayPickUps(c, request);
        CountKills(c, request.killMonsters ?? []);
        return c.Granted;
    }

    internal static LevelInfoConfig LevelOf(RoleContext c, int id) => Found(c.Tables.LevelInfoConfig.GetById(id), "关卡不存在");

    private static void Win(RoleContext c, LevelInfoConfig level)
    {
        var progress = c.Role.levelInfo;
        if (progress.levelDetailInfo[level.id].winCount++ == 0)
        {
            c.Grant.Rewards(level.winFirstReward);
        }

        c.Grant.Rewards(level.winReward);
        c.Tasks.Count(TaskType.completeLevel, subject: level.id);
        if (level.id == progress.curLevel)
        {
            progress.curLevel = LevelAfter(c, level.id);
        }
    }

    /// <summary>The last level of the last chapter is followed by itself.</summary>
    internal static int LevelAfter(RoleContext c, int id) => c.Tables.LevelChapterConfig.list
        .SelectMany(chapter => chapter.c_item_levels).Where(other => other > id).DefaultIfEmpty(id).Min();

    private static void PayPickUps(RoleContext c, Fight_End request)
    {
        c.Grant.Coins(Math.Min(request.coin, MostCoins));
        PayDiamonds(c, request.diamond);
        foreach (var (id, amount) in request.items ?? [])
        {
            if (id == ItemIds.Diamond)
            {
                PayDiamonds(c, amount);
            }
            else
            {
                c.Grant.Item(id, Math.Min(amount, MostOfAnItem));
            }
        }
    }

    /// <summary>Diamonds beyond the day's allowance are left on the field.</summary>
    private static void PayDiamonds(RoleContext c, int found)
    {
        var counters = c.Role.dailyCounter;
        var before =
            counters.GetValueOrDefault(EMDailyCounterType.levelDropDiamond) is { } day && c.IsToday(day.time) ? day.num : 0;
        var paid = Math.Min(found, Math.Max(c.Global.dailyGotDiamondMaxInLevel - before, 0));
        c.Grant.Diamonds(paid);
        counters[EMDailyCounterType.levelDropDiamond] = new GDDailyCounterInfo { time = c.Now, num = before + paid };
    }

    /// <param name="kills">By wave entry; summoned monsters come from none.</param>
    private static void CountKills(RoleContext c, Dictionary<int, int> kills)
    {
        foreach (var (entryId, count) in kills.Where(kill => kill.Value > 0))
        {
            var entry = c.Tables.LevelWaveMonsterInfoConfig.GetById(entryId) ?? new LevelWaveMonsterInfoConfig();
            var type = entry.monsterType > 0 ? entry.monsterType : c.Tables.Monster.GetById(entry.monsterId)?.monsterType;
            c.Tasks.Count(TaskType.killMonster, count, entry.monsterId);
            c.Tasks.Count(TaskType.killBoss, type == BossType ? count : 0, entry.monsterId);
            entry.handBookId.ForEach(card => c.Grant.Card(card));
        }
    }
}
