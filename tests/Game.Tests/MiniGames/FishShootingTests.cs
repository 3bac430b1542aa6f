using Zelmir;

namespace Game.Tests;

public sealed class FishShootingTests
{
    [Fact]
    public void NetsCostTheGunsCoinsAndCaughtFishBecomeDrops()
    {
        using var game = BootAtThePond(out var pond, gunId: 3);
        Assert.Equal((4, "x3"), (game.Role.diamond, pond.texLevelGun.Text));
        game.RunUntil(() => Scenes.FindAll<UIOneFish>().Count >= 3);
        var coins = game.Role.coin;
        var corner = pond.btnArea.Require<UIRect>().ScreenCenter + new Vector2(-250, -150);
        game.Tap(corner);
        Assert.Equal(coins - Configs.FishGun.map[3].costCoin, game.Role.coin);

        for (var shots = 0; Scenes.FindAll<UIWaterDrop>().Count < 6; shots++)
        {
            Assert.InRange(shots, 0, 300);
            var middle = pond.btnArea.Require<UIRect>().ScreenCenter;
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

        Assert.Equal([2, 3, 4, 5, 1], game.Requests<Activity_FishGun>().Select(request => request.gunId));
    }

    [Fact]
    public void ACatchNeedsAnOfferedFishAndAPaidNet()
    {
        using var game = GameDriver.Boot(role => (role.diamond, role.coin) = (1, 1000));
        Assert.Equal("请先进入鱼塘", Fire(0));
        game.Await(ActivityService.FishEnter(new()));
        Assert.Equal("鱼塘里没有这条鱼", Fire(Configs.Fish.list[0].id));
        var fish = game.Await(ActivityService.FishRefresh(new())).GetData()!.fishes!;
        Assert.Equal(["请先撒网", "", "", "请先撒网"], new[] { fish[0], 0, fish[0], fish[1] }.Select(Fire));

        string Fire(int fishId) => game.Await(ActivityService.FishFire(new() { fishId = fishId })).error ?? "";
    }

    [Fact]
    public void LikeDropsMergeIntoTheNextKindAndUnlikeOnesNever()
    {
        using var game = BootAtThePond(out var pond, gunId: 1);
        var (small, next) = (Configs.WaterDrop.list[0], Configs.WaterDrop.list[0].levelUpId);
        small.compoundProbability = 1;
        Assert.Equal([small.id, next], Drop(small.id, next));
        Assert.Equal([next], Drop(small.id, small.id));

        List<int> Drop(params int[] ids)
        {
            Scenes.FindAll<UIWaterDrop>().ForEach(drop => drop.Node.DestroyNow());
            foreach (var id in ids)
            {
                UIWaterDrop.Create(id, pond.dropContent, pond.particleWater, Vector3.Zero);
                game.Run(3);
            }

            return [.. Scenes.FindAll<UIWaterDrop>().Select(drop => drop.config.id).Order()];
        }
    }

    private static GameDriver BootAtThePond(out UIFishing pond, int gunId)
    {
        var game = GameDriver.Boot(role =>
        {
            role.UnlockTabs();
            (role.diamond, role.coin, role.fish.gunId) = (5, 100000, gunId);
        });
        game.Tap("活动");
        game.Tap("开始捕鱼");
        game.Run(1.5);
        pond = game.Find<UIFishing>();
        return game;
    }
}
