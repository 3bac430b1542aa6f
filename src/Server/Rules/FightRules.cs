namespace Server;

/// <summary>Level battles: energy to begin one, and one settlement for each that was begun.</summary>
public sealed class FightRules : Rules
{
    private const int NoLevel = 0;
    private const int BossType = 2;

    /// <summary>A battle that was never reported is given up by beginning the next.</summary>
    public static void Begin(RoleContext c, Fight_Begin request)
    {
        var (level, progress) = (LevelOf(c, request.levelId), c.Role.levelInfo);
        Require(level.id <= progress.curLevel, "关卡未解锁");
        c.Spend.Energy(c.Global.levelCostEnergy);
        (progress.inLevelId, progress.enterTime) = (level.id, c.Now);
        c.Tasks.Count(TaskType.playMainLevel, subject: level.id);
    }

    /// <summary>
    /// The battle runs on the client, so its result is believed only as far as the time since its beginning allows: a win no
    /// sooner than the level's last monster could have come, and pick-ups and kills of the monsters that could have come by then.
    /// </summary>
    public static List<GDRewardItem> End(RoleContext c, Fight_End request)
    {
        var progress = c.Role.levelInfo;
        Require(progress.inLevelId != NoLevel, "没有进行中的战斗");
        var level = LevelOf(c, progress.inLevelId);
        var seconds = (c.Now - progress.enterTime) / 1000.0;
        if (request.win && seconds < LevelPace.Of(c.Tables, level).Over)
        {
            c.Log($"Role {c.Role.id} reported a win of level {level.id} after {seconds:0.###} s, sooner than its waves can come.");
            throw new Refusal("战斗尚未结束");
        }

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

        var (haul, unbelieved) = (LevelHaul.By(c.Tables, level, seconds), new List<string>());
        PayPickUps(c, request, haul.Loot, unbelieved);
        CountKills(c, request.killMonsters ?? [], haul.Monsters, unbelieved);
        if (unbelieved.Count > 0)
        {
            var cut = string.Join(", ", unbelieved);
            c.Log($"Role {c.Role.id} reported more than a battle of level {level.id} can give. Not believed: {cut}.");
        }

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

    /// <summary>Only the client sees a battle's pick-ups, so no more is paid than the level could have dropped.</summary>
    private static void PayPickUps(RoleContext c, Fight_End request, Loot most, List<string> unbelieved)
    {
        var items = request.items ?? [];
        c.Grant.Coins(Believed(request.coin, most.Coins, "coins", unbelieved));
        var diamonds = (long)request.diamond + items.GetValueOrDefault(ItemIds.Diamond);
        PayDiamonds(c, Believed(diamonds, most.Diamonds, "diamonds", unbelieved));
        foreach (var (id, amount) in items.Where(item => item.Key != ItemIds.Diamond))
        {
            c.Grant.Item(id, Believed(amount, most.Items.GetValueOrDefault(id), $"item {id}", unbelieved));
        }
    }

    /// <summary>What was reported, up to what could be; a negative report stands, to be refused.</summary>
    private static long Believed(long reported, long most, string what, List<string> unbelieved)
    {
        if (reported <= most)
        {
            return reported;
        }

        unbelieved.Add($"{reported - most} of {reported} {what}");
        return most;
    }

    /// <summary>Diamonds beyond the day's allowance are left on the field.</summary>
    private static void PayDiamonds(RoleContext c, long found)
    {
        var counters = c.Role.dailyCounter;
        var before =
            counters.GetValueOrDefault(EMDailyCounterType.levelDropDiamond) is { } day && c.IsToday(day.time) ? day.num : 0;
        var paid = Math.Min(found, Math.Max(c.Global.dailyGotDiamondMaxInLevel - before, 0));
        c.Grant.Diamonds(paid);
        counters[EMDailyCounterType.levelDropDiamond] = new GDDailyCounterInfo { time = c.Now, num = before + (int)paid };
    }

    /// <param name="kills">By wave entry; monsters called in from no entry come from none.</param>
    /// <param name="most">By wave entry, how many the battle can meet, those from no entry included.</param>
    private static void CountKills(RoleContext c, Dictionary<int, int> kills, Dictionary<int, long> most, List<string> unbelieved)
    {
        foreach (var (entryId, reported) in kills.Where(kill => kill.Value > 0))
        {
            var count = (int)Believed(reported, most.GetValueOrDefault(entryId), $"kills of entry {entryId}", unbelieved);
            if (count == 0)
            {
                continue;
            }

            var entry = c.Tables.LevelWaveMonsterInfoConfig.GetById(entryId) ?? new LevelWaveMonsterInfoConfig();
            var type = entry.monsterType > 0 ? entry.monsterType : c.Tables.Monster.GetById(entry.monsterId)?.monsterType;
            c.Tasks.Count(TaskType.killMonster, count, entry.monsterId);
            c.Tasks.Count(TaskType.killBoss, type == BossType ? count : 0, entry.monsterId);
            entry.handBookId.ForEach(card => c.Grant.Card(card));
        }
    }
}
