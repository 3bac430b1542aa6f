namespace Server.Tests;

public sealed class FightTests : IDisposable
{
    private const int Boss = 7;

    private readonly Rig rig = new();

    public FightTests() => rig.Edit(c =>
    {
        (c.Global.levelCostEnergy, c.Global.dailyGotDiamondMaxInLevel) = (10, 20);
        foreach (var id in (int[])[101, 102, 201])
        {
            c.Tables.LevelInfoConfig.map[id] =
                new LevelInfoConfig { id = id, winFirstReward = [2], winReward = [1], loseReward = [5] };
        }

        c.Tables.LevelChapterConfig.list.AddRange([new() { c_item_levels = [101, 102] }, new() { c_item_levels = [201] }]);
        c.Tables.LevelWaveMonsterInfoConfig.map[Boss] = new LevelWaveMonsterInfoConfig { monsterType = 2, handBookId = [1] };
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
        Assert.Equal("数量错误", rig.Refused(new Fight_End { win = true, coin = -1 }));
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
        foreach (var (level, win, next, diamonds) in battles)
        {
            Play(level, new Fight_End { win = win });
            Assert.Equal((next, diamonds), (Progress.curLevel, rig.Role.diamond));
        }

        Assert.Equal((2, 1), (Progress.levelDetailInfo[101].winCount, Progress.levelDetailInfo[101].loseCount));
        Assert.Equal(3, rig.Role.items[30].num);
    }

    [Fact]
    public void FoundDiamondsStopAtTheDaysAllowanceHoweverTheyAreReported()
    {
        Play(101, new Fight_End { diamond = 15 });
        Play(101, new Fight_End { diamond = 3, items = new() { [ItemIds.Diamond] = 99 } });
        Assert.Equal((20, 20), (rig.Role.diamond, rig.Role.dailyCounter[EMDailyCounterType.levelDropDiamond].num));

        rig.Edit(c =>
            c.Role.dailyCounter[EMDailyCounterType.levelDropDiamond].time -= (long)TimeSpan.FromDays(1).TotalMilliseconds);
        Play(101, new Fight_End { diamond = 4 });
        Assert.Equal(24, rig.Role.diamond);
    }

    [Fact]
    public void KillsCountForTasksAndBringCards()
    {
        rig.Edit(c => c.Tables.Task.list.AddRange(
        [
            new() { id = 41, showType = TaskShowType.achievement, type = TaskType.killMonster, amount = 99 },
            new() { id = 42, showType = TaskShowType.achievement, type = TaskType.killBoss, amount = 99 },
        ]));
        Play(101, new Fight_End { killMonsters = new() { [0] = 4, [Boss] = 1, [8] = -5 } });

        var tasks = rig.Role.taskAll.tasks[(int)TaskShowType.achievement].tasks;
        Assert.Equal((5, 1), (tasks[41].val, tasks[42].val));
        Assert.Contains(1, rig.Role.card.monster.Keys);
    }

    private void Play(int level, Fight_End result)
    {
        rig.Succeed(new Fight_Begin { levelId = level });
        rig.Succeed(result);
    }
}
