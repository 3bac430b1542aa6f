/*
 * Plays the fishing pond from the client's page down to the server's bookkeeping: nets that cost
 * coins, fish that are caught or flee, and the drops that merge. A request with fishId 0 pays for
 * a net and one with another id tries to catch that fish, so the tests count the two kinds apart.
 * BootAtThePond enters through the activity tab, and BootWithFish builds on it to fix the number
 * of fish and the chance of a catch. Several tests destroy the page or move nodes between a
 * request and its reply, so the order of their steps matters.
 */
using Zelmir;

namespace Game.Tests;

public sealed class FishShootingTests
{
    [Fact]
    public void NetsCostTheGunsCoinsAndCaughtFishBecomeDrops()
    {
        using var game = BootAtThePond(out var pond, gunId: 3);
        // The role starts with 5 diamonds, so the 4 left show that entering costs one.
        Assert.Equal((4, "x3"), (game.Role.diamond, pond.texLevelGun.Text));
        game.RunUntil(() => Scenes.FindAll<UIOneFish>().Count >= 3);
        var coins = game.Role.coin;
        var corner = pond.btnArea.Require<UIRect>().ScreenCenter + new Vector2(-250, -150);
        game.Tap(corner);
        Assert.Equal(coins - Configs.FishGun.map[3].costCoin, game.Role.coin);

        // The catch is left to chance here, so the loop runs until six drops lie in the pond and
        // gives up after about 300 nets.
        for (var shots = 0; Scenes.FindAll<UIWaterDrop>().Count < 6; shots++)
        {
            Assert.InRange(shots, 0, 300);
            var middle = pond.btnArea.Require<UIRect>().ScreenCenter;
            // The corner keeps the list from being empty. It lies about 292 from the middle (250
            // across, 150 down), beyond the limit of 280, so with no fish near the net goes to the
            // middle.
            var nearest = Scenes.FindAll<UIOneFish>().Select(fish => fish.Node.Position.XY).Append(corner)
                .MinBy(spot => Vector2.Distance(spot, middle));
            game.Tap(Vector2.Distance(nearest, middle) < 280 ? nearest : middle);
            game.Run(0.4);
        }

        game.Screenshot("fish-shooting");
        game.Run(4);
        var drops = Scenes.FindAll<UIWaterDrop>();
        Assert.All(drops, drop => Assert.InRange(drop.Node.Position.Y, 100, 700));
        game.Screenshot("fish-drops");

        game.Tap("世界");
        game.Step(3);
        // Leaving by another tab must send the exit request as well, and send it once.
        Assert.Single(game.Requests<Activity_FishExit>());
    }

    /// <summary>The entry completes the main task, whose pop-up waits for the quit: the nets are fired meanwhile.</summary>
    [Fact]
    public void AMainTaskThatTheEntryCompletesIsAnnouncedAfterTheQuit()
    {
        using var game = BootAtThePond(out var pond, gunId: 1, role =>
        {
            // The main task is accepted but unfinished at the start, so that entering the pond is
            // what completes it.
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            role.taskAll.main = new GDTask { id = 11, state = EMTaskState.accept };
        });
        Assert.Equal(EMTaskState.finish, game.Role.taskAll.main.state);
        for (var shot = 1; shot <= 3; shot++)
        {
            game.Tap(pond.btnArea.Require<UIRect>().ScreenCenter);
            game.Run(0.5);
            Assert.Equal(shot, game.Requests<Activity_FishFire>().Count(fire => fire.fishId == 0));
        }

        // Three nets were fired with the task already finished, which shows that the waiting
        // pop-up does not block the pond.
        Assert.False(game.IsOpen<UICompleteMainTaskPop>());
        game.Tap(pond.btnQuit);
        game.Window<UICompleteMainTaskPop>();
    }

    [Fact]
    public void HoldingFiresRepeatedlyAndSlidingOffThePondFiresNothing()
    {
        using var game = BootAtThePond(out var pond, gunId: 1);
        var middle = pond.btnArea.Require<UIRect>().ScreenCenter;
        // Two frames take the pointer 560 away from where it was pressed, too short a hold and too
        // far off for a net.
        game.Drag(middle, middle + new Vector2(0, -560), frames: 2);
        Assert.Equal(0, Shots());

        game.Press(middle);
        // After the first delay one net falls due in each fireNetTime. 3.7 of them give three nets
        // and leave a margin on both sides for the length of a frame.
        game.Run(pond.fireNetInterval + (3.7 * pond.fireNetTime));
        Assert.Equal(3, Shots());
        game.Release();
        game.Run(1);
        // Neither the release nor the second after it adds a net.
        Assert.Equal(3, Shots());

        int Shots() => game.Requests<Activity_FishFire>().Count(fire => fire.fishId == 0);
    }

    [Fact]
    public void ANetIsUsedUpByOneFishWhichFleesWhenItIsMissed()
    {
        // With a chance of 0 the server refuses the catch, which is what makes the fish flee.
        using var game = BootWithFish(out var pond, out var fish, chance: 0, count: 2);
        // Both fish are put on one spot so that the net touches them together; a single attempt
        // then proves that the first touch used it up.
        var spot = fish[1].Node.LocalPosition = fish[0].Node.LocalPosition;
        OpenNet(pond, spot);
        game.RunUntil(() => fish.Exists(one => one.IsScared), within: 1);
        game.Step(3);
        Assert.Equal(1, Attempts(game));

        var missed = fish.Single(one => one.IsScared);
        var (from, speed) = (missed.Node.LocalPosition, Configs.Fish.map[missed.id].speedScare);
        game.Step();
        // One step moves the fish by speedScare times the frame's length; at a speed of 300 and 60
        // frames a second that would be 5 units.
        Assert.Equal(speed * Clock.Delta, Vector3.Distance(from, missed.Node.LocalPosition), 0.1);
    }

    [Fact]
    public void ACaughtFishIgnoresFurtherNetsAndReplies()
    {
        using var game = BootWithFish(out var pond, out var fish, chance: 1, count: 1);
        // A further batch is offered while this fish is still swimming, and its catch must be
        // accepted all the same.
        game.Await(ActivityService.FishRefresh(new()));
        fish[0].BeAttack(FarNet(pond));
        // The second attempt leaves before the first is answered. Both nets are paid for, so two
        // good replies come back for one fish, and they must yield one drop.
        fish[0].BeAttack(FarNet(pond));
        game.RunUntil(() => fish[0].IsCaught);
        // By now the fish is caught, so a net right on top of it must not raise the count above
        // two.
        OpenNet(pond, fish[0].Node.LocalPosition);
        game.Run(2);
        Assert.Equal(2, Attempts(game));
        Assert.Single(Scenes.FindAll<UIWaterDrop>());
    }

    [Fact]
    public void RepliesThatArriveAfterThePageHasGoneDoNothing()
    {
        using var game = BootWithFish(out var pond, out var fish, chance: 1, count: 1);
        // Four requests are under way when the page is destroyed. Their replies must create
        // neither fish nor drops, and the net fired here has fishId 0, so it is not among the
        // attempts.
        pond.Fire();
        pond.GetAllFish();
        pond.ChangeLevel();
        fish[0].BeAttack(FarNet(pond));
        game.Hud.curPage!.DestroyNow();
        game.Run(2);
        Assert.Equal((1, 1), (Attempts(game), game.Requests<Activity_FishExit>().Count));
        Assert.Equal((0, 0), (Scenes.FindAll<UIOneFish>().Count, Scenes.FindAll<UIWaterDrop>().Count));
    }

    [Fact]
    public void LeavingThePageWhileTheQuitIsAnsweredLeavesTheGameOnce()
    {
        using var game = BootAtThePond(out var pond, gunId: 1);
        game.RunUntil(() => Scenes.FindAll<UIOneFish>().Count > 0);
        // Destroying the page sends an exit of its own when none was asked for; here one is
        // already on its way and must not be doubled.
        pond.OnClickQuit();
        game.Hud.curPage!.DestroyNow();
        game.Run(2);
        Assert.Single(game.Requests<Activity_FishExit>());
    }

    [Fact]
    public void TheGunGoesRoundItsLevels()
    {
        using var game = BootAtThePond(out var pond, gunId: 1);
        for (var i = 0; i < 5; i++)
        {
            game.Tap(pond.btnLevelGun);
        }

        // The request names the new level, and after level 5 comes 1 again.
        Assert.Equal([2, 3, 4, 5, 1], game.Requests<Activity_FishGun>().Select(request => request.gunId));
    }

    [Fact]
    public void ACatchNeedsAnOfferedFishAndAPaidNet()
    {
        // One diamond pays for a single entry.
        using var game = GameDriver.Boot(role => (role.diamond, role.coin) = (1, 1000));
        Assert.Equal("请先进入鱼塘", Fire(0));
        game.Await(ActivityService.FishEnter(new()));
        // The id is a real one from the tables, but no batch has been offered yet.
        Assert.Equal("鱼塘里没有这条鱼", Fire(Configs.Fish.list[0].id));
        var fish = game.Await(ActivityService.FishRefresh(new())).GetData()!.fishes!;
        // The calls run from left to right and build on each other: no net yet, a net paid, that
        // net spent on fish 0, and so none left for fish 1.
        Assert.Equal(["请先撒网", "", "", "请先撒网"], new[] { fish[0], 0, fish[0], fish[1] }.Select(Fire));

        string Fire(int fishId) => game.Await(ActivityService.FishFire(new() { fishId = fishId })).error ?? "";
    }

    [Fact]
    public void LikeDropsMergeIntoTheNextKindAndUnlikeOnesNever()
    {
        using var game = BootAtThePond(out var pond, gunId: 1);
        var (small, next) = (Configs.WaterDrop.list[0], Configs.WaterDrop.list[0].levelUpId);
        // The tables are shared with the running page, so from here on a merge of two small drops
        // is certain.
        small.compoundProbability = 1;
        Assert.Equal([small.id, next], Drop(small.id, next));
        Assert.Equal([next], Drop(small.id, small.id));

        List<int> Drop(params int[] ids)
        {
            // Drops left over from the call before would join in the merge and spoil the count.
            Scenes.FindAll<UIWaterDrop>().ForEach(drop => drop.Node.DestroyNow());
            foreach (var id in ids)
            {
                UIWaterDrop.Create(id, pond.dropContent, pond.particleWater, Vector3.Zero);
                // Each drop gets three seconds to fall and touch the others before the next one is
                // made.
                game.Run(3);
            }

            return [.. Scenes.FindAll<UIWaterDrop>().Select(drop => drop.config.id).Order()];
        }
    }

    [Fact]
    public void ADropThatIsBeingAbsorbedTakesPartInNoSecondMerge()
    {
        using var game = BootAtThePond(out var pond, gunId: 1);
        var small = Configs.WaterDrop.list[0];
        small.compoundProbability = 1;
        // This drop starts 250 to the side, out of reach of the two that are to merge around the
        // centre.
        var bystander = Drop(250);
        var first = Drop(-20);
        var absorbed = Drop(20);
        game.RunUntil(() => absorbed.compound, within: 1);
        // The absorbed drop still exists for a while after the merge has begun; laying a like drop
        // on it in that time tries to start a second merge.
        bystander.Node.LocalPosition = absorbed.Node.LocalPosition;
        game.Run(first.destroyTime + 1);
        Assert.False(bystander.compound);
        // What remains is the untouched bystander and the one drop that the pair became.
        Assert.Equal([small.id, small.levelUpId], Scenes.FindAll<UIWaterDrop>().Select(drop => drop.config.id).Order());

        UIWaterDrop Drop(float x) => UIWaterDrop.Create(small.id, pond.dropContent, pond.particleWater, new Vector3(x, 0, 0))!;
    }

    private static int Attempts(GameDriver game) => game.Requests<Activity_FishFire>().Count(fire => fire.fishId != 0);

    /// <summary>
    /// The net is loaded straight into the pond, so no FishFire request is sent for it and no coins
    /// are spent.
    /// </summary>
    private static Node OpenNet(UIFishing pond, Vector3 spot)
    {
        var net = ResourceManager.Instance.LoadSceneNode(Configs.FishGun.map[1].pathNet, pond.fishContent)!;
        net.LocalPosition = spot;
        return net;
    }

    /// <summary>A net that touches nothing by itself.</summary>
    private static Shape2D FarNet(UIFishing pond) => OpenNet(pond, new Vector3(5000, 0, 0)).Require<UIOneNet>().colliderNet;

    /// <summary>No more fish come, and two nets have been paid for.</summary>
    private static GameDriver BootWithFish(out UIFishing pond, out List<UIOneFish> fish, float chance, int count)
    {
        var game = BootAtThePond(out pond, gunId: 1);
        // The chance is changed in the server's tables because the catch is decided there, not on
        // the page.
        game.OnServer(call => call.Tables.Fish.list.ToList().ForEach(row => row.probability = chance));
        pond.maxFishAmount = count;
        game.RunUntil(() => Scenes.FindAll<UIOneFish>().Count >= count);
        // A catch uses up a paid net, and nets made by OpenNet are not paid for, so the two that
        // the tests may need are bought here.
        game.Await(ActivityService.FishFire(new()));
        game.Await(ActivityService.FishFire(new()));
        pond.maxFishAmount = 0;
        fish = Scenes.FindAll<UIOneFish>();
        // More fish than asked for may have come by now. The surplus is destroyed after the limit
        // has dropped to 0, so that none are sent to replace it.
        fish.Skip(count).ToList().ForEach(extra => extra.Node.DestroyNow());
        fish = fish[..count];
        return game;
    }

    private static GameDriver BootAtThePond(out UIFishing pond, int gunId, Action<GDRole>? prepare = null)
    {
        var game = GameDriver.Boot(role =>
        {
            role.UnlockTabs();
            (role.diamond, role.coin, role.fish.gunId) = (5, 100000, gunId);
            // Runs last, so a test can overrule the diamonds, coins and gun set above.
            prepare?.Invoke(role);
        });
        game.Tap("活动");
        game.Tap("开始捕鱼");
        game.Run(1.5);
        pond = game.Find<UIFishing>();
        return game;
    }
}
