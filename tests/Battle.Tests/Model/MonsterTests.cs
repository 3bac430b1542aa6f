/*
 * Follows monsters through their life on a BattleStage: entering, walking, wearing power items,
 * splitting, dying and being counted. Spawn and AddMonster bring in a finished monster, while
 * CreateMonster, InitData and GenerateMonster are used where the way in is itself under test.
 * Results are read from the monster, from the manager's CharList and kill counts, and from
 * CharContainer, whose children show whether a node was left behind. Delayed work such as
 * splitting needs Run between the act and the check.
 */
using static Battle.Tests.ModelRows;

namespace Battle.Tests;

public class MonsterTests
{
    private const int Lemon = 1001;
    private const int Watermelon = 1006;
    private const int ThrowBeans = 1013;

    /// <summary>
    /// The second argument of Range is a count, so these are the ids 1001 to 1010 and 1101 to 1110.
    /// </summary>
    public static TheoryData<int> Kinds => [.. Enumerable.Range(1001, 10), .. Enumerable.Range(1101, 10)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryMonsterFindsTheCookAndHurtsHim(int id)
    {
        using var battle = new BattleStage();
        // The cook has only 10 hit points elsewhere in these tests; without this buff he could not
        // end at 800 or more after twenty seconds of attacks.
        battle.Player.AddBuff(
            battle.BuffOn(BuffTriggerType.OnCreate, Entry(EffectType.AttributeChange, AttributeType.hp, 9900000)).id);
        var monster = battle.Spawn(id, 3, 9);
        Assert.All([BattleGlobal.CharBindPointBody, BattleGlobal.CharBindPointHead], key =>
            Assert.NotNull(monster.GetBindPointByKey(key)));

        battle.Run(10);
        // Takes two thirds of the maximum, so the second ten seconds are fought by a badly wounded
        // monster.
        monster.ModResource(new(hp: -monster.MaxHp * 2 / 3));
        battle.Run(10);
        Assert.InRange(battle.Player.resource.hp, 800, 999);

        monster.Kill();
        battle.Run(3.2f);
        Assert.False(monster.Exists());
    }

    [Fact]
    public void TheMeshFollowsTheHitPoints()
    {
        using var battle = new BattleStage();
        var lemon = battle.Manager.AddMonster(
            Lemon, 2, new Vector3(9, 0, 0), MonsterCfgInfo.One() with { hpMax = 100, hpRatio = 3 }, 0)!;

        // The last row climbs back to 100, so the mesh has to follow healing as well as loss.
        // ModResource takes a difference: going from 100 to 60 passes -40.
        foreach (var (hp, mesh) in new[] { (100, 0), (60, 1), (1, 3), (100, 0) })
        {
            lemon.ModResource(new(hp: hp - lemon.resource.hp));
            Assert.Equal(lemon.monsterViewInfo.mesh[mesh], lemon.meshRenderer!.Mesh!.Path);
        }
    }

    [Fact]
    public void AHopperAdvancesInPulsesAndAlsoWalksWithNoBattleOn()
    {
        using var battle = new BattleStage();
        battle.Manager.ExitBattle();
        // The monster is built by hand on a bare node after the battle has been left, so the loop
        // below has to call UpdateZelmir itself.
        var lemon = new Node("Patrol").Add<CharStateMonster>();
        lemon.InitData(Lemon, 2, Vector3.Zero, MonsterCfgInfo.One(), 0);
        lemon.SetTargetPosition(new Vector3(0, 0, 99));

        // ToList runs the hundred steps once; a lazy sequence would step the world again for Min
        // and for Max. The first 30 samples are dropped so that the start from rest does not count
        // as a slow pulse.
        var speeds = Enumerable.Range(0, 100).Select(_ =>
        {
            battle.Step();
            lemon.UpdateZelmir(0.02f);
            return lemon.charMove.RealSpeed;
        }).ToList()[30..];

        Assert.True(speeds.Max() > 2.5f * speeds.Min(), $"{speeds.Min()} to {speeds.Max()}");
        // A hundred updates of 0.02 make two seconds, so the pulses must average between 1 and 2.5
        // units a second.
        Assert.InRange(lemon.Node.Position.Z, 2, 5);
    }

    [Fact]
    public void AnEliteIsHiddenAndImmuneUntilItHasMadeItsEntrance()
    {
        using var battle = new BattleStage();
        var elite = battle.Spawn(1101, 0, 9);

        // This hit lands during the entrance and must cost nothing, which the full hit points half
        // a second later confirm.
        battle.Hit(elite, 5);
        battle.Run(0.5f);
        Assert.Equal((false, elite.MaxHp), (elite.ViewObject.Active, elite.resource.hp));
        // At about 0.9 seconds the entrance clip plays on the spawn point; only after it may the
        // elite walk towards the player.
        battle.Run(0.4f);
        Assert.Equal("Appear", elite.animator!.State);
        BattleStage.AssertAt(0, 9, elite.Node.Position);
        battle.Run(2);
        Assert.True(elite.Node.Position.Z < 8);
    }

    [Fact]
    public void ShellsTakeWholeBlowsInOrderOfPriorityAndUndoTheirWork()
    {
        using var battle = new BattleStage();
        var mark = battle.Buff().id;
        var wings = battle.Add(new MonsterPowerConfig { priority = 1, hp = 50, forceMoveType = 2, buffs = [mark] });
        var shell = battle.Add(new MonsterPowerConfig { priority = 2 });
        // Rates pair with ids by position: the shell gets 0.3 of the monster's 100 hit points,
        // which is 30, and the wings have no rate and keep their own 50. Together that is 80, and
        // the unknown id 404 adds nothing.
        var settings = MonsterCfgInfo.One() with { powerIds = [shell.id, 404, wings.id], powerHpRates = [0.3f] };
        var monster = battle.Manager.AddMonster(battle.DummyRow().id, 2, new Vector3(5, 0, 0), settings, 0)!;
        Assert.Equal((80, MoveType.fly, true), (monster.power.GetCurHp(), monster.moveType, monster.HasBuffById(mark)));

        battle.Hit(monster, 999);
        battle.Step();
        // The wings go first because their priority is 1, though they were listed last. The 999
        // breaks only them, the surplus does not reach the shell, and their flight and buff go
        // with them.
        Assert.Equal((30, MoveType.ground, false), (monster.power.GetCurHp(), monster.moveType, monster.HasBuffById(mark)));

        battle.Hit(monster, 999);
        battle.Hit(monster, 1);
        battle.Step();
        // The second 999 is used up by the shell, so only the final hit of 1 reaches the body: 100
        // - 1 = 99.
        Assert.Equal(99, monster.resource.hp);
    }

    [Fact]
    public void SplitMonstersJoinALittleLaterAndDoNotOutliveTheBattle()
    {
        using var battle = new BattleStage();
        battle.Spawn(Watermelon, 0, 9).Kill();
        // The dead monster leaves the count at once, while its three successors join only within
        // the next 0.4 seconds.
        Assert.Equal(0, battle.Manager.GetMonsterCount());
        battle.Run(0.4f);
        Assert.Equal(3, battle.Manager.GetMonsterCount());

        battle.Spawn(Watermelon, 0, 9).Kill();
        CommonScripts.GenerateMonster(battle.Dummy(5, 5), battle.Player, [0, Lemon, 2, 30000, 30000, 0, 1, 5000]);
        // The battle ends while the split and the generated monster are still on their way.
        // Neither may turn up in the next battle, as a listed character or as a stray node.
        battle.Manager.ExitBattle();
        battle.Enter();

        Assert.Equal([battle.Player], battle.Manager.CharList);
        Assert.Single(battle.Manager.CharContainer.Children);
    }

    [Fact]
    public void WhatMonstersBringAlongCountsItsKillsUnderAWaveEntryOfItsKind()
    {
        const int eliteWatermelon = 3047;
        using var battle = new BattleStage();
        var elite = Configs.LevelWaveMonsterInfoConfig.GetById(eliteWatermelon)!;
        battle.Manager.AddMonster(elite.monsterId, 2, new Vector3(0, 0, 9), MonsterCfgInfo.Of(elite, null), 180);
        var thrower = battle.Dummy(-4, 8, heading: 180);
        battle.Perform(thrower, [.. Configs.TimelineNodeConfig.GetById(ThrowBeans)!.data]);
        battle.Run(1);

        for (var round = 0; round < 4; round++)
        {
            // ToList copies the selection first, because Kill takes characters out of CharList
            // during the loop. The thrower is spared so that it does not enter the counts.
            battle.Manager.CharList.OfType<CharStateMonster>().Where(one => one != thrower).ToList()
                .ForEach(one => one.Kill());
            // Gives split monsters time to join, so that the next round can kill them too.
            battle.Run(0.6f);
        }

        var kills = battle.Manager.data.dicKillWaveMonsters;
        Assert.DoesNotContain(0, kills.Keys);
        Assert.Equal((1, 2, 6, 3), (kills[eliteWatermelon], kills[3012], kills[3011], kills[3013]));
        Assert.All(kills.Keys, id => Assert.NotEmpty(Configs.LevelWaveMonsterInfoConfig.GetById(id)!.handBookId));
        // The two tallies must have the same sum, so a kill recorded by monster id is also
        // recorded under a wave entry.
        Assert.Equal(battle.Manager.data.dicKillMonsters.Values.Sum(), kills.Values.Sum());
    }

    [Fact]
    public void AMonsterThatDiesOnItsWayInIsNeverListed()
    {
        using var battle = new BattleStage();
        var half = battle.Manager.CreateMonster(Lemon, 2, new Vector3(9, 0, 0), MonsterCfgInfo.One(), 0)!;

        CommonScripts.AnimationMonsterDisplay(half, half.Node.Position, new Vector3(7, 0, 0));
        // Kill comes while the display move from x = 9 to x = 7 is still under way; the end of
        // that move must not list the dead monster.
        half.Kill();
        battle.Run(0.4f);

        Assert.Equal([battle.Player], battle.Manager.CharList);
    }

    /// <summary>
    /// One item that withholds the clip from the body is enough, in either order: Nobody after
    /// BodyAndExtra gives Idle, and so does ExtraOnly before it.
    /// </summary>
    [Theory]
    [InlineData("Walk", ExtraAnimMode.BodyAndExtra)]
    [InlineData("Idle", ExtraAnimMode.Nobody)]
    [InlineData("Idle", ExtraAnimMode.BodyAndExtra, ExtraAnimMode.Nobody)]
    [InlineData("Idle", ExtraAnimMode.ExtraOnly, ExtraAnimMode.BodyAndExtra)]
    public void PowerItemsMayKeepAClipFromTheBodyWhileTheyLast(string bodyClip, params ExtraAnimMode[] modes)
    {
        using var battle = new BattleStage();
        var walker = Configs.Monster.list.First(row => row.viewInfo is { unitAnimInfo: "WalkMonsterAnim", showEffect: "" });
        var monster = battle.Spawn(walker.id, 0, 9);
        monster.PlayMove();

        foreach (var mode in modes)
        {
            monster.power.AddPower(battle.Add(new MonsterPowerConfig { animationInfo = { ["Walk"] = (int)mode } }).id);
        }

        Assert.Equal(bodyClip, monster.animator!.State);
        // ToList is needed because RemovePower shortens the list being walked. No second PlayMove
        // follows, so the body has to take up the clip again by itself.
        monster.power.powerList.ToList().ForEach(monster.power.RemovePower);
        Assert.Equal("Walk", monster.animator.State);
    }

    [Fact]
    public void AMonsterWithoutItsRowIsLoggedAndNotMade()
    {
        using var battle = new BattleStage();

        var errors = battle.TakeErrors(() => CommonScripts.GenerateMonster(battle.Player, null, [0, 404, 1, 0, 0, 0, 2]));
        battle.Step();

        Assert.Equal("monster initData no Config: 404, 1", Assert.Single(errors));
        // The only node left is the player's, so the failed monster leaves no empty one behind.
        Assert.Single(battle.Manager.CharContainer.Children);
    }

    [Theory]
    [InlineData("monsters", 1001)]
    [InlineData("elites", 1101)]
    public void TheCastPosesForAPicture(string picture, int firstId)
    {
        using var battle = new BattleStage();
        battle.Player.charMove.ForceSetDegree(180);
        for (var i = 0; i < 10; i++)
        {
            // The first nine stand in rows of three, and the tenth goes to the front left. For i =
            // 5, x is 3.3 * (2 - 1) = 3.3 and z is 2.8 + 4 * 1 = 6.8.
            var place = i < 9 ? new Vector2(3.3f * ((i % 3) - 1), 2.8f + (4 * (i / 3))) : new Vector2(-3.3f, -1);
            battle.Spawn(firstId + i, place.X, place.Y, 180).monsterActionAI!.ClearAction();
        }

        // Long enough for the elites to finish their entrance, during which they are hidden.
        battle.Run(4);

        Assert.All(battle.Manager.CharList, character =>
            Assert.True(MobSpawnSystem.IsPositionInCameraView(character.Node.Position)));
        battle.Screenshot(picture);
    }
}
