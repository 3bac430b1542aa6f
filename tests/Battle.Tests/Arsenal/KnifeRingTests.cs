/*
 * Checks the knife ring in a running battle. The constructor grants two upgrades to a player who
 * carries a knife, takes the single weapon left as the ring and waits for five knives to fly. The
 * tests then steer the battle through upgrades, hurts and time, and read the bullets that are out.
 * Knives and Winds search the battle anew at each use, so an index such as Knives[0] means the
 * bullet found there at that moment.
 */
namespace Battle.Tests;

public sealed class KnifeRingTests : IDisposable
{
    private const int RidingTheWind = 4051;

    private readonly BattleStage battle = BattleStage.Carrying(BattleGlobal.WeaponKnife);
    private readonly WeaponFormationXiaoDaoLianHua ring;

    public KnifeRingTests()
    {
        battle.Upgrade("双刀流");
        battle.Upgrade("小刀莲华");
        ring = (WeaponFormationXiaoDaoLianHua)Assert.Single(battle.Player.weapons);
        battle.RunUntil(() => Knives.Count == 5, within: 2);
    }

    private List<BulletState> Knives => Of(WeaponFormationXiaoDaoLianHua.NewKnifeId);

    private List<BulletState> Winds => Of(WeaponFormationXiaoDaoLianHua.WindBulletId);

    public void Dispose() => battle.Dispose();

    [Fact]
    public void ItSpeedsUpSlowsWhenThePlayerIsHurtAndBlowsOnlyWhileFast()
    {
        battle.Upgrade("御风而行");
        // Five knives spread over a full turn stand 360 / 5 = 72 degrees apart; zipping the list
        // with itself less its first entry gives the four neighbouring pairs.
        Assert.All(Knives.Zip(Knives.Skip(1)), pair =>
            Assert.Equal(72, Maths.AngleBetween(pair.Second.Heading, pair.First.Heading), 9.0));
        Assert.Equal(0.5, battle.RunUntil(() => Winds.Count == 5), 0.06);
        battle.Run(6);
        battle.Screenshot("knife-ring");
        Assert.Equal((10, 1), (Knives[0].speed, battle.Player.CountBuffs(RidingTheWind)));

        battle.Player.ModResource(new(hp: -1));
        battle.Step(2);
        Assert.Equal(5, Knives[0].speed, 0.1);
        Assert.Equal((0, false), (battle.Player.CountBuffs(RidingTheWind), Knives[0].Node.FindDeep("Trail_Red")!.Active));
        // Being hurt again puts the wind off: none is out 7.5 seconds later, but five are within
        // the next 1.2.
        battle.Player.ModResource(new(hp: -1));
        battle.Run(7.5);
        Assert.Empty(Winds);
        battle.RunUntil(() => Winds.Count == 5, within: 1.2);
    }

    [Fact]
    public void AKnifeThatHasEndedIsFiredAnew()
    {
        Knives[1].duration = 0;
        battle.Step(2);
        Assert.Equal(4, Knives.Count);

        battle.RunUntil(() => Knives.Count == 5 && Winds.Count == 5, within: 12);
    }

    [Fact]
    public void ItsWindCanComeByLapsAndPull()
    {
        battle.Upgrade("风不止");
        battle.Upgrade("龙卷");
        var size = Knives[0].model.scale;
        battle.Upgrade("大莲华");
        battle.RunUntil(() => Winds.Count > 0, within: 4);

        // Two laps of a circle of radius 1.9, about 23.88 units.
        Assert.Equal(2 * 1.9f * MathF.Tau, ring.windCircleDistance, 0.01);
        Assert.Equal(
            (2.5f, 5, 1.25f * size), (Winds[0].Param("dragDistance"), Winds[0].Param("dragForce"), Knives[0].model.scale));
    }

    [Theory]
    [InlineData(10001, 2)]
    [InlineData(10002, 2)]
    [InlineData(10003, 2)]
    [InlineData(10004, 2)]
    [InlineData(10005, 1)]
    public void AFormationTakesOnlyItsOwnKindAndIsIdleWithoutIt(int type, int besideRing)
    {
        battle.Arm(BattleGlobal.WeaponBubble);
        battle.Arm(battle.WeaponOf(null, row => (row.weaponType, row.groupType) = (type, 2)).id);
        battle.Run(1);

        // A count of 3 is the ring, the bubble weapon and the idle formation; 2 means that the
        // formation has taken the bubble weapon in.
        Assert.Equal(besideRing + 1, battle.Player.weapons.Count);
    }

    private List<BulletState> Of(int row) => battle.Bullets.FindAll(bullet => bullet.model.config.id == row);
}
