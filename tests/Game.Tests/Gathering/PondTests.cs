/*
 * Plays the fishing panel beside a pond and checks the fish in the water, the player's record and
 * what reaches the server. AtThePond boots a role, walks it to pond 110 and hands out the pond and
 * its panel. A tap on the start button casts, panel.curFish turns positive at the bite, and Land
 * pulls until it is back at zero. Setting configFish.probability after the bite steers the
 * outcome, 1 for a catch and 0 for an escape. The pond's allFish is what swims now, while the
 * role's fishingPond counts what was caught, so an escape changes only the first.
 */
using Zelmir;

namespace Game.Tests;

public sealed class PondTests
{
    private const int Pond = 110;
    private const int Crucian = 11;

    [Fact]
    public void AFishThatIsHeldInTheRingIsCaughtAndOneThatIsLeftAloneEscapes()
    {
        using var game = AtThePond(out var pond, out var panel);
        game.Screenshot("pond");
        var coins = game.Role.coin;
        game.Tap("钓鱼");
        game.Run(3);
        Assert.Equal(7, pond.allFish.Count);
        Assert.False(game.Hud.Node.Active);
        game.Screenshot("pond-waiting");

        game.RunUntil(() => panel.curFish > 0);
        game.Expect("鱼跑了~");
        game.RunUntil(() => game.CanTap("btnStart"));
        // A lost round is still reported, with num 0, and still costs 2 energy, so 30 becomes 28.
        // The fish leaves the water, 7 to 6, and no coins are paid.
        Assert.Equal((6, 0, coins), (pond.allFish.Count, game.Requests<Fight_Fishing>()[0].num, game.Role.coin));
        game.Expect("2/28");

        game.RunUntil(() => panel.btnQuit.Interactable);
        game.Tap("钓鱼");
        var fish = Land(game, panel, "pond-pulling");
        game.Expect("上钩了！");
        game.Run(0.4);
        game.Screenshot("pond-caught");
        game.Window<UIPopReward>();
        // The second round costs 2 again, 28 to 26, and only this one enters a fish in the record.
        Assert.Equal((1, 26), (game.Role.fishingPond[Pond].fishes[fish], game.Role.energy));
        Assert.Equal([1, 2], game.Events("c_start_fish").Select(data => data.GetProperty("times").GetInt32()));

        // The one that escaped is back after quitting, and the one that was caught is not.
        game.DismissPopups();
        game.RunUntil(() => panel.btnQuit.Interactable);
        game.Tap("btnQuit");
        Assert.True(game.Hud.Node.Active);
        game.Tap("钓鱼");
        Assert.Equal(6, pond.allFish.Count);
        game.Tap("btnQuit");
        game.WalkTo(pond.position - new Vector3(0, 0, 9));
        game.RunUntil(() => !panel.Exists());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnePressIsOneRoundAndIsPaidForOnce(bool isCaught)
    {
        using var game = AtThePond(out var pond, out var panel);
        game.Tap("钓鱼");
        game.RunUntil(() => panel.curFish > 0);
        if (isCaught)
        {
            Land(game, panel);
        }
        else
        {
            // Set after the bite, when configFish belongs to the fish on the line. With no pull
            // following, the round is lost.
            panel.configFish.probability = 0;
        }

        game.RunUntil(() => game.Requests<Fight_Fishing>().Count > 0);
        game.Run(1);
        game.DismissPopups();

        // Long enough for a fish to bite twice over, had the round begun again by itself.
        game.Run(12);
        var report = Assert.Single(game.Requests<Fight_Fishing>());
        Assert.Equal((isCaught ? 1 : 0, 28, 0), (report.num, game.Role.energy, panel.curFish));
        // The record may have no entry for the pond when nothing was caught, which counts as zero.
        Assert.Equal(isCaught ? 1 : 0, game.Role.fishingPond.GetValueOrDefault(Pond)?.fishes.Values.Sum() ?? 0);
        Assert.Equal(6, pond.allFish.Count);
        Assert.True(game.CanTap("钓鱼"));
        game.ExpectNo("收线，让黄圈最后停在绿环里");
    }

    /// <summary>The pond's own catch shows at once; the main task that it completes is announced when the player quits.</summary>
    [Fact]
    public void AMainTaskThatACatchCompletesIsAnnouncedAfterTheQuit()
    {
        using var game = AtThePond(out _, out var panel, role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            // The task has to be accepted but unfinished, so that the catch itself completes it
            // and there is something to announce.
            role.taskAll.main = new GDTask { id = 11, state = EMTaskState.accept };
        });
        game.Tap("钓鱼");
        Land(game, panel);
        game.Window<UIPopReward>();
        Assert.Equal(EMTaskState.finish, game.Role.taskAll.main.state);
        // DismissPopups gives the types of the windows it closed. A single reward here proves that
        // the finished main task is still being held back.
        Assert.Equal([typeof(UIPopReward)], game.DismissPopups());

        game.RunUntil(() => panel.btnQuit.Interactable);
        game.Tap("btnQuit");
        game.Window<UICompleteMainTaskPop>();
    }

    /// <summary>
    /// A reward on screen when the catch is answered, as a paid order's opens wherever the player is: the catch's waits its
    /// turn like any announced reward, and is shown once the player is back in the world, never dropped.
    /// </summary>
    [Fact]
    public void ACatchAnsweredWhileARewardIsOnScreenIsShownInItsTurn()
    {
        using var game = AtThePond(out _, out var panel);
        game.Tap("钓鱼");
        Land(game, panel);
        var ordered = new List<GDRewardItem> { new() { itemType = (int)RewardType.diamond, num = 60 } };
        // Opened after the landing but before the request is awaited, so that this reward is
        // already up when the answer comes. The list's identity in m_OpenArg later tells the two
        // rewards apart.
        UIManager.Instance.OpenPopWindow(UIDef.UIPopGetReward, args: ordered);
        game.RunUntil(() => game.Requests<Fight_Fishing>().Count > 0);
        game.Run(1);
        Assert.Same(ordered, game.Window<UIPopReward>().m_OpenArg);
        Assert.Equal([typeof(UIPopReward)], game.DismissPopups());

        game.RunUntil(() => panel.btnQuit.Interactable);
        game.Tap("btnQuit");
        var caught = game.Window<UIPopReward>();
        Assert.NotSame(ordered, caught.m_OpenArg);
    }

    [Fact]
    public void ThePanelsEnergyIsTheTopBarsWhenTheRecordChangesOrAPointComesBack()
    {
        using var game = AtThePond(out var pond, out var panel);
        // The panel shows cost and energy, the top bar energy and its limit. With 63 points that
        // reads 2/63 and 63/30, as the record may hold more than the limit.
        string Shown() => $"{panel.texEnergy.Text} {game.Hud.texEnergy.Text}";
        Assert.Equal("2/30 30/30", Shown());

        game.EditRole(role => role.energy = 63);
        Assert.Equal("2/63 63/30", Shown());

        // The recovery time is set to now along with the energy, so that time already elapsed adds
        // nothing and the 5.1 minutes below bring exactly one point, 28 to 29.
        game.EditRole(role => (role.energy, role.lastEnergyRecoverTime) = (28, Veltra.K9v.TimeUtil.ServerTime));
        Assert.Equal("2/28 28/30", Shown());
        game.PassTime(TimeSpan.FromMinutes(5.1));
        Assert.Equal("2/29 29/30", Shown());

        // A closed panel no longer follows the record.
        game.WalkTo(pond.position - new Vector3(0, 0, 9));
        game.RunUntil(() => !panel.Exists());
        game.EditRole(role => role.energy = 40);
        Assert.Equal("2/29 40/30", Shown());
    }

    [Fact]
    public void QuittingCancelsTheBiteThatWasComing()
    {
        using var game = AtThePond(out var pond, out var panel);
        game.Tap("钓鱼");
        game.Run(3);
        game.Tap("btnQuit");
        game.Tap("钓鱼");
        game.Run(4);
        // This is seven seconds after the first cast but only four after the second. A fish
        // heading for Vector3.Zero now would be answering the cast that was quit; the check after
        // the bite shows that the biting fish has that target.
        Assert.DoesNotContain(pond.allFish, fish => fish.targetPosition == Vector3.Zero);

        game.RunUntil(() => panel.curFish > 0);
        Assert.Single(pond.allFish, fish => fish.targetPosition == Vector3.Zero);

        // Held for half a second and let go: three repeats and the click.
        game.Press(game.PointOn(panel.btnPull));
        game.Run(0.5);
        game.Release();
        game.Step();
        // Four pulls of 0.07 take the rate from 1 down to 0.72, the lower bound. The upper bound
        // leaves room for what the fish wins back by struggling meanwhile, at most 0.45 times its
        // struggleSpeed.
        Assert.InRange(panel.curRate, 1 - (4 * 0.07f), 1 - (4 * 0.07f) + (0.45f * panel.configFish.struggleSpeed));
    }

    [Fact]
    public void APanelThatFadesAsThePlayerWalksOffTakesNoTap()
    {
        using var game = AtThePond(out var pond, out var panel);
        // The point is taken while the button can be tapped. Later the tap goes to the bare
        // position, because the button itself no longer accepts one.
        var start = game.PointOn(panel.btnStart);
        game.WalkTo(pond.position - new Vector3(0, 0, 9));
        Assert.True(panel.Exists() && !game.CanTap("钓鱼"));
        game.Tap(start);
        game.Run(0.3);
        Assert.Equal((true, 0), (game.Hud.Node.Active, game.Events("c_start_fish").Count));
        game.RunUntil(() => !panel.Exists());
    }

    [Fact]
    public void ARefusedCatchSaysWhyAndLeavesOnlyTheWayOut()
    {
        using var game = AtThePond(out _, out var panel);
        game.Tap("钓鱼");
        Land(game, panel);
        // The energy goes after the landing and before the catch is answered, so a round that
        // could be paid for at the cast is refused at its end.
        game.EditRole(role => role.energy = 0);
        game.Expect("体力不足");
        game.Run(3);
        Assert.False(game.CanTap("btnStart"));

        game.Tap("btnQuit");
        // The first message has to be gone, or the next Expect could be met by it and not by the
        // new tap.
        game.ExpectNo("体力不足");
        game.Tap("钓鱼");
        game.Expect("体力不足");
        Assert.True(game.Hud.Node.Active);
    }

    /// <summary>Toasts are not merged: each tap that finds too little energy says so again, even in quick succession.</summary>
    [Fact]
    public void EachTapWithTooLittleEnergySaysSo()
    {
        using var game = AtThePond(out _, out _, role => role.energy = 0);
        game.Tap("钓鱼");
        // Only a few steps pass between the taps, so the first toast is still showing when the
        // second comes and both can be counted together.
        game.Step(3);
        game.Tap("钓鱼");
        game.Run(0.3);
        Assert.Equal(2, game.Texts().Count(shown => shown == "体力不足"));
    }

    [Fact]
    public void AnEmptyPondIsStockedAgainTheNextDay()
    {
        using var game = AtThePond(out var pond, out _);
        // The record counts catches by fish id, so a copy of the pond's stock marks it all as
        // caught. Crucian is then set to 9, more than the 7 fish of the whole pond, and 999 is
        // entered as well: neither may make the pond look stocked.
        game.EditRole(role => role.fishingPond[Pond] = new() { fishes = new(pond.Pond.allFish) { [Crucian] = 9, [999] = 1 } });
        game.Tap("钓鱼");
        game.Expect("鱼都钓光了！");
        Assert.Empty(pond.allFish);
        // The panel stops at its own message, so the server is asked directly to show that it
        // refuses too.
        Assert.NotEqual(0, game.Await(FightService.Fishing(new() { pondId = Pond, fishId = Crucian, num = 1 })).code);

        game.Run(6);
        game.PassTime(TimeSpan.FromDays(1));
        game.RunUntil(pond.HaveFish);
    }

    /// <summary>
    /// Those that got away stay out of the pond, but a cast into a pond that they have all left brings back what the save
    /// holds, and one into a pond whose saved stock is caught says so and waits for nothing.
    /// </summary>
    [Fact]
    public void ACastAfterEveryFishGotAwayBringsTheSavedStockBackOrSaysThePondIsFishedOut()
    {
        using var game = AtThePond(out var pond, out var panel, role =>
            role.fishingPond[Pond] = new() { fishes = new() { [Crucian] = 1, [12] = 2, [13] = 1, [14] = 1 } });
        // The other kinds are entered as caught out and one Crucian is gone, so what swims is the
        // Crucian stock less one: a stock of 3 would leave 2.
        var left = pond.Pond.allFish[Crucian] - 1;
        game.Tap("钓鱼");
        Assert.Equal(left, pond.allFish.Count);
        for (var round = 0; round < left; round++)
        {
            // The first round uses the cast made above for counting the fish, so only later rounds
            // need a tap.
            if (round > 0)
            {
                game.Tap("钓鱼");
            }

            game.RunUntil(() => panel.curFish > 0);
            panel.configFish.probability = 0;
            game.Expect("鱼跑了~");
            game.RunUntil(() => panel.btnQuit.Interactable && game.CanTap("btnStart"));
        }

        Assert.Empty(pond.allFish);
        game.Screenshot("pond-all-got-away");
        game.Tap("钓鱼");
        Assert.Equal(left, pond.allFish.Count);
        game.Run(3);
        game.Screenshot("pond-stocked-again");
        Assert.Equal(Crucian, Land(game, panel));
        game.Expect("上钩了！");
        game.Window<UIPopReward>();
        game.DismissPopups();
        game.RunUntil(() => panel.btnQuit.Interactable && game.CanTap("btnStart"));
        Assert.Equal(left - 1, pond.allFish.Count);

        // What the save holds is what the player can catch: the ones that got away come back, the caught ones do not.
        for (var round = 1; round < left; round++)
        {
            // The rounds count from 1 because one of the restored fish was already landed above.
            game.Tap("钓鱼");
            game.RunUntil(() => panel.curFish > 0);
            panel.configFish.probability = 1;
            Land(game, panel);
            game.Window<UIPopReward>();
            game.DismissPopups();
            game.RunUntil(() => panel.btnQuit.Interactable && game.CanTap("btnStart"));
        }

        game.Tap("钓鱼");
        game.Expect("鱼都钓光了！");
        // No fish, no pull button and a working quit button together show that this cast did not
        // begin a round.
        Assert.Equal((0, false, true), (pond.allFish.Count, game.CanTap("btnPull"), game.CanTap("btnQuit")));
        game.Run(0.3);
        game.Screenshot("pond-fished-out");
    }

    [Fact]
    public void TheServerRefusesCatchesAndDigsThatCannotBe()
    {
        // The calls go straight to FightService, past the panel. The refused catches are an
        // unknown pond, a chapter 2 fish in pond 110, two fish at once, and chapter 2's pond for a
        // new role; the refused digs include the pond's own id. The untouched 30 energy shows that
        // a refusal costs nothing.
        using var game = GameDriver.Boot();
        (int Pond, int Fish, int Count)[] catches = [(999, Crucian, 1), (Pond, 21, 1), (Pond, Crucian, 2), (210, 21, 1)];
        Assert.All(catches, c => Assert.NotEqual(
            0, game.Await(FightService.Fishing(new() { pondId = c.Pond, fishId = c.Fish, num = c.Count })).code));
        Assert.All([999, Pond, 211], id => Assert.NotEqual(0, game.Await(FightService.Ore(new() { buildingId = id })).code));
        Assert.Equal(30, game.SavedRole.energy);
    }

    [Fact]
    public void ABattleEndsTheFishingAndThePanelIsBackAfterIt()
    {
        using var game = AtThePond(out var pond, out var panel);
        game.Tap("钓鱼");
        game.Run(1);
        game.BeginLevel(101);
        game.RunUntil(game.Battle.IsInBattle);
        Assert.False(panel.Exists() || pond.allFish.Count > 0);

        game.HitKey(Key.Escape);
        var close = game.Window<UIGameEndPop>().BtnClose!;
        // The window can be found before its close button accepts taps, so the tap has to wait.
        game.RunUntil(() => close.Interactable);
        game.Tap(close);
        game.ExpectClosed<UIGameEndPop>();
        game.DismissPopups();
        game.Tap("钓鱼");
        // All seven fish are back, so the cast that the battle cut short took none from the stock.
        Assert.Equal(7, pond.allFish.Count);
    }

    [Theory]
    [InlineData(2, 20, 142)]
    [InlineData(3, 22, 222)]
    [InlineData(4, 20, 302)]
    [InlineData(5, 22, 382)]
    public void EachChapterHasAPond(int chapter, float x, float z)
    {
        using var game = GameDriver.Boot(role =>
        {
            // Ids follow the chapter: chapter 3 gets level 301 here, and below its pond must be
            // 310 and its fish must have ids from 30 to 39, which divide by 10 to 3.
            role.levelInfo.curLevel = (chapter * 100) + 1;
            role.StandAt(x - 4, z - 2);
        });
        game.DismissPopups();
        game.Run(1);
        game.Tap("钓鱼");
        var panel = game.Find<UIZelmirFishing>();
        game.RunUntil(() => panel.curFish / 10 == chapter);
        game.Run(0.5);
        game.Screenshot($"pond-chapter{chapter}");

        // The chapter's own fish swim in its pond, and one of them is on the line, to be pulled in.
        var pond = game.World.ground.envItems.OfType<BendingGroundEnvItemFish>().Single(pond => pond.allFish.Count > 0);
        // The fish on the line still counts among allFish, so the number equals the whole stock
        // even during the pull.
        Assert.Equal(((chapter * 100) + Pond % 100, pond.Pond.allFish.Values.Sum()), (pond.config.id, pond.allFish.Count));
        Assert.All(pond.allFish, fish => Assert.Equal(chapter, fish.config.id / 10));
        game.Expect("收线，让黄圈最后停在绿环里");
        Assert.True(panel.circles.ActiveInTree && game.CanTap("btnPull"));
        Assert.False(game.Hud.Node.Active);
    }

    /// <summary>
    /// The caller owns the returned game and disposes it. The role is prepared after its default
    /// place is set, so prepare can change that as well.
    /// </summary>
    private static GameDriver AtThePond(
        out BendingGroundEnvItemFish pond, out UIZelmirFishing panel, Action<GDRole>? prepare = null)
    {
        var game = GameDriver.Boot(role =>
        {
            role.StandAt(21, 40);
            prepare?.Invoke(role);
        });
        game.DismissPopups();
        pond = (BendingGroundEnvItemFish)game.WalkTo(Pond);
        panel = game.Find<UIZelmirFishing>();
        game.Run(1);
        return game;
    }

    /// <summary>Pulls whenever the circle is wider than the middle of the ring, and gives the fish's id.</summary>
    private static int Land(GameDriver game, UIZelmirFishing panel, string? screenshot = null)
    {
        game.RunUntil(() => panel.curFish > 0);
        // This waits for the bite, because configFish must be that of the fish now on the line.
        panel.configFish.probability = 1;
        while (panel.curFish > 0)
        {
            // If the range were 0.4 to 0.6, the middle would be 0.5: a rate of 0.55 is pulled
            // down, and one of 0.48 is left to widen again.
            if (panel.curRate > panel.configFish.range.Average() && panel.curTime > 0.1f)
            {
                game.Tap(panel.btnPull);
            }

            game.Step();
            // The name is cleared after the first picture, so a landing takes at most one.
            if (screenshot is not null && panel.curTime < 2)
            {
                game.Screenshot(screenshot);
                screenshot = null;
            }
        }

        // The configuration outlasts curFish, which is zero by now, so it still names the fish
        // that was landed.
        return panel.configFish.id;
    }
}
