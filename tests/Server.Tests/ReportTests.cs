/*
 * Checks what the server pays for a client's own account of a fight, a jump run or a catch. Fight
 * and jump tests open with a begin or enter request, let the rig's clock run on with Idle, then
 * send the finishing report; fishing is a single request. The role is then compared with its state
 * before, and TakeServerLog shows whether the server objected. A claim can be believed in full,
 * cut down, or refused as too early, and the tests pin the border between these.
 */
using Engine;

namespace Server.Tests;

/// <summary>What a client reports of the games that it runs, held to the game's own tables.</summary>
public sealed class ReportTests : IDisposable
{
    private const int FirstLevel = 101;

    /// <summary>About as long as a player takes to win one of the levels, and longer than their waves take to come.</summary>
    private const double HonestBattle = 100;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own role, clock
    /// and log, and Dispose ends that rig.
    /// </summary>
    private readonly Rig rig = new(options => options with { Tables = null, ResourceFolder = PackedContent.ResourceFolder });

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ThousandsOfEverythingFromTheFirstLevelArePaidOnlyWhatItsMonstersCanDrop()
    {
        // itemIds takes in the whole item table, while rewarded takes only the ids that the
        // level's two win rewards name, read from the first number of an item reward's param. The
        // report then claims 1000 of every item.
        var (itemIds, rewarded) = (new List<int>(), new HashSet<int>());
        rig.Server.Edit(c =>
        {
            itemIds.AddRange(c.Tables.Item.list.Select(item => item.id));
            var level = c.Tables.LevelInfoConfig.map[FirstLevel];
            var rewards = level.winFirstReward.Concat(level.winReward).Select(id => c.Tables.Reward.map[id]);
            rewarded.UnionWith(rewards.Where(reward => reward.type == RewardType.item).Select(reward => reward.param[0][0]));
        });
        var before = rig.Server.Read();

        rig.Succeed(new Fight_Begin { levelId = FirstLevel });
        rig.Idle(HonestBattle);
        var paid = rig.Succeed(new Fight_End
        {
            win = true,
            coin = 50_000,
            diamond = 1000,
            items = itemIds.ToDictionary(id => id, _ => 1000),
        });

        // The win itself brings 200 coins, as the honest battle below shows, so at least 201 means
        // that part of the claimed coins is still paid, and at most 1000 that the 50,000 are cut.
        // Assert.Subset takes the permitted set first: a paid item outside rewarded fails, but
        // paying none passes.
        var after = rig.Server.Read();
        Assert.InRange(after.coin - before.coin, 201, 1000);
        Assert.Equal(before.energy - 5, after.energy);
        var items = paid.Where(reward => reward.itemType == (int)RewardType.item).Select(reward => reward.id);
        Assert.Subset(rewarded, items.ToHashSet());
        Assert.Contains("level 101", Assert.Single(rig.TakeServerLog()));
    }

    [Fact]
    public void AnHonestBattleOfTheFirstLevelIsPaidInFull()
    {
        const int lemons = 3001, chief = 3061;
        var before = rig.Server.Read();

        // The same report is sent twice. Right after the begin it is refused, pays no coins and
        // leaves one log line.
        var report = new Fight_End { win = true, coin = 125, diamond = 2, killMonsters = new() { [lemons] = 40, [chief] = 1 } };
        rig.Succeed(new Fight_Begin { levelId = FirstLevel });
        Assert.Equal("战斗尚未结束", rig.Refused(report));
        Assert.Equal(before.coin, rig.Server.Read().coin);
        Assert.Contains("level 101", Assert.Single(rig.TakeServerLog()));

        // No second Fight_Begin is sent, so this also checks that the early refusal left the
        // battle open to be finished later.
        rig.Idle(HonestBattle);
        rig.Succeed(report);

        // 200 coins and 30 diamonds come with the win, and the reported 125 and 2 are added to
        // them uncut.
        var after = rig.Server.Read();
        Assert.Equal((200 + 125, 30 + 2), (after.coin - before.coin, after.diamond - before.diamond));
        Assert.Contains(1003, after.card.monster.Keys);
    }

    [Fact]
    public void MelonsThatSplitCountForTheirCardAndTheKillTasksWhereWatermelonsCome()
    {
        // A new role stands at level 101, so curLevel is moved to 301 before the fight begins. The
        // report holds three melonlings to each ball, 7 and 21, and both kinds count for the daily
        // task: 7 + 21 = 28. The card's id is not among the reported ones, and the empty log shows
        // that nothing was cut.
        const int snowfield = 301, melonBall = 3030, melonling = 3011, watermelonCard = 1006, dailyKills = 1003;
        rig.Server.Edit(c => c.Role.levelInfo.curLevel = snowfield);

        rig.Succeed(new Fight_Begin { levelId = snowfield });
        rig.Idle(HonestBattle);
        rig.Succeed(new Fight_End { win = true, killMonsters = new() { [melonBall] = 7, [melonling] = 21 } });

        var after = rig.Server.Read();
        Assert.Contains(watermelonCard, after.card.monster.Keys);
        Assert.Equal(28, after.taskAll.tasks[(int)TaskShowType.daily].tasks[dailyKills].val);
        Assert.Empty(rig.TakeServerLog());
    }

    [Fact]
    public void AJumpRunScoresNoFasterThanTheBallCanLand()
    {
        // The first run sets a best score of 40 that is believed as sent. The second, just as
        // long, must beat it to move maxScore, so the lower bound of 41 proves that an impossible
        // score is cut to a limit and not thrown away.
        const int gate = 120;
        rig.Succeed(new Activity_JumpEnter { levelId = gate });
        rig.Idle(10);
        rig.Succeed(new Activity_JumpFinish { score = 40 });
        Assert.Equal(40, rig.Role.jump.jumpList[gate].lastScore);

        rig.Succeed(new Activity_JumpEnter { levelId = gate });
        rig.Idle(10);
        rig.Succeed(new Activity_JumpFinish { score = 2_000_000_000 });
        Assert.InRange(rig.Role.jump.jumpList[gate].maxScore, 41, 10_000);
        Assert.Contains("jump score of 2000000000", Assert.Single(rig.TakeServerLog()));
    }

    /// <summary>
    /// The top band (400) takes longer than a few seconds of the quickest play: a combo gains one a mark, and marks lie columns
    /// apart. The best honest runs of the client's bot need more than 15 s for it.
    /// </summary>
    [Theory]
    [InlineData(1, 30, true)]
    [InlineData(3, 150, true)]
    [InlineData(3, 400, false)]
    [InlineData(6, 400, false)]
    [InlineData(15, 400, true)]
    public void ATopBandJumpScoreIsPaidOnlyAfterTheTimeItTakesToPlay(double seconds, int score, bool isPaid)
    {
        const int gate = 120;
        rig.Succeed(new Activity_JumpEnter { levelId = gate });
        rig.Idle(seconds);
        rig.Succeed(new Activity_JumpFinish { score = score });

        // A believed score is stored exactly and logs no cut; a doubted one is stored lower, with
        // exactly one line naming the score that was claimed. Thus 150 passes after 3 s where 400
        // does not.
        var believed = rig.Role.jump.jumpList[gate].lastScore;
        Assert.True(isPaid ? believed == score : believed < score, $"{believed}");
        var cuts = rig.TakeServerLog().Count(line => line.Contains($"jump score of {score};", StringComparison.Ordinal));
        Assert.Equal(isPaid ? 0 : 1, cuts);
    }

    [Fact]
    public void AFishThatCannotBeCaughtIsNeverPaid()
    {
        const int pond = 110, crucian = 11;
        rig.Edit(c => c.Tables.ZelmirFish.map[crucian].probability = 0);
        var energy = rig.Role.energy;

        // The request still succeeds and costs 2 energy, but its reward list is empty and the log
        // names the fish.
        Assert.Empty(rig.Succeed(new Fight_Fishing { pondId = pond, fishId = crucian, num = 1 }));
        Assert.Equal(energy - 2, rig.Role.energy);
        Assert.Contains($"fish {crucian}", Assert.Single(rig.TakeServerLog()));

        // Only the probability changes between the two casts. The pond's count of 1 afterwards
        // shows that the unpaid cast was not recorded as a catch.
        rig.Edit(c => c.Tables.ZelmirFish.map[crucian].probability = 1);
        Assert.NotEmpty(rig.Succeed(new Fight_Fishing { pondId = pond, fishId = crucian, num = 1 }));
        Assert.Equal(1, rig.Role.fishingPond[pond].fishes[crucian]);
    }
}
