/*
 * Gives monsters the shipped powers and plays the battle until their effects show. Carrier stands
 * a monster in front of the player and adds one power by its id, while the player stays at the
 * origin unless a test moves him. The outcome is read from health, deaths, the number of powers
 * carried and the monsters in the scene. Beans also finds thrown monsters that have not yet joined
 * the battle.
 */
namespace Battle.Tests;

/// <summary>The shipped monster powers.</summary>
public sealed class PowerTests : IDisposable
{
    private const int Cannon = 4001;
    private const int Ladle = 4002;
    private const int Jaws = 4003;
    private const int Magnet = 4004;
    private const int Crate = 4005;
    private const int Bomb = 4006;
    private const int ThrownBean = 3013;

    private readonly BattleStage battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void EveryPoweredWaveEntryFights()
    {
        // The six ids from Cannon to Bomb are consecutive, and here they are looked up as wave
        // entries rather than as powers.
        foreach (var id in Enumerable.Range(Cannon, 6))
        {
            var entry = Configs.LevelWaveMonsterInfoConfig.GetById(id)!;
            // Steps of 60 degrees spread the six monsters evenly on a circle of radius 4.5.
            var place = Vector3.FromYaw(60 * id) * 4.5f;
            var monster =
                battle.Manager.AddMonster(entry.monsterId, BattleGlobal.EnemySide, place, MonsterCfgInfo.Of(entry, null), 180)!;
            Assert.Equal(1, monster.power.PowerCount());
        }

        for (var step = 0; step < 500; step++)
        {
            // Healing at each step keeps the player alive through ten seconds of fire from the six
            // carriers.
            battle.Player.ModResource(new(hp: 10));
            battle.Step();
            if (step is 45 or 110 or 320)
            {
                battle.Screenshot($"powers-{step}");
            }
        }
    }

    [Fact]
    public void ACannonFiresWhereItsCarrierFaces()
    {
        // The player starts with 10 health, so a single hit of 2 leaves the 8 that the wait looks
        // for.
        Carrier(Cannon, 0, 5).property.pkg.addAttribute(AttributeType.attack0, 2);
        battle.RunUntil(() => battle.Player.resource.hp == 8, within: 4);
    }

    [Fact]
    public void ABombArmsNearThePlayerAndGoesOffAfterItsDelay()
    {
        var carrier = Carrier(Bomb, 0, 6.4f);
        carrier.property.pkg.addAttribute(AttributeType.attack0, 1);
        battle.Run(1);
        // At a distance of 6.4 the bomb's animation already runs at three times its speed, but the
        // carrier is still alive.
        Assert.Equal(3, carrier.power.powerList[0].animator!.Speed, 0.01);

        battle.Player.ForceSetPosition(new Vector3(0, 0, 4.5f));
        // The player now stands 1.9 away, which starts the delay; the carrier dies by its own bomb
        // about 1.3 seconds later.
        Assert.Equal(1.3, battle.RunUntil(() => carrier.dead), 0.13);
        battle.Step(3);
        Assert.Equal(8, battle.Player.resource.hp);
    }

    [Fact]
    public void ACrateIsThrownOffNearThePlayer()
    {
        var carrier = Carrier(Crate, 0, 3);
        battle.Run(1);
        Assert.Equal(1, carrier.power.PowerCount());

        // From 3 units away the crate stays on for a second; at 1.8 it has to go within 0.3.
        battle.Player.ForceSetPosition(new Vector3(0, 0, 1.2f));
        battle.RunUntil(() => carrier.power.PowerCount() == 0, within: 0.3);
    }

    [Fact]
    public void AMagnetTakesTheShotsMeantForOthers()
    {
        // The plain monster stands right in the shot's way and the magnet off to the side, so
        // without the pull the shot would hit the plain one.
        var (carrier, meant) = (Carrier(Magnet, 3, 3), battle.Dummy(0, 1.5f));
        battle.Fire(battle.Shot(row => (row.speed, row.effectByMagnet) = (8, 1)));
        battle.Run(1.5);

        Assert.Equal((90, 100, 0), (carrier.resource.hp, meant.resource.hp, battle.Bullets.Count));
    }

    [Fact]
    public void AMagnetTurnsEachCaughtShotByAtMostItsForceAtATick()
    {
        var magnet = battle.Add(
            new MonsterPowerConfig { tickFunc = "MagnetEffect", tickTime = 0.5f, extraParams = { ["magnetForce"] = 90 } });
        var carrier = battle.Dummy(0, 8);
        carrier.power.AddPower(magnet.id);
        var row = battle.Shot(row => (row.speed, row.effectByMagnet) = (4, 1));
        float[] fired = [90, 330, 0];
        var shots = fired.Select(heading => battle.Fire(row, launcher => launcher.fireDegree = heading)).ToArray();

        // Waits for the first tick that turns a shot. The aims are taken in that same step, before
        // the shots move on.
        battle.RunUntil(() => MathF.Abs(Maths.AngleBetween(90, shots[0].Heading)) > 1, within: 0.6);
        var aims = shots.Select(shot => (carrier.Node.Position - shot.Position).Yaw).ToArray();

        // Far off its aim, it turns by 90 x 0.5 degrees; across north, the short way and right onto the carrier.
        float[] expected = [45, aims[1], 0];
        Assert.All(shots.Zip(expected), pair => Assert.Equal(0, Maths.AngleBetween(pair.Second, pair.First.Heading), 0.01));
        // The first shot needs a turn of about 104 degrees and gets 45, so it is still some 59 off
        // its aim. That shows the limit at work.
        Assert.True(Maths.AngleBetween(shots[0].Heading, aims[0]) < -45 && shots.All(shot => !shot.model.hitFoe));
    }

    [Fact]
    public void ALadleThrowsBurstsOfMonstersThatJoinTheBattleWhereTheyLand()
    {
        Carrier(Ladle, 0, 7);
        battle.RunUntil(() => Beans().Count == 1, within: 6);
        // A bean in the air is in the scene but not yet among the battle's monsters, so the
        // carrier alone is counted.
        Assert.Equal(1, battle.Manager.GetMonsterCount());

        battle.RunUntil(() => battle.Manager.GetMonsterCount() == 2, within: 2);
        Assert.True(Beans()[0].Node.Position is { X: >= 0 and <= 2.5f, Y: 0, Z: >= 0 and <= 2.5f });
        battle.Run(2.5);
        // The carrier and a burst of three beans.
        Assert.Equal(4, battle.Manager.GetMonsterCount());
        Assert.All(Beans(), bean => Assert.Equal(ThrownBean, bean.waveMonsterId));
    }

    [Fact]
    public void ALadleGivenAWaveEntryThrowsThatEntrysMonstersWithItsStrength()
    {
        var kinds = new[] { battle.DummyRow(hp: 100).id, battle.DummyRow(hp: 100).id };
        var entry = battle.Add(new LevelWaveMonsterInfoConfig
        {
            monsterIds = [.. kinds],
            hpRatio = 3,
            damageRatio = 1,
            touchDamageRatio = 1,
            speedRatio = 1,
            bodyScaleRatio = 1,
        });
        // The entry is written into the shipped row before Carrier adds the power, so the ladle
        // finds it when it throws.
        Configs.MonsterPowerConfig.GetById(Ladle)!.extraParams["generateInfoConfigId"] = entry.id;
        var carrier = Carrier(Ladle, 0, 7);
        battle.RunUntil(() => battle.Manager.GetMonsterCount() == 4, within: 9);

        var thrown = battle.Manager.CharList.OfType<CharStateMonster>().Where(monster => monster != carrier).ToList();
        Assert.Equal(3, thrown.Count);
        // The rows have 100 health and the entry a ratio of 3, hence 300.
        Assert.All(thrown, monster => Assert.Equal((true, 300), (kinds.Contains(monster.monsterConfig.id), (int)monster.MaxHp)));
        Assert.Empty(Beans());
    }

    [Fact]
    public void AMonsterInTheAirDoesNotOutliveTheBattle()
    {
        Carrier(Ladle, 0, 7);
        battle.RunUntil(() => Beans().Count == 1, within: 6);
        battle.Leave();
        // A throw lands within two seconds, so a bean that had outlived the battle would have
        // joined it by now.
        battle.Run(2);

        Assert.Equal((0, 0, 0), (Beans().Count, battle.Manager.CharList.Count, battle.Areas.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void JawsEatTheNearestPlainAllyUnlessTheirCarrierDiesFirst(bool carrierDies)
    {
        // The magnet's carrier is the nearer ally at a distance of 1, but it has a power of its
        // own, so the jaws take the plain one 2 away.
        var (carrier, _, victim) = (Carrier(Jaws, 0, 6), Carrier(Magnet, 1, 6), battle.Dummy(-2, 6));
        var size = victim.Node.LocalScale;
        battle.RunUntil(() => !victim.IsFree(), within: 3.1);
        // By now the victim is lifted and shrinking but not yet eaten, the last moment at which
        // the carrier's death can still free it.
        battle.Run(0.6);
        Assert.True(victim.Node.Position.Y > 0.3f && victim.Node.LocalScale.X < size.X);
        if (carrierDies)
        {
            carrier.Kill();
        }

        battle.Run(0.24);
        Assert.Equal(!carrierDies, victim.dead);
        if (carrierDies)
        {
            Assert.Equal((true, size, 0), (victim.IsFree(), victim.Node.LocalScale, victim.Node.Position.Y));
        }
        else
        {
            // Eating raises the carrier's maximum health from 100 to 115.
            Assert.Equal((true, 115), (carrier.IsFree(), carrier.MaxHp));
        }
    }

    /// <summary>
    /// An empty script is accepted. A name that differs only in case is not found: the power is
    /// refused and one error is logged. The monster stands 6 away, too far for the explosive one to
    /// go off.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("CloseToExplodePlayer", 1)]
    [InlineData("closeToExplodePlayer", 0)]
    public void OnlyAPowerWhoseScriptExistsIsCarried(string script, int carried)
    {
        var row = battle.Add(new MonsterPowerConfig { tickFunc = script, tickTime = 1 });
        var monster = battle.Dummy(0, 6);
        var errors = battle.TakeErrors(() => monster.power.AddPower(row.id));
        battle.Run(1.5);

        Assert.Equal((carried, 1 - carried, false), (monster.power.PowerCount(), errors.Count, monster.dead));
    }

    /// <summary>
    /// Searches the scene instead of the battle's own list, which lacks the beans still in the air.
    /// </summary>
    private static List<CharStateMonster> Beans() =>
        [.. Scenes.FindAll<CharStateMonster>().Where(one => one.monsterConfig.id == 1009)];

    private CharStateMonster Carrier(int power, float x, float z)
    {
        // A heading of 180 turns the monster from its place on positive z towards the player at
        // the origin.
        var monster = battle.Dummy(x, z, heading: 180);
        monster.power.AddPower(power);
        return monster;
    }
}
