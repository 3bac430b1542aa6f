/*
 * Runs drops and sight effects inside a `BattleStage` and checks them through the manager's lists,
 * counters and nodes. The tests place drops with the `Drop` helper, let battle time pass with
 * `Run`, `Step` or `RunUntil`, then read what has changed. A drop counts when it arrives and not
 * when it is caught, so the lengths of the runs are part of what is tested.
 */
namespace Battle.Tests;

public class DropAndEffectTests
{
    private const int Coin = 5;
    private const int Diamond = 6;
    private const int Item = 7;

    [Fact]
    public void ADropWithinReachFliesInAndCountsOnArrival()
    {
        using var battle = new BattleStage();
        var (drops, data, reach) = (battle.Manager.dropSystem, battle.Manager.data, Configs.GlobalConfig.ins.collectDis);
        // The first coin lies exactly at `collectDis` and is caught, the second lies 0.01 beyond
        // it and stays. Id -1 yields no drop, so four calls leave three drops.
        Drop(battle, Coin, 3, reach);
        Drop(battle, Coin, 50, reach + 0.01f);
        Drop(battle, Item, 2, 1, param: 77);
        Drop(battle, -1, 1, 1);

        // While this flag is set nothing is collected, even over a full second. The 0.1 after it
        // is enough to start the flight but not to finish it.
        drops.debugBlockLogic = true;
        battle.Run(1);
        drops.debugBlockLogic = false;
        battle.Run(0.1);
        Assert.Equal((1, 2, 0), (drops.dropList.Count, drops.dropCollectingList.Count, data.coin));

        battle.Run(0.2);
        Assert.Equal((3, 2), (data.coin, data.dicDropGroup[77]));
        Assert.Single(battle.HostMessages, message => message.Contains("c_drop_item"));
        // The coin out of reach is the one node left, and it has sunk from the 1.5 at which `Drop`
        // placed it.
        Assert.Equal(0, battle.Manager.DropContainer.Children.Single().Position.Y);
    }

    [Fact]
    public void WhatIsDroppedBeyondTheFenceFallsInsideIt()
    {
        using var battle = new BattleStage();
        battle.Manager.CreateDrop(Coin, 1, new Vector3(5000, 0, -5000), 0);
        Assert.True(battle.Manager.battleGround!.CheckInEdge(battle.Manager.dropSystem.dropList.Single().dropPosition));
    }

    [Fact]
    public void DiamondsCountInFullWhileAnyOfTheDaysAllowanceIsLeft()
    {
        using var battle = new BattleStage();
        var pkg = battle.Player.property.pkg;
        // `addAttribute` adds to the present value, so passing the difference brings the allowance
        // to exactly 3. The first 5 diamonds then count whole and the second 5 not at all.
        pkg.addAttribute(AttributeType.diamondDailyMax, 3 - pkg[AttributeType.diamondDailyMax]);

        Drop(battle, Diamond, 5, 1);
        Drop(battle, Diamond, 5, 1);
        battle.Run(0.3);

        Assert.Equal(5, battle.Manager.data.diamond);
    }

    [Fact]
    public void AGemGlittersAndTradesItsShadowForATrailAndARowsBuffComesWithIt()
    {
        using var battle = new BattleStage();
        var buff = Configs.BattleDropConfig.GetById(1)!.collectBuff = battle.Buff().id;
        Drop(battle, 1, 1, 9);
        var gem = (DropExp)battle.Manager.dropSystem.dropList[0];

        battle.Run(0.14);
        Assert.Equal((gem.sprites[2], false), (gem.spriteRenderer.Sprite, gem.trail.Active));

        battle.Player.ForceSetPosition(gem.dropPosition);
        battle.Step();
        Assert.Equal((true, false), (gem.trail.Active, gem.shadow.Active));
        battle.RunUntil(() => battle.Player.HasBuffById(buff), within: 0.3);
    }

    [Theory]
    [InlineData(3003, "hp")]
    [InlineData(4001, "hp")]
    [InlineData(4002, "speed")]
    [InlineData(4003, "attack")]
    public void AShippedDrinkWithinReachIsDrunkAndTakesEffect(int drink, string measured)
    {
        using var battle = BattleStage.Carrying(BattleGlobal.WeaponKnife);
        // The hit leaves room for hp to rise, so it must come before `before` is read. The knife
        // gives the attack case a `weapons[0]` to measure.
        battle.Hit(battle.Player, 5);
        battle.Step();
        Func<float> measure = measured switch
        {
            "hp" => () => battle.Player.resource.hp,
            "speed" => () => battle.Player.property.pkg[AttributeType.moveSpeedUp],
            _ => () => battle.Player.weapons[0].model.pkg[AttributeType.atkUp],
        };
        var before = measure();
        Drop(battle, drink, 1, 1);
        battle.RunUntil(() => battle.Player.HasBuffById(Configs.BattleDropConfig.GetById(drink)!.collectBuff), within: 1);
        battle.Step(2);

        Assert.True(measure() > before, $"{measured}: {before} -> {measure()}");
        Assert.Empty(battle.Manager.dropSystem.dropList);
    }

    [Fact]
    public void EffectsGoByKeyOrOnAClockThatStopsWithTheBattle()
    {
        using var battle = new BattleStage();
        void Show(string key, bool timed, string path = BattleStage.PlainLook) =>
            SceneVariants.CreateSightEffect(path, default, 0, 1, timed, 0.5f, key);
        Show("lasting", false);
        // The key is already showing, so this call adds no further effect: four calls leave three.
        Show("lasting", true);
        Show("timed", true);
        Show("", true);

        battle.Manager.PauseGame();
        battle.Run(1);
        Assert.Equal(3, battle.Effects.Count);

        battle.Manager.ResumeGame();
        battle.Run(0.6);
        // The key is free again once its timed effect has run out, so this untimed one stands and
        // is the single effect left.
        Show("timed", false);
        SceneVariants.RemoveSightEffect("lasting");
        Assert.Single(battle.Effects);
        Assert.Contains("CreateSightEffect fail: Nowhere", battle.TakeErrors(() => Show("", true, "Nowhere")));
    }

    private static void Drop(BattleStage battle, int id, int amount, float x, int param = 0) =>
        battle.Manager.dropSystem.CreateDrop(id, amount, battle.Manager.DropContainer, new Vector3(x, 1.5f, 0), param);
}
