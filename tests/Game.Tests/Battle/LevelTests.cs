/*
 * Plays whole battles through GameDriver and checks their timing, their windows and what is
 * reported to the server. A test begins a level, lets the bot fight or forces an outcome, waits
 * for the result window and then compares the screen, the Fight_End request and the role. Before a
 * second battle can begin, the first has to be confirmed and its battleMode gone. Other tests open
 * a result or box window directly with made-up contents, to measure its layout and timing without
 * a fight.
 */
using BattleField;
using Zelmir;

namespace Game.Tests;

public sealed class LevelTests : IDisposable
{
    private const int FirstLevel = 101;
    private const int Peeler = 2;

    /// <summary>
    /// xUnit makes a new instance for each case, so every case boots its own game and Dispose ends
    /// it; no battle or role carries over between cases.
    /// </summary>
    private readonly GameDriver game = GameDriver.Boot(role =>
    {
        role.UnlockTabs();
        role.levelInfo.curLevel = 103;

        // Nothing that a battle brings is new, so no announcement stands between two battles.
        role.card.weapon[Peeler] = new GDCardInfo { lv = 1 };
        Enumerable.Range(1001, 10).Append(3001).ToList().ForEach(id => role.card.monster[id] = new GDCardInfo { lv = 1 });
    });

    private BattleManager Battle => game.Battle;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStagingKeepsItsTimesAndAWeaponFiresOnlyAfterItsFlight()
    {
        game.BeginLevel(FirstLevel);
        var start = Clock.Time;
        AssertAt(1.3, () => Battle.SelfPlayer is not null);
        Assert.False(Battle.mainUI!.Node.Active);
        AssertAt(2, Battle.IsInBattle);
        Assert.True(Battle.mainUI.Node.Active);
        var flight = game.Find<MoveToTarget>();
        AssertAt(2.3, () => Battle.battleGround!.groundItem!.Active);
        // The weapon's flight is over once its MoveToTarget is gone: until then no bullet may
        // exist, and after that the first has a tenth of a second to appear.
        while (flight.Exists())
        {
            Assert.Empty(Battle.bulletSystem.BulletList);
            game.Step();
        }

        game.RunUntil(() => Battle.bulletSystem.BulletList.Count > 0, within: 0.1);
        game.Run(0.4);
        game.Screenshot("battle-begins");

        // Times count from the start of the level, not from the previous check. A condition due at
        // 1.3 must first hold between 1.26 and 1.4 seconds; one that held too early fails as well.
        void AssertAt(double seconds, Func<bool> condition)
        {
            game.RunUntil(condition);
            Assert.InRange(Clock.Time - start, seconds - 0.04, seconds + 0.1);
        }
    }

    [Fact]
    public void TheBotWinsTheFirstLevelAndASecondBattleStartsClean()
    {
        var coins = game.Role.coin;
        game.BeginLevel(FirstLevel);
        game.Fight(until: () => Battle.battleMode!.IsVictory());
        // RunUntil gives the seconds it took, so this bounds the time between the victory and the
        // battle's end.
        Assert.InRange(game.RunUntil(() => !Battle.IsInBattle()), 2.7, 3.05);
        var found = Battle.data.coin;
        game.Run(0.6);
        game.Screenshot("battle-won");

        var result = game.Window<UIGameEndPop>();
        Assert.True(IsPlaying(Configs.Sounds.ins.winLevel) && !IsPlaying(Configs.Sounds.ins.loseLevel));
        game.Run(1.6);
        game.Screenshot("battle-victory");
        var report = Assert.Single(game.Requests<Fight_End>());
        // The waves' own totals serve as the expected kill count, so a monster that is left out or
        // counted twice shows up in the report.
        var spawned = Configs.LevelInfoConfig.map[FirstLevel].waves.Sum(wave => wave!.totalCount);
        Assert.Equal((true, spawned, found, 5), (report.win, report.killMonsters!.Values.Sum(), report.coin, report.wave));
        game.Expect("第一关");
        game.Expect($"{game.Role.coin - coins}", within: result.content);
        game.Tap("确定");
        game.RunUntil(() => Battle.battleMode is null);

        game.BeginLevel(FirstLevel);
        game.Expect("Lv.1");
        // Coins, upgrades, pauses and used refreshes of the first battle must all be gone.
        Assert.Equal((0, 0, 0, 3), (Battle.data.coin, Battle.data.lvUpBuffMap.Count, Battle.pauseNum, Battle.lvUpRefreshAmount));
        Assert.True(game.FinishLevel());
    }

    /// <summary>
    /// Every monster falls the moment it comes, so that each wave begins as early as it can: the server still believes the
    /// win, which it refuses when it comes sooner than the level's waves allow.
    /// </summary>
    [Theory]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(103)]
    public void TheQuickestWinThatTheWavesAllowIsPaid(int level)
    {
        game.BeginLevel(level);
        game.RunUntil(Battle.IsInBattle);
        while (game.Requests<Fight_End>().Count == 0)
        {
            Assert.True(Battle.levelTime < 120, "The battle does not end.");
            // The living monsters are collected in a list before the first is killed, so that a
            // death which changes CharList cannot disturb the walk over it.
            Battle.CharList.OfType<CharStateMonster>().Where(monster => !monster.dead).ToList().ForEach(monster => monster.Kill());
            game.Step();
        }

        // The report's win is only what the client claims. That the server accepted it shows in
        // the window's success picture and in the role's win count.
        Assert.True(game.Window<UIGameEndPop>().imgSucceed.Active);
        Assert.True(Assert.Single(game.Requests<Fight_End>()).win);
        Assert.Equal(1, game.Role.levelInfo.levelDetailInfo[level].winCount);
    }

    [Fact]
    public void TheCookGoesRoundTheFieldsSolidsAsTheMonstersDo()
    {
        var solid = new Vector3(-7, 0, 6);
        game.BeginLevel(FirstLevel);
        game.RunUntil(() => Battle.mainUI is not null && Battle.SelfPlayer is not null);
        game.Run(1);
        var cook = Battle.SelfPlayer!;
        var nearest = float.MaxValue;
        for (var i = 0; i < 150 && cook.Exists(); i++)
        {
            // The stick is aimed afresh at each step, so the cook keeps pressing towards the solid
            // even after he has slid along its side.
            game.HoldStick((solid - cook.Node.Position).XZ.Normalized);
            game.Step();
            nearest = MathF.Min(nearest, Vector2.Distance(solid.XZ, cook.Node.Position.XZ));
        }

        game.Release();

        // The solid's radius is 0.8 at scale 1.3, and the cook keeps his girth off it.
        Assert.InRange(nearest, 1.4, 1.6);
    }

    [Fact]
    public void TheChaptersOtherLevelsCanBeWonAndEndInThePumpkinKing()
    {
        const int pumpkinKing = 3063;
        game.OnServer(c => c.Role.weapons.Values.ToList().ForEach(weapon => weapon.lv = 5));
        game.OnServer(c => Server.EquipRules.Wear(c, new() { key = c.Grant.Equipment(Wardrobe.Apron, quality: 4).key }));
        game.BeginLevel(102);
        Assert.True(game.FinishLevel());

        game.BeginLevel(103);
        game.Fight(until: () => Battle.GetMonsterCount() >= 20);
        var crowded = Battle.levelTime + 3;
        // Three more seconds let the crowd close in, and waiting for the mask to go keeps an open
        // window out of the picture.
        game.Fight(until: () => Battle.levelTime > crowded && !UIRoot.Instance.UIMask.Node.Active);
        game.Screenshot("battle-crowd");
        game.Fight(until: () => Battle.mainUI!.bossBloodBar.Node.Active);
        var king = Battle.mainUI!.bossBloodBar.target!;
        game.Fight(until: () => king.resource.hp < king.MaxHp * 0.9f);
        game.Screenshot("battle-boss");
        game.Expect("南瓜大王");

        Assert.True(game.FinishLevel());
        // The requests stand in the order they were sent: index 0 is level 102 and index 1 is
        // level 103.
        Assert.Equal(1, game.Requests<Fight_End>()[1].killMonsters![pumpkinKing]);
    }

    [Fact]
    public void ATapOnTheFullMascotOffersThreeCardsAndThreeRefreshes()
    {
        game.BeginLevel(FirstLevel);
        game.Fight(until: () => Battle.mainUI!.mouse.CanTrigger());
        game.Expect("点我升级！");
        game.Run(0.5);
        game.Screenshot("battle-mascot");
        // With this second weapon in hand, the tap first brings the choice of a weapon, and only a
        // pick there opens the three cards.
        Battle.SelfPlayer!.AddWeaponWithOutBuff(Peeler);
        game.Tap("mouse");
        var choice = game.Window<BattleLvUpChooseWeaponController>();
        var time = Battle.levelTime;
        game.Run(0.3);
        game.Screenshot("battle-weapon-choice");
        game.Tap(choice.items[0]);

        var cards = game.Window<BattleLvUpController>();
        game.Expect("剩余次数:3");
        game.Run(0.3);
        game.Screenshot("battle-level-up");
        // A tap in the corner, away from the cards, must not close the window: the refreshes below
        // still need it.
        game.Tap(new Vector2(20, 20));
        for (var left = 2; left >= 0; left--)
        {
            game.Tap("刷新");
            game.Expect($"剩余次数:{left}");
        }

        game.Tap("刷新");
        game.Expect("刷新次数不足");
        Assert.Equal((time, 3), (Battle.levelTime, cards.items.Count(card => card.Node.Active)));
        // Read only after the last refresh, since each one may replace the cards; the tap has to
        // find a name that is on the screen now.
        var chosen = cards.lvUpBuffs[1];
        game.Tap(chosen.name);
        game.RunUntil(() => Battle.levelTime > time);
        Assert.True(Battle.SelfPlayer.HasBuffById(chosen.buffs[0]));
        game.Expect("Lv.2");
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("escape")]
    [InlineData("death")]
    [InlineData("time")]
    public void EveryWayOfLosingReportsALoss(string way)
    {
        EnterFight();
        switch (way)
        {
            case "pause":
                game.Tap("btnPause");
                // Going on must bring the pause count back to 0 before the second pause, which is
                // the one that gives up.
                game.Tap("继续");
                game.RunUntil(() => Battle.pauseNum == 0);
                game.Tap("btnPause");
                game.Tap("退出");
                break;
            case "escape":
                // Escape is pressed while the level-up window is open, so losing must also close
                // that window, as the check near the end asks.
                Battle.mainUI!.PopLvUpController();
                game.Window<BattleLvUpController>();
                game.HitKey(Key.Escape);
                break;
            case "death":
                // Unarmed, he no longer thins out the monsters, so their hits can bring him down
                // within the 90 seconds.
                Battle.SelfPlayer!.weapons.Clear();
                game.RunUntil(() => Battle.SelfPlayer.dead, within: 90);
                break;
            default:
                Battle.levelTimeMax = 2;
                break;
        }

        game.Window<UIGameEndPop>();
        Assert.True(IsPlaying(Configs.Sounds.ins.loseLevel));
        game.Run(1.2);
        game.Screenshot("battle-defeat");
        game.Tap("确定");
        game.RunUntil(() => Battle.battleMode is null);
        Assert.False(game.IsOpen<BattleLvUpController>());
        Assert.False(Assert.Single(game.Requests<Fight_End>()).win);
        Assert.Equal(1, game.Role.levelInfo.levelDetailInfo[FirstLevel].loseCount);
    }

    [Fact]
    public void ARefusedResultIsShownAsALossWithoutRewards()
    {
        EnterFight();
        // The refusal has to be set up before DebugWin, because it applies to the next Fight_End
        // that is sent.
        game.Server.RefuseNext<Fight_End>("服务器繁忙");
        Battle.DebugWin();
        game.Expect("服务器繁忙");
        var result = game.Window<UIGameEndPop>();
        // Rewards begin to appear 0.7 seconds after the window opens, so after two seconds an
        // empty list means that none will come.
        game.Run(2);
        Assert.True(result.imgFail.Active);
        Assert.Empty(result.content.Children);
    }

    [Theory]
    [InlineData(true, "#ea7722")]
    [InlineData(false, "#35c9fd")]
    public void TheResultCountsTheLevelWithinItsChapterAndItsRewardsFollowAFifthOfASecondApart(bool victory, string labels)
    {
        var rewards = Enumerable.Range(1, 4).Select(num => new GDRewardItem { itemType = (int)RewardType.coin, num = num }).ToList();
        // The last two digits give the place within the chapter, so 1203 has to read as the third
        // level.
        UIManager.Instance.OpenPopWindow(UIDef.GameEndPop, args: (victory, 1203, rewards));
        var opened = Clock.PreciseTime;
        var result = game.Find<UIGameEndPop>();
        Assert.Equal(("第三关", victory, !victory), (result.texLevel.Text, result.imgSucceed.Active, result.imgFail.Active));
        Assert.Equal((Color.Parse(labels), Color.Parse(labels)), (result.texDi.Color, result.texBo.Color));
        Assert.False(result.BtnClose!.Interactable);

        // The first reward is due 0.7 seconds after opening and the others 0.2 apart. The close
        // button is locked at first and must be usable by the time the first reward shows.
        foreach (var (index, due) in ((double[])[0.7, 0.9, 1.1, 1.3]).Index())
        {
            game.RunUntil(() => result.content.Children.Count > index);
            Assert.InRange(Clock.PreciseTime - opened, due - 0.01, due + 0.05);
            Assert.True(result.BtnClose.Interactable);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(12)]
    public void TheResultsWellHoldsItsRewardsWithoutEmptyRows(int count)
    {
        var rewards = Enumerable.Range(0, count).Select(_ => new GDRewardItem { itemType = (int)RewardType.coin, num = 5 }).ToList();
        UIManager.Instance.OpenPopWindow(UIDef.GameEndPop, args: (false, FirstLevel, rewards));
        var result = game.Window<UIGameEndPop>();
        // Waits until the last reward has come, with half a second to spare: for 12 rewards 0.7 +
        // 2.4 + 0.5 = 3.6 seconds.
        game.Run(0.7 + (0.2 * count) + 0.5);
        game.Screenshot($"battle-result-{count}");

        var (panel, button) = (result.imgFail.Parent!.Rect.ScreenBounds, result.BtnClose!.Node.Rect.ScreenBounds);
        Assert.True(button.Max.Y < panel.Min.Y && button.Min.Y > 0, $"button {button} under panel {panel}");
        Assert.Equal(count > 0, result.rewards.ActiveInTree);
        var well = result.content.Parent!.Rect.ScreenBounds;
        var cells = result.content.Children.Select(cell => cell.Rect.ScreenBounds).ToList();
        Assert.Equal(count, cells.Count);
        // A cell lies wholly inside the well when cutting it to the well leaves its size
        // unchanged.
        Assert.All(cells, cell => Assert.True(Vector2.Distance(cell.Size, well.Intersect(cell).Size) < 0.01f, $"{cell} in {well}"));
        // Min and Max throw on an empty list. With rewards, at most 30 may stay free above and
        // below the cells, which leaves no room for an empty row.
        if (count > 0)
        {
            Assert.InRange(cells.Min(cell => cell.Min.Y) - well.Min.Y, 0, 30);
            Assert.InRange(well.Max.Y - cells.Max(cell => cell.Max.Y), 0, 30);
        }
    }

    [Theory]
    [InlineData(3001)]
    [InlineData(3002)]
    public void TheBoxsWindowIsAsTallAsItsUpgradesFromTheStart(int box)
    {
        var drawn = Configs.BattleBox.map[box].buffs.Keys.Take(Configs.BattleBox.map[box].amount).ToList();
        UIManager.Instance.OpenPopWindow(UIDef.UIPopBattleBoxBuff, args: new BattleBoxData(box, drawn));
        var window = game.Window<UIBattleBoxPop>();
        var well = window.content.Parent!.Rect;
        // Measured before the lines have come in one after another, and compared once they are all
        // there, so a window that grows with its lines fails.
        var height = well.ScreenBounds.Height;
        game.Run(0.1 * drawn.Count + 0.3);
        game.Screenshot($"battle-box-upgrades-{drawn.Count}");

        Assert.Equal(height, well.ScreenBounds.Height);
        var lines = window.content.Children.Where(line => line.Active).Select(line => line.Rect.ScreenBounds).ToList();
        Assert.Equal(drawn.Count, lines.Count);
        Assert.InRange(lines.Min(line => line.Min.Y) - well.ScreenBounds.Min.Y, 0, 30);
        Assert.InRange(well.ScreenBounds.Max.Y - lines.Max(line => line.Max.Y), 0, 30);
    }

    [Fact]
    public void TwoBoxesShowInTurnAndEachIsGrantedOnce()
    {
        EnterFight();
        DropBoxes(2);
        game.Window<UIBattleBoxAniPop>();
        var time = Battle.levelTime;
        // Each box grants three upgrades, so the total must be 3 after the first and 6 after the
        // second; a double grant would break either sum.
        for (var granted = 3; granted <= 6; granted += 3)
        {
            game.Window<UIBattleBoxAniPop>();
            game.Run(2.2);
            game.Screenshot("battle-box");
            game.Tap(new Vector2(20, 20));
            game.Tap("收下");
            var list = game.Window<UIBattleBoxPop>();
            game.Expect("获得3项能力强化");
            game.Run(0.4);
            game.Screenshot("battle-box-upgrades");

            // Another window is opened over the list and cancelled, which must leave the list open
            // and the battle paused.
            UIManager.Instance.OpenPopWindow(UIDef.CommonPop, args: new CommonPopInfo());
            game.Tap("取消");
            game.Tap("确定", within: list);
            Assert.Equal(time, Battle.levelTime);
            // A second click while the list is closing must not grant the upgrades again; the sum
            // below would tell.
            list.btnConfirm.Clicked.Raise();
            game.RunUntil(() => !list.Exists());
            Assert.Equal(granted, Battle.data.lvUpBuffMap.Values.Sum(ids => ids.Count));
        }

        Assert.Equal(0, Battle.pauseNum);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoxThatOutlivesItsBattleOnlyClosesAndBlocksNoLaterOne(bool isAtItsList)
    {
        EnterFight();
        DropBoxes(2);
        game.Window<UIBattleBoxAniPop>();
        if (isAtItsList)
        {
            game.Tap("收下");
            game.Window<UIBattleBoxPop>();
        }

        // Escape ends the battle while a box is still open, either at its opening or at its list.
        // What is left of it has to close by its own button, without bringing up the second box.
        game.HitKey(Key.Escape);
        game.Window<UIGameEndPop>();
        game.Run(1);
        game.Tap("确定");
        game.ExpectClosed<UIGameEndPop>();
        game.Tap("btnConfirm");
        game.RunUntil(() => UIManager.Instance.GetTopPopWindow() is null);

        EnterFight();
        DropBoxes(1);
        game.Window<UIBattleBoxAniPop>();
        // Exactly one pause, the new box's own: one left over from the first battle would make it
        // two.
        Assert.Equal(1, Battle.pauseNum);
    }

    /// <summary>
    /// Looks through the players below the sound manager for one that is running with the clip
    /// loaded from this path; a finished player that still holds the clip does not count.
    /// </summary>
    private static bool IsPlaying(string path) => SoundManager.Instance.Node.GetAllInChildren<AudioPlayer>()
        .Any(player => player.IsPlaying && player.Clip == ResourceManager.Instance.LoadWithAssetPath<AudioClip>(path));

    private void EnterFight()
    {
        game.BeginLevel(FirstLevel);
        game.RunUntil(Battle.IsInBattle);
    }

    private void DropBoxes(int count)
    {
        const int largeBox = 3002;
        // Dropped where the player stands, so he picks the boxes up without having to walk.
        Battle.CreateDrop(largeBox, count, Battle.SelfPlayer!.Node.Position, 0);
    }
}
