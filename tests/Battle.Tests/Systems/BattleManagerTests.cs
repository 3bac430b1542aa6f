/*
 * Follows a battle from entry to its end: victory and its wait, defeat, leaving and entering
 * again, what the player brings along, and the change of ground. The tests set the level or the
 * role in the callback of the stage, which runs before the battle is entered, then step on and
 * read the manager's state or the report sent to the silent server. The last test needs no battle
 * and works a camera follower on a bare stage.
 */
namespace Battle.Tests;

public class BattleManagerTests
{
    /// <summary>
    /// The buff's tick time of 0.01 s is shorter than a step, so the first monster dies while the
    /// monsters are being stepped. The second must still count down by 0.02 s; had it been skipped,
    /// its countdown would still read 1.
    /// </summary>
    [Fact]
    public void AMonsterThatDiesInItsOwnStepCostsTheNextOneNoStep()
    {
        using var battle = new BattleStage();
        var (doomed, next) = (battle.Dummy(0, 3), battle.Dummy(3, 0));
        doomed.AddBuff(battle.Buff(row =>
            (row.triggerType, row.tickTime, row.results) = ([(int)BuffTriggerType.OnTick], 0.01f, [BattleStage.LoseAllHp])).id);
        next.targetCD = 1;

        battle.Step();

        Assert.Equal((true, 0.98f), (doomed.dead, next.targetCD));
    }

    /// <summary>
    /// The wave begins at once and has no monsters, so what is measured is the victory wait alone,
    /// 3 s.
    /// </summary>
    [Fact]
    public void ALastWaveThatCreatesNothingStillEndsInVictory()
    {
        using var battle =
            new BattleStage(stage => stage.Level = stage.LevelOf(new LevelWaveConfig { beginType = (int)WaveBeginType.Time }));

        Assert.Equal(3, battle.RunUntil(() => battle.Won is not null), 0.05);
        Assert.True(battle.Won);
    }

    [Fact]
    public void AMonsterMadeDuringTheVictoryWaitHasToBeKilledToo()
    {
        using var battle =
            new BattleStage(stage => stage.Level = stage.LevelOf(new LevelWaveConfig { beginType = (int)WaveBeginType.Time }));
        // The battle is already entered, so this monster appears inside the 3 s wait.
        var straggler = battle.Dummy(0, 5);

        battle.Run(5);
        straggler.Kill();

        // Five seconds passed without a victory, and the kill starts a full wait of 3 s; a report
        // sent earlier would make this time 0.
        Assert.Equal(3, battle.RunUntil(() => battle.Won is not null), 0.05);
    }

    [Theory]
    [InlineData("time")]
    [InlineData("death")]
    [InlineData("escape")]
    public void ABattleIsLostOnceAndThenStandsStill(string cause)
    {
        using var battle = new BattleStage();
        // A limit of 0 means no limit here, so the other two causes cannot run out of time.
        battle.Manager.levelTimeMax = cause == "time" ? 0.01f : 0;
        battle.Hit(battle.Player, cause == "death" ? 99 : 0);
        if (cause == "escape")
        {
            battle.HitKey(Key.Escape);
        }

        battle.Step(2);
        var stoppedAt = battle.Manager.levelTime;
        // A win after the defeat must change nothing: the report stays a loss, a second report
        // would make the lookup throw, and the level time must not move on.
        battle.Manager.DebugWin();
        battle.Step(5);

        Assert.Equal((false, 1, stoppedAt), (battle.Won, battle.Manager.pauseNum, battle.Manager.levelTime));
        Assert.Equal(cause == "death" ? 1 : 0, battle.Manager.data.playerDeadCount);
        Assert.Equal(cause == "death", battle.HostMessages.Any(message => message.Contains("c_player_dead")));
    }

    [Fact]
    public void LeavingClearsEverythingAndTheNextBattleStartsAfresh()
    {
        using var battle = new BattleStage();
        var (manager, ended) = (battle.Manager, BattleModeType.None);
        // The mode starts as None, so the later check proves that the event was sent and carried
        // the mode.
        EventDispatcher.Instance.AddListener<BattleModeType>(EventType.BattleEnd, mode => ended = mode);
        battle.Dummy(0, 9).Kill();
        battle.Perform(battle.Dummy(9, 0), (int)TimelineEventKind.PlayDashEffect, 10000, 90000);
        battle.Fire(battle.Shot());
        battle.Lay(battle.Zone());
        manager.CreateDrop(5, 1, Vector3.Zero, 0);
        battle.Hit(battle.Player, 5);

        manager.ExitBattle();
        battle.Step();
        Node[] containers = [manager.CharContainer, manager.BulletContainer, manager.AoeContainer, manager.DropContainer,
            manager.EffectContainer];
        Assert.Empty(containers.SelectMany(container => container.Children));
        Assert.Equal(
            (BattleModeType.LevelBattle, BattleFieldState.None, null), (ended, manager.state, manager.GetLevelBattleMode()));

        // The second battle uses the same stage; the earlier kill, the 5 damage and the coins must
        // not show in it.
        battle.Enter();
        battle.Run(4);
        Assert.Equal((10, 0, 0), (battle.Player.resource.hp, manager.GetKillMonsterCount(-1), manager.data.coin));
        Assert.Equal(4, manager.levelTime, 0.05f);
    }

    [Fact]
    public void ThePlayerBringsEquipmentCardsAndRevengeBuffsThatStillRun()
    {
        List<int> buffs = [];
        using var battle = new BattleStage(stage =>
        {
            buffs = [stage.Buff().id, stage.Buff().id, stage.Buff().id, stage.Buff().id];
            var ability = stage.Add(new Ability { buff = buffs[0], baseAdd = 5000 });
            var apron = stage.Add(new Equipment { type = 77, abilityMap = { [1] = ability.id } });
            stage.Add(new EquipmentLvlUpCost { level = 3, type = 77, value = 4 });
            stage.Add(new EquipmentCompoundAttribute { quality = 1, type = 77, attrAdd = 0.25f });
            stage.Role.equipments[9] =
                new GDEquipment { key = 9, id = apron.id, quality = 1, mainAttrs = { [(int)AttributeType.hp] = 16 } };
            stage.Role.equipHole.equip[EMEquipPart.helmet] = new() { lv = 3, equipKey = 9 };
            // No equipment has the key 404, so this slot must add nothing and must not stop the
            // entry.
            stage.Role.equipHole.equip[EMEquipPart.body] = new() { lv = 3, equipKey = 404 };
            var card =
                stage.Add(new MonsterHandbook { levelAttr = [[], new() { [AttributeType.hp] = 5 }], levelBuff = [0, buffs[1]] });
            // Level 2 reads the second entry of the card's lists: 5 hit points and the second
            // buff.
            stage.Role.card.monster[card.id] = new GDCardInfo { lv = 2 };
            // The last buff has no expiry set, so it counts as run out and is missing from the
            // expected three.
            stage.Role.zelmirLevel.buffInfo.AddRange(
                [new() { buffId = buffs[2], expireMills = long.MaxValue }, new() { buffId = buffs[3] }]);
        });

        // The helmet gives (16 + 4) × (1 + 0.25 + 0.5) = 35, where the ability's 5000 counts as a
        // half; the card adds 5 to the player's own 10.
        Assert.Equal(10 + 35 + 5, battle.Player.resource.hp);
        Assert.Equal(buffs[..3], battle.Player.buffs.Select(buff => buff.model.id));
    }

    [Fact]
    public void TheGroundHoldsThePlayerInAndAnOldOneStaysUntilTheNewOneHasSpread()
    {
        using var battle = new BattleStage();
        var (manager, first) = (battle.Manager, battle.Manager.battleGround!);
        battle.Perform(battle.Player, (int)TimelineEventKind.CasterForceMove, 990000, 1000);
        battle.Run(0.5);
        BattleStage.AssertAt(0, first.GetMoveEdge().y2, battle.Player.Node.Position);

        manager.InitBattleGround(battle.Level.waves[0]!.groundPath);
        // The new ground spreads for 1 s: at 0.9 s the old one still lies there and the new
        // background is hidden, at 1.1 s they have changed places.
        manager.battleGround!.ShowGroundItem(Vector3.Zero, 1);
        battle.Run(0.9);
        Assert.Equal((true, false), (first.Exists(), manager.battleGround.groundBg!.Active));

        battle.Run(0.2);
        Assert.Equal((false, true), (first.Exists(), manager.battleGround.groundBg.Active));
    }

    [Fact]
    public void AFollowerGlidesACameraIntoItsHolder()
    {
        using var stage = new Stage();
        var camera = new Node("Eye") { Position = new Vector3(8, 0, 0) }.Add<Camera>();
        var follower = new Node("Rig").Add<CameraFollower>(rig => rig.camraContainer = rig.Node);
        follower.SetFollowTarget(new Node("Hero") { Position = new Vector3(0, 0, 3) });

        follower.HoldCamera(camera, 1);
        stage.StepBy(0.25);
        stage.StepBy(0.25);
        // Halfway through the second, 6 of the 8 units are covered, where an even glide would have
        // covered 4; z is already that of the target.
        BattleStage.AssertAt(2, 3, camera.Node.Position);

        stage.Run(1);
        BattleStage.AssertAt(0, 3, camera.Node.Position);
    }
}
