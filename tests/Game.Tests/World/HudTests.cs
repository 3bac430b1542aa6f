/*
 * Tests the world HUD: tabs and their locks, the coin, diamond and energy counters, the main task
 * button with its arrow and completion pop-up, the portrait, unique ids, the revenge line and the
 * debug panel. Most tests boot a game with a prepared role, change the record through the driver
 * or by play, and read what the HUD then shows. Several depend on timing, so steps and waits
 * between an edit and its check are part of what is tested. Some edit the shared configuration
 * maps to create rows that the game must cope with.
 */
using Veltra.K9v;
using Zelmir;

namespace Game.Tests;

public sealed class HudTests
{
    [Fact]
    public void ALockedTabShowsItsTipUntilItsLockHasOpened()
    {
        using var game = GameDriver.Boot();
        var tab = game.Hud.pageBtns.Single(tab => tab.type == FunctionType.activity);
        game.Run(2);
        game.Screenshot("world-hud-new");

        game.Tap(tab.objLock);
        game.Expect(Configs.FunctionUnlock.map[(int)FunctionType.activity].desc);
        Assert.Null(game.Hud.curPage);

        // Changing the record is followed by an explicit unlock call here; the next test covers
        // the tab opening without one.
        game.EditRole(role => role.UnlockTabs());
        game.Hud.UnlockFunction();
        Assert.False(tab.icon.Active);
        game.Tap("活动");
        game.Step();
        Assert.NotNull(game.Hud.curPage?.Get<UIActivity>());
        // An open page hides the panel beneath it and switches off the world's bending; returning
        // to the world tab must remove the page and restore both.
        Assert.Equal((false, false), (game.Hud.underPagePanel.Active, BendingManager.Instance.isBendingOn));
        game.Run(2);
        game.Screenshot("world-hud-page");

        game.Tap("世界");
        Assert.Empty(game.Hud.pageContent.Children);
        Assert.Equal((true, true), (game.Hud.underPagePanel.Active, BendingManager.Instance.isBendingOn));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnlockOpensItsTabAsTheRecordTakesIt(bool byWinning)
    {
        const int Peeler = 2;
        using var game = GameDriver.Boot(role =>
        {
            (role.levelInfo.curLevel, role.functionUnlock[(int)FunctionType.shop]) = (102, true);
            role.card.weapon[Peeler] = new GDCardInfo { lv = 1 };
            Enumerable.Range(1001, 10).ToList().ForEach(id => role.card.monster[id] = new GDCardInfo { lv = 1 });
        });
        game.DismissPopups();
        Assert.False(game.CanTap("活动"));
        // The activity tab can open in two ways: as a result of winning level 102, or by a change
        // to the record that no request of this client caused. Both must unlock it without a
        // reload.
        if (byWinning)
        {
            game.OnServer(c => c.Role.weapons.Values.ToList().ForEach(weapon => weapon.lv = 5));
            game.BeginLevel(102);
            Assert.True(game.FinishLevel());
            // The world's main UI is absent until the return from battle is complete, and the tab
            // cannot be tapped before then.
            game.RunUntil(() => BendingWorldManager.Instance.mainUI is not null);
        }
        else
        {
            // As a command on the server would: the change comes by itself, outside any request of this client.
            game.EditRole(role => role.functionUnlock[(int)FunctionType.activity] = true);
        }

        game.DismissPopups();
        game.Tap("活动");
        game.Step();
        Assert.NotNull(game.Hud.curPage?.Get<UIActivity>());
    }

    [Fact]
    public void TheCountersFollowTheRecordAndEnergyComesBackByTheClock()
    {
        // One point below the maximum of 30 keeps the recovery timer running, and a single
        // recovered point stops it.
        using var game = GameDriver.Boot(role => role.energy = 29);
        var hud = game.Hud;
        game.EditRole(role => (role.coin, role.diamond) = (1234, 56));
        Assert.Equal(("1234", "56", "29/30"), (hud.texCoin.Text, hud.texDiamond.Text, hud.texEnergy.Text));
        // The cut-off text matches any time from 04:50 to 04:59, which allows for the seconds
        // spent since booting.
        game.Expect("04:5", hud.topArea);

        game.PassTime(TimeSpan.FromMinutes(5));
        game.Expect("30/30");
        Assert.False(hud.texEnergyRecoverTimer.Node.Active);
    }

    [Fact]
    public void AFinishedMainTaskIsClaimedAndTheArrowLeadsToTheNext()
    {
        using var game = GameDriver.Boot(role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            (role.taskAll.main.state, role.taskAll.main.val) = (EMTaskState.finish, 1);
        });
        var (button, player) = (game.Hud.mainTask, game.World.selfPlayer);
        // A finished task is waiting to be claimed, so the button shows its guide and the player
        // has no arrow yet.
        Assert.Equal((true, null), (button.guide.Active, player.taskArrow));
        game.Run(2);
        game.Screenshot("world-task-finished");

        game.Tap(button);
        game.Expect("主线任务2");
        Assert.Equal(UIRoot.Instance.EffectLayer, Scenes.FindAll<UIRewardEffect>().Single().Node.Parent);
        game.Run(0.6);
        game.Screenshot("world-task-claimed");

        // Claiming also completes the guide step for the main reward, which is checked in the
        // saved record and not just on screen.
        Assert.Equal([(int)GuideType.mainReward], game.SavedRole.guide);
        Assert.Equal((false, false), (button.guide.Active, button.isFinish));
        var target = Configs.ZelmirMapItemConfig.map[Configs.Task.map[2].levelaZelmir];
        // The expected yaw is that of the target's own coordinates, so it holds for a player
        // standing at the origin; a different starting place would need the difference of the two
        // positions.
        Assert.Equal(new Vector3(target.posX, 0, target.posZ).Yaw, player.taskArrow!.Forward.Yaw, 0.1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATaskThatLeadsNowhereHidesTheArrow(bool hasRow)
    {
        using var game = GameDriver.Boot();
        Assert.NotNull(game.World.selfPlayer.taskArrow);

        // The row is changed before the id is shifted, because it is looked up by the current id.
        // With a row, the task points to a map item that does not exist; without one, the shifted
        // id matches no task. Both must clear the arrow and the light.
        Configs.Task.map[game.Role.taskAll.main.id].levelaZelmir = 99999;
        game.Role.taskAll.main.id += hasRow ? 0 : 99999;
        game.World.SetTaskTarget(true);

        Assert.Equal((null, null), (game.World.selfPlayer.taskArrow, game.World.selfPlayer.buildLight));
    }

    [Fact]
    public void TaskUpdatesQueueOneCompletionPopUp()
    {
        using var game = GameDriver.Boot();
        UIManager.Instance.AddQueuePopCount(1);

        // The value differs on each pass, so three separate changes reach the HUD, yet they may
        // leave only one queued action.
        for (var update = 1; update <= 3; update++)
        {
            game.EditRole(role => (role.taskAll.main.state, role.taskAll.main.val) = (EMTaskState.finish, update));
        }

        Assert.Single(UIManager.Instance.popActions);
    }

    [Fact]
    public void ATaskUpdateAddsNoCompletionPopUpWhileOneIsOpenOrClosing()
    {
        using var game = GameDriver.Boot(role => role.functionUnlock[(int)FunctionType.taskBegin] = true);
        Update(1);
        var popup = game.Window<UICompleteMainTaskPop>();
        Update(2);
        game.Tap(popup.btnClose);
        // This update comes straight after the tap on close, before the wait for the window to go,
        // so it arrives while the pop-up is closing. Neither it nor the earlier ones mark the
        // button as finished.
        Update(3);
        Assert.False(game.Hud.mainTask.isFinish);
        game.ExpectClosed<UICompleteMainTaskPop>();
        // With the pop-up gone, the next update marks the button as finished but must not open a
        // second pop-up.
        Update(4);
        Assert.Empty(game.DismissPopups());
        Assert.True(game.Hud.mainTask.isFinish);

        void Update(int val) =>
            game.EditRole(role => (role.taskAll.main.state, role.taskAll.main.val) = (EMTaskState.finish, val));
    }

    [Fact]
    public void APortraitThatCannotBeLoadedIsLoggedAndLeavesThePicture()
    {
        using var game = GameDriver.Boot();
        var (image, before) = (game.Hud.imgPlayerIcon, game.Hud.imgPlayerIcon.Sprite);
        // The address names a picture the server does not have. The load must end with one logged
        // error instead of an exception, and the old sprite must remain.
        var errors = game.TakeErrors(() => game.Await(MainUIZelmir.LoadImageAsync(game.Server.Url + "/nobody.png", image)));
        Assert.Contains("Failed to load image: ", Assert.Single(errors));
        Assert.Same(before, image.Sprite);
    }

    [Fact]
    public void UniqueIdsCountWithinAMillisecondAndStartOverInTheNext()
    {
        using var stage = new Stage();
        var first = MainUIZelmir.GenerateUniqueId();
        // No step separates the two calls, so the clock stands still and only the counter moves
        // on.
        Assert.Equal(first + 1, MainUIZelmir.GenerateUniqueId());
        stage.Step();
        // An id is the millisecond shifted left by 16 bits plus a counter that starts at 0:
        // millisecond 5 would give 327680, then 327681. The counter therefore has room for 65536
        // ids before it would run into the next millisecond.
        Assert.Equal(Clock.UtcNow.ToUnixTimeMilliseconds() << 16, MainUIZelmir.GenerateUniqueId());
    }

    [Fact]
    public void TheRevengeLineCountsDownAndReturnsForANewRevengeAtTheSamePlace()
    {
        const int Territory = 99999;
        using var game = GameDriver.Boot();
        // Invented rows give the line a known name: the revenge id finds the map item, whose data
        // list leads to the monster row.
        Configs.ZelmirMonsterItemConfig.map[Territory] = new() { id = Territory, name = "番茄帮" };
        Configs.ZelmirMapItemConfig.map[Territory] = new() { id = Territory, dataIdList = [Territory] };
        game.Role.zelmirLevel.curRevengeLevelId = Territory;

        // Only the largest whole unit is shown: 3725 seconds is 1 hour and 125 is 2 minutes. Zero
        // removes the line, and 7300 must bring it back as 2 hours although the place is
        // unchanged.
        foreach (var (seconds, left) in new[] { (3725, "1小时"), (125, "2分钟"), (59, "59秒"), (0, null), (7300, "2小时") })
        {
            // Expiry is kept in milliseconds of server time, hence the factor of 1000.
            game.Role.zelmirLevel.curRevengeInfo.expireTime = TimeUtil.ServerTime + (seconds * 1000);
            game.Step(2);
            Assert.Equal(left is null ? [] : ["击杀番茄帮", left], game.Texts(game.Hud.playerTip));
        }

        game.Run(2);
        game.Screenshot("world-revenge-line");
    }

    [Fact]
    public void TheDebugPanelSwitchesTheFrameRateAndReloads()
    {
        using var game = GameDriver.Boot(new GameSetup { Debug = true });
        game.Expect("FPS:30.00");
        game.Tap("调试");
        game.Screenshot("world-debug");
        game.Tap("切换帧率");
        // The rate goes from 30 to 50, and the fixed step follows it as 1/50, or 0.02 seconds.
        Assert.Equal((50, 0.02f), (Clock.FrameRate, Clock.FixedStep));

        game.Tap("测试重载");
        // The old world has to be gone before waiting for the new one, or the wait could be
        // satisfied by the world that is about to be unloaded.
        game.RunUntil(() => !game.IsInWorld);
        game.RunIntoWorld();
        game.Tap("调试");
        game.Tap("隐藏Debug按钮");
        Assert.Equal((false, false), (Global.ShowDebug, game.Hud.debugNode.Active));
    }

    [Fact]
    public void TheDebugPanelGivesTheCookEveryWeapon()
    {
        using var game = GameDriver.Boot(new GameSetup { Debug = true });
        game.Tap("调试");
        game.Tap("添加所有武器");
        game.Run(2);
        // Weapon ids up to and including 11300 make up the set, and it must not be empty, or the
        // comparisons would have nothing to go by.
        var wanted = Configs.Weapon.list.Where(weapon => weapon.id <= 11300).Select(weapon => weapon.id).ToHashSet();
        Assert.NotEmpty(wanted);
        Assert.Subset(wanted, game.SavedRole.weapons.Values.Select(weapon => weapon.id).ToHashSet());
        Assert.Subset(wanted, game.Role.weapons.Values.Select(weapon => weapon.id).ToHashSet());
    }
}
