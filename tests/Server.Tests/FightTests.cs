/*
 * Checks what the server charges for a battle and how much of the client's report of it is
 * believed. The constructor writes small levels, waves, monsters and drops into the rig's tables,
 * and tests alter them further through rig.Edit before they fight. A battle is a Fight_Begin, some
 * idle time and a Fight_End, which Play does in one go; the order matters, because an end is
 * refused without a begin, and a win is refused before the level's last monster can have come.
 * What exceeds the level's limits is cut from the payment and named in the server's log.
 */
namespace Server.Tests;

public sealed class FightTests : IDisposable
{
    /// <summary>
    /// Boss, Pest and Stray are keys of LevelWaveMonsterInfoConfig, while Coin, Diamond and Thing
    /// are keys of BattleDropConfig. Boss and Thing may both be 7 because they belong to different
    /// tables.
    /// </summary>
    private const int Boss = 7;
    private const int Pest = 3;
    private const int Stray = 9;
    private const int Coin = 5;
    private const int Diamond = 6;
    private const int Thing = 7;

    /// <summary>More than the fixture's levels take: their waves never begin, so spawning stops with their time limit.</summary>
    private const double BattleSeconds = 15;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the tables and the role that one
    /// test changes are not seen by the next.
    /// </summary>
    private readonly Rig rig = new();

    /// <summary>Level 101 has 200 pests, each of which may drop a coin, a diamond and item 30, and then the boss.</summary>
    public FightTests() => rig.Edit(c =>
    {
        (c.Global.levelCostEnergy, c.Global.dailyGotDiamondMaxInLevel) = (10, 20);
        foreach (var id in (int[])[101, 102, 201])
        {
            // The expected payments rest on these three rewards: a first win adds 5 diamonds, each
            // win 100 coins, and a loss 3 of item 30.
            c.Tables.LevelInfoConfig.map[id] =
                new LevelInfoConfig { id = id, winFirstReward = [2], winReward = [1], loseReward = [5] };
        }

        c.Tables.LevelInfoConfig.map[101].c_item_waves = [1, 2];
        c.Tables.LevelWaveConfig.map[1] = new LevelWaveConfig { id = 1, totalCount = 200, c_item_monsterInfos = [Pest] };
        c.Tables.LevelWaveConfig.map[2] = new LevelWaveConfig { id = 2, totalCount = 1, c_item_monsterInfos = [Boss] };
        c.Tables.BattleDropConfig.map[Coin] = new BattleDropConfig { id = Coin, type = BattleDropType.coin };
        c.Tables.BattleDropConfig.map[Diamond] = new BattleDropConfig { id = Diamond, type = BattleDropType.diamond };
        c.Tables.BattleDropConfig.map[Thing] = new BattleDropConfig { id = Thing, type = BattleDropType.item, param = 30 };
        c.Tables.LevelWaveMonsterInfoConfig.map[Pest] =
            new LevelWaveMonsterInfoConfig { id = Pest, drop = [[Coin, 1, 1500], [Diamond, 1], [Thing, 1, 10000]] };
        c.Tables.LevelWaveMonsterInfoConfig.map[Boss] =
            new LevelWaveMonsterInfoConfig { id = Boss, monsterType = 2, handBookId = [1] };
        // No wave holds this entry, so a reported kill of it must be cut and its card 2 not given.
        c.Tables.LevelWaveMonsterInfoConfig.map[Stray] = new LevelWaveMonsterInfoConfig { id = Stray, handBookId = [2] };
        // The order of chapters, and of levels within them, is the order of unlocking: 101, 102,
        // then 201.
        c.Tables.LevelChapterConfig.list.AddRange([new() { c_item_levels = [101, 102] }, new() { c_item_levels = [201] }]);
        (c.Role.coin, c.Role.energy) = (0, 1000);
    });

    private GDLevelInfo Progress => rig.Role.levelInfo;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ABattleCostsEnergyAndIsPaidOnce()
    {
        Assert.Equal("没有进行中的战斗", rig.Refused(new Fight_End { win = true }));
        Assert.Equal("关卡未解锁", rig.Refused(new Fight_Begin { levelId = 102 }));
        Assert.Equal("关卡不存在", rig.Refused(new Fight_Begin { levelId = 1 }));

        rig.Succeed(new Fight_Begin { levelId = 101 });
        Assert.Equal((990, 101), (rig.Role.energy, Progress.inLevelId));
        // Without this wait the win would come too early for the level, and the next refusal would
        // not be about the negative amount alone.
        rig.Idle(BattleSeconds);
        Assert.Equal("数量错误", rig.Refused(new Fight_End { win = true, coin = -1 }));
        // The refused report left the battle open, so it can still be ended. Coins are the win's
        // 100 plus the 7 found, and the 5 diamonds are for the first win.
        var rewards = rig.Succeed(new Fight_End { win = true, coin = 7, items = new() { [30] = 2 } });
        Assert.Equal([(302, 5L), (301, 107L), (30, 2L)], rewards.Select(reward => (reward.id, reward.num)));
        Assert.Equal(EMTaskState.finish, rig.Role.taskAll.main.state);
        Assert.Equal("没有进行中的战斗", rig.Refused(new Fight_End { win = true }));

        rig.Edit(c => c.Role.energy = 9);
        Assert.Equal("体力不足", rig.Refused(new Fight_Begin { levelId = 101 }));
    }

    [Fact]
    public void OnlyAFirstWinLeadsOnAndPaysTheFirstReward()
    {
        (int Level, bool Win, int Next, int Diamonds)[] battles =
            [(101, false, 101, 0), (101, true, 102, 5), (101, true, 102, 5), (102, true, 201, 10), (201, true, 201, 15)];
        // Each row depends on those before it: the loss leaves level 101 current, the first win
        // opens 102, the repeated win gives no more diamonds, and the win of 201 has no further
        // level to lead to.
        foreach (var (level, win, next, diamonds) in battles)
        {
            Play(level, new Fight_End { win = win });
            Assert.Equal((next, diamonds), (Progress.curLevel, rig.Role.diamond));
        }

        Assert.Equal((2, 1), (Progress.levelDetailInfo[101].winCount, Progress.levelDetailInfo[101].loseCount));
        // The single loss gave these three; the wins gave none.
        Assert.Equal(3, rig.Role.items[30].num);
    }

    [Fact]
    public void FoundDiamondsStopAtTheDaysAllowanceHoweverTheyAreReported()
    {
        // These battles are lost, so no first-win diamonds blur the sum. Of the second report only
        // 5 are paid, since 15 of the day's 20 are used, and diamonds listed among the items fall
        // under the same allowance.
        Play(101, new Fight_End { diamond = 15 });
        Play(101, new Fight_End { diamond = 3, items = new() { [ItemIds.Diamond] = 99 } });
        Assert.Equal((20, 20), (rig.Role.diamond, rig.Role.dailyCounter[EMDailyCounterType.levelDropDiamond].num));

        // Moving the counter's time back one day makes its 20 count as yesterday's, so the next 4
        // diamonds are paid in full.
        rig.Edit(c =>
            c.Role.dailyCounter[EMDailyCounterType.levelDropDiamond].time -= (long)TimeSpan.FromDays(1).TotalMilliseconds);
        Play(101, new Fight_End { diamond = 4 });
        Assert.Equal(24, rig.Role.diamond);
    }

    [Fact]
    public void KillsCountForTasksAndBringCards()
    {
        rig.Edit(c =>
        {
            c.Tables.Task.list.AddRange(
            [
                new() { id = 41, showType = TaskShowType.achievement, type = TaskType.killMonster, amount = 99 },
                new() { id = 42, showType = TaskShowType.achievement, type = TaskType.killBoss, amount = 99 },
            ]);
            CallStraysAtDeath(c, 4);
        });
        // Key 0 stands for kills from no entry, of which the level allows the four set up above.
        // With the boss they make 5 kills, and the negative count takes nothing away.
        Play(101, new Fight_End { killMonsters = new() { [0] = 4, [Boss] = 1, [8] = -5 } });

        var tasks = rig.Role.taskAll.tasks[(int)TaskShowType.achievement].tasks;
        Assert.Equal((5, 1), (tasks[41].val, tasks[42].val));
        Assert.Contains(1, rig.Role.card.monster.Keys);
    }

    [Fact]
    public void ABattleIsPaidNoMoreThanItsLevelCouldHaveDropped()
    {
        var before = rig.Server.Read();
        var paid = Play(101, new Fight_End
        {
            win = true,
            coin = 50_000,
            diamond = 7,
            items = new() { [30] = 1000, [ItemIds.Energy] = 1000, [ItemIds.Coin] = 1000 },
            killMonsters = new() { [Pest] = 500, [Boss] = 1, [Stray] = 1 },
        });

        // Diamonds are 5 for the first win plus 7 found, and coins 100 for the win plus one from
        // each of 200 pests. The coins listed among the items add nothing, and energy is cut
        // whole, because no monster here drops it.
        Assert.Equal([(302, 12L), (301, 300L), (30, 200L)], paid.Select(reward => (reward.id, reward.num)));
        Assert.Equal((300, before.energy - 10), (rig.Role.coin, rig.Role.energy));
        Assert.Equal((1, 0), (Assert.Single(rig.Role.card.monster.Keys), rig.Role.card.power.Count));
        var line = Assert.Single(rig.TakeServerLog());
        Assert.Contains("level 101", line);
        string[] cut =
            ["49800 of 50000 coins", "800 of 1000 item 30", "1000 of 1000 item 303", "300 of 500 kills", "1 of 1 kills"];
        Assert.All(cut, part => Assert.Contains(part, line));
    }

    [Fact]
    public void MonstersThatAreCalledInWhileTheBattleLastsMayDropToo()
    {
        // The boss plays a 2-second timeline that calls in five pests, carries a ladle that throws three every 4 seconds,
        // and splits into two when it dies.
        rig.Edit(c =>
        {
            (c.Tables.LevelInfoConfig.map[101].duration, c.Tables.LevelWaveConfig.map[1].totalCount) = (10, 0);
            c.Tables.Monster.map[50] = new Monster { id = 50, actions = [60], powers = [80], buffs = [90] };
            c.Tables.BuffConfig.map[90] = new BuffConfig { id = 90, triggerType = [10], results = [[35, Pest, 2, 9000]] };
            // Action 60 lists itself among its sub-actions, so the search for what the boss calls
            // in must also come to an end on a loop.
            c.Tables.ActionConfig.map[60] = new ActionConfig { id = 60, type = 1, subActions = [61, 60] };
            c.Tables.ActionConfig.map[61] = new ActionConfig { id = 61, type = 8, eventData = [70] };
            c.Tables.TimelineConfig.map[70] = new TimelineConfig { id = 70, duration = 2, nodeData = [[6000, 71]] };
            c.Tables.TimelineNodeConfig.map[71] = new TimelineNodeConfig { id = 71, data = [28, Pest, 5, 35000, 45000] };
            c.Tables.MonsterPowerConfig.map[80] = new MonsterPowerConfig
            {
                id = 80,
                extraParams = new() { ["generateInfoConfigId"] = Pest, ["generateCD"] = 4, ["generateCount"] = 3 },
            };
            c.Tables.LevelWaveMonsterInfoConfig.map[Boss].monsterId = 50;
        });

        // Six timelines fit into the ten seconds, and three throws.
        var most = (6 * 5) + (3 * 3) + 2;
        // This makes 30 + 9 + 2 = 41 pests, with timelines starting at 0, 2, 4, 6, 8 and 10 s and
        // throws at 0, 4 and 8 s. A report of 41 coins is paid in full; one more is cut and
        // logged.
        Play(101, new Fight_End { win = true, coin = most });
        Assert.Equal(100 + most, rig.Role.coin);
        Play(101, new Fight_End { win = true, coin = most + 1 });
        Assert.Equal(2 * (100 + most), rig.Role.coin);
        Assert.Contains($"1 of {most + 1} coins", Assert.Single(rig.TakeServerLog()));
    }

    [Fact]
    public void MonstersFromNoEntryCountNoMoreThanTheLevelCallsIn()
    {
        // A task that a report of 50,000 kills would finish at once, and its diamonds with it.
        // Level 102 is the boss alone, who by then calls in six.
        rig.Edit(c =>
        {
            c.Tables.Task.list.Add(
                new() { id = 41, showType = TaskShowType.achievement, type = TaskType.killMonster, amount = 50_000 });
            c.Tables.LevelInfoConfig.map[102].c_item_waves = [2];
        });
        var kills = new Dictionary<int, int> { [0] = 50_000 };
        (int Level, int Strays)[] battles = [(101, 0), (102, 6)];
        var counted = 0;
        // Level 101 must come first, since winning it unlocks 102. The task's count adds up over
        // both battles, 0 and then 6, so the second log line tells of 49994 kills cut.
        foreach (var (level, expected) in battles)
        {
            rig.Edit(c => CallStraysAtDeath(c, expected));
            Play(level, new Fight_End { win = true, killMonsters = kills });
            counted += expected;
            Assert.Equal(counted, rig.Role.taskAll.tasks[(int)TaskShowType.achievement].tasks[41].val);
            Assert.Contains($"{50_000 - expected} of 50000 kills of entry 0", Assert.Single(rig.TakeServerLog()));
        }
    }

    [Fact]
    public void AWinIsBelievedNoSoonerThanTheLevelsLastMonsterCanCome()
    {
        StreamThePests();
        (double Seconds, bool IsBelieved)[] reports = [(0, false), (18, false), (18.25, true)];
        // The boss comes at 18.02 s, so 18 is just too soon and 18.25 just late enough. A refused
        // battle stays open, and the next round's Fight_Begin starts a new one in its place.
        foreach (var (seconds, isBelieved) in reports)
        {
            var coins = rig.Role.coin;
            rig.Succeed(new Fight_Begin { levelId = 101 });
            rig.Idle(seconds);
            var report = new Fight_End { win = true, coin = 200 };
            if (isBelieved)
            {
                rig.Succeed(report);
                Assert.Equal((coins + 100 + 200, 102), (rig.Role.coin, Progress.curLevel));
                continue;
            }

            Assert.Equal("战斗尚未结束", rig.Refused(report));
            // A refused win pays nothing, leaves the role in the battle and unlocks no level.
            Assert.Equal((coins, 101, 101), (rig.Role.coin, Progress.inLevelId, Progress.curLevel));
            var line = Assert.Single(rig.TakeServerLog());
            Assert.Contains($"Role {rig.Role.id} ", line);
            Assert.Contains("level 101", line);
        }

        Assert.Empty(rig.TakeServerLog());
    }

    [Fact]
    public void ABattleThatEndsSoonerIsPaidOnlyForTheMonstersThatCouldHaveComeByThen()
    {
        StreamThePests();
        (double Seconds, bool Win, int Pests)[] battles = [(0, false, 10), (4.5, false, 60), (18.25, false, 200), (30, true, 200)];
        // The counts fit ten pests at 0 s, ten more at 0.02 s and ten each second after that: six
        // lots by 4.5 s make 60, and the twentieth, at 18.02 s, completes the 200.
        foreach (var (seconds, win, pests) in battles)
        {
            var coins = rig.Role.coin;
            Play(101, new Fight_End { win = win, coin = 200, killMonsters = new() { [Pest] = 200 } }, seconds);
            // Found coins are paid for a lost battle too; only the 100 depends on winning.
            Assert.Equal(coins + pests + (win ? 100 : 0), rig.Role.coin);
            var log = rig.TakeServerLog();
            if (pests < 200)
            {
                Assert.Contains($"{200 - pests} of 200 coins", Assert.Single(log));
                Assert.Contains($"{200 - pests} of 200 kills of entry {Pest}", log[0]);
            }
            else
            {
                Assert.Empty(log);
            }
        }
    }

    /// <summary>Ten pests a second from the battle's start, and the boss as soon as the last has come, 18.02 s in.</summary>
    private void StreamThePests() => rig.Edit(c =>
    {
        var (pests, boss) = (c.Tables.LevelWaveConfig.map[1], c.Tables.LevelWaveConfig.map[2]);
        (pests.beginType, pests.tideType, pests.maxEnemiesCountOnLevel, pests.maxGenerateCount, pests.generateCD) = (1, 0, 10, 10, 1);
        (boss.beginType, boss.tideType) = (2, 1);
        // The time limit must lie well beyond 18.02 s, or spawning would stop before all the pests
        // and the boss had come.
        c.Tables.LevelInfoConfig.map[101].duration = 300;
    });

    /// <summary>The boss calls in so many monsters by their monster's id, from no entry, when it dies.</summary>
    private static void CallStraysAtDeath(RoleContext c, int strays)
    {
        // A later call overwrites these entries, so the last count holds. The called monsters
        // share id 51 with the boss, and so its buff, yet the tests expect just the given number:
        // what they would call in themselves is not added.
        c.Tables.Monster.map[51] = new Monster { id = 51, buffs = [91] };
        c.Tables.BuffConfig.map[91] = new BuffConfig { id = 91, triggerType = [10], results = [[14, 51, strays]] };
        c.Tables.LevelWaveMonsterInfoConfig.map[Boss].monsterId = 51;
    }

    private List<GDRewardItem> Play(int level, Fight_End result, double seconds = BattleSeconds)
    {
        // Both requests must succeed, so the level has to be unlocked and the role able to pay the
        // energy. For a win, the seconds must also reach the arrival of the level's last monster.
        rig.Succeed(new Fight_Begin { levelId = level });
        rig.Idle(seconds);
        return rig.Succeed(result);
    }
}
