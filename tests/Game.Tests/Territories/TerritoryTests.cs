/*
 * Plays the map's camps and mines through GameDriver: losing, winning and avenging a fight,
 * holding a mine for its output, the labels and details shown for them, the server's refusals, and
 * the places of tombstones and taunts. Tests on a first-chapter territory get their game and camp
 * from BootBefore, fight with Enter or Win, and use StandAt to reach a tombstone before asking for
 * revenge. They compare two sides, the camp object on the map and the role's data. Where a test
 * changes that data through EditRole or OnServer to check a label, it calls UpdateInfo before
 * reading the label.
 */
using BattleField;
using Zelmir;
using static Zelmir.BendingGroundEnvItemMonster;
using static Zelmir.GroundMapItemMonsterInfo;

namespace Game.Tests;

public sealed class TerritoryTests
{
    /// <summary>
    /// The hundreds digit of a territory's id is its chapter, so 3102 and 3103 both lie in chapter
    /// 1, and 3202 in chapter 2.
    /// </summary>
    private const int PlainCamp = 3102;
    private const int GoldMine = 3103;

    [Fact]
    public void WalkingOutLosesAndDyingLeavesATombstoneThatCannotBeAvenged()
    {
        using var game = BootBefore(PlainCamp, out var camp);
        game.Screenshot("territory-camp");
        Enter(game, camp);
        game.Run(1);
        game.Screenshot("territory-fight");
        // Without immunity the monsters could kill the player on the way out, and the fight would
        // end as a death instead of an escape.
        game.Battle.SelfPlayer!.immuneTime = 60;
        while (game.Battle.IsInBattle())
        {
            game.HoldStick(new Vector2(0, -1));
            game.Step();
        }

        game.Release();
        game.Expect("挑战失败");
        Assert.Equal(ItemMonsterState.Free, camp.itemMonsterState);

        Enter(game, camp);
        game.Battle.PlayerDeath();
        game.RunUntil(() => game.World.mainUI is not null);
        // The whole list is compared: first the walk out, lost but escaped, then the death, lost
        // and not escaped.
        Assert.Equal([(false, true), (false, false)], game.Requests<Role_ZelmirEnd>().Select(end => (end.win, end.escaped)));

        // Single demands exactly one tombstone of the player's own after the two lost fights.
        StandAt(game, camp, camp.graveList.Single(grave => grave.roleId == game.Role.id));
        game.Expect($"{game.Role.userInfo.name}被野菜营地击杀！！！");
        game.Tap("帮复仇");
        game.Expect("不能给自己复仇");
    }

    [Fact]
    public void ARevengeBringsTheMonstersOfAWonCampBackAndEarnsItsBuff()
    {
        using var game = BootBefore(PlainCamp, out var camp);
        // Taken before the first win, so that the same sum of 400 can be checked again after the
        // revenge, which must not pay the rewards a second time.
        var coins = game.Role.coin;
        Win(game, camp);
        Assert.Equal((ItemMonsterState.Killed, 0), (camp.itemMonsterState, camp.monsterList.Count));
        Assert.Equal(coins + 400, game.Role.coin);
        Assert.True(camp.viewContainer.Find("BlueprintFlag_01")!.Active);

        var grave = camp.graveList[0];
        StandAt(game, camp, grave);
        // The second tap must not send a second like; the count of requests below checks it.
        game.Tap("Like");
        game.Tap("Like");
        game.Run(0.5);
        game.Screenshot("territory-grave");
        game.Tap("帮复仇");
        game.Expect("已领取");
        Assert.Single(game.Requests<Role_ZelmirRevengeLike>());
        // The win emptied the camp; helping with the revenge puts five monsters back before any
        // fight has begun.
        Assert.Equal((ItemMonsterState.RevengeReady, 5), (camp.itemMonsterState, camp.monsterList.Count));
        game.Run(1);
        game.Screenshot("territory-revenge");

        Enter(game, camp);
        game.Battle.DebugWin();
        game.Expect("你为");
        game.Run(1);
        game.Screenshot("territory-avenged");
        // RunUntil gives the seconds that passed. With the one second already run above, the
        // notice stays for about five seconds.
        Assert.InRange(game.RunUntil(() => !game.Sees("你为")), 3.7, 4.2);
        Assert.Equal(ItemMonsterState.Killed, camp.itemMonsterState);
        Assert.DoesNotContain(camp.graveList, left => left.roleId == grave.roleId);
        Assert.Single(game.Role.zelmirLevel.buffInfo);
        Assert.Equal(coins + 400, game.Role.coin);
    }

    /// <summary>
    /// A camp that pays its rewards on a win with a revenge announces the revenge, a mine's occupation, new cards and the
    /// rewards: each in turn, the revenge's notice alone for as long as it shows, and the rewards once it has gone.
    /// </summary>
    [Theory]
    [InlineData(PlainCamp)]
    [InlineData(GoldMine)]
    public void ACampWonWithARevengeShowsItsRewardsOnceTheNoticeHasGone(int id)
    {
        using var game = BootBefore(id, out var camp);
        if (id == PlainCamp)
        {
            // Its cards are known from a first win, so the notice comes first and the rewards arrive while it shows.
            Win(game, camp);
            StandAt(game, camp, camp.graveList[0]);
            game.Tap("帮复仇");
            game.Expect("已领取");
            // With its entry gone, the camp counts as not yet won, so the coming win pays the
            // first rewards again.
            game.EditRole(role => role.zelmirLevel.levelInfo.Remove(id));
        }
        else
        {
            // The mine's guards stand between the player and its far tombstones, so the one on this side is taken.
            StandAt(game, camp, camp.graveList.MinBy(grave => Vector3.Distance(grave.viewObj!.Position, game.PlayerPosition))!);
            game.Tap("帮复仇");
            game.Expect("已领取");
        }

        // Counting has to start before the fight, because the notice arrives during the win and
        // must come exactly once.
        var notices = 0;
        EventDispatcher.Instance.AddListener<Role_RevengeSuccessNotice>(EventType.ZelmirMonsterRevengeSuccessNotice, _ => notices++);

        Enter(game, camp);
        game.Battle.DebugWin();
        game.RunUntil(() => game.World.mainUI is not null);
        List<GDRewardItem>? shown = null;
        var seen = game.DismissPopups(window =>
        {
            Assert.False(game.Sees("报了仇"), $"{window.GetType().Name} under the revenge notice");
            if (window is UIPopReward)
            {
                // If no reward popup opens, this stays null and the comparison of counts below
                // fails.
                shown = (List<GDRewardItem>)window.m_OpenArg!;
                game.Run(0.5);
                game.Screenshot($"territory-revenge-reward-{id}");
            }
        });

        // Only a mine is occupied by a win, so UIOccupyPop is expected for the mine and must be
        // missing for the camp.
        Assert.Equal((1, id == GoldMine), (notices, seen.Contains(typeof(UIOccupyPop))));
        Assert.Equal(Configs.ZelmirMonsterItemConfig.map[camp.config.dataIdList[0]].rewards.Count, shown?.Count);
        // Neither an open popup nor one waiting its turn may be left over.
        Assert.Equal((0, 0), (UIManager.Instance.popCount, UIManager.Instance.popActions.Count));
    }

    /// <summary>
    /// A fight on the map names its camp at the top, by the name that the camp's task gives it, and no other item's label
    /// shows over the fight to be read as its panel (the diamond mine stands behind the camp, in the camera's sight).
    /// </summary>
    [Theory]
    [InlineData(1, false, "野菜营地")]
    [InlineData(1, true, "野菜营地")]
    [InlineData(2, false, "沙漠营地")]
    [InlineData(3, false, "雪原营地")]
    [InlineData(4, false, "火山营地")]
    [InlineData(4, true, "火山营地")]
    [InlineData(5, false, "花园营地")]
    public void AFightOnTheMapNamesItsCampAtTheTopAndNoOtherLabelShows(int chapter, bool isRevenge, string name)
    {
        // Chapter 3, for example, gives camp 3302.
        var id = 3002 + (100 * chapter);
        // The player starts 14 short of this depth. For chapter 1 that is 26 - 4 - 14 = 8, the
        // same spot where BootBefore puts the player for the plain camp.
        var campZ = new[] { 26, 120, 200, 280, 360 }[chapter - 1] - 4;
        using var game = GameDriver.Boot(role =>
        {
            role.StandAt(-21, campZ - 14);
            // A later chapter's territory is refused until the chapter before it is passed, so the
            // role stands at the chapter's first level, such as 301 for chapter 3.
            role.levelInfo.curLevel = (chapter * 100) + 1;
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            if (isRevenge)
            {
                // A revenge needs a camp that has been won once and a current revenge on it; the
                // expiry a hundred years ahead keeps it from running out during the test.
                role.zelmirLevel.levelInfo[id] = new() { count = 1 };
                (role.zelmirLevel.curRevengeLevelId, role.zelmirLevel.curRevengeInfo) =
                    (id, new() { roleId = -1, expireTime = DateTimeOffset.UtcNow.AddYears(100).ToUnixTimeMilliseconds() });
            }
        });
        game.DismissPopups();
        game.Run(1);
        // Single also proves that exactly one task asks for this camp and no other.
        var task = Configs.Task.list.Single(task => task.type == TaskType.completeZelmirLevel && task.param.SequenceEqual([id]));
        Assert.Equal("扫荡" + name, task.desc);

        var camp = (BendingGroundEnvItemMonster)game.WalkTo(id);
        game.RunUntil(game.Battle.IsInBattle);
        game.Run(1);
        game.Screenshot($"territory-fight-top-{chapter}{(isRevenge ? "-revenge" : "")}");

        var hud = game.Battle.mainUI!;
        Assert.Equal((isRevenge, name), (camp.itemMonsterState == ItemMonsterState.RevengeReady, camp.itemConfig.name));
        // The full list of texts is compared, so a stray text in the panel fails as well as a
        // missing one.
        Assert.Equal(isRevenge ? [name, "复仇目标"] : [name], game.Texts(hud.foeNode));
        // Screen Y grows upwards here: the name's upper edge must lie within the top 100 units of
        // the display.
        Assert.True(hud.foeNode.Rect.ScreenBounds.Max.Y >= Display.Height - 100, $"the name at {hud.foeNode.Rect.ScreenBounds}");
        // The parents' names are selected only so that a failure tells which items still show a
        // label.
        Assert.Empty(Scenes.FindAll<MapItemLabel>().Where(label => label.IsShown).Select(label => label.Node.Parent?.Name));
    }

    [Fact]
    public void AMinePaysEachIntervalAndGivesWayToTheNextCamp()
    {
        using var game = BootBefore(GoldMine, out var camp);
        game.Screenshot("territory-mine-free");
        game.Tap("Detail");
        game.Expect("胜利后占领时间：30分");
        game.DismissPopups(_ => game.Screenshot("territory-details-free"));
        Assert.Contains(typeof(UIOccupyPop), Win(game, camp));

        // Read after the win, so the rewards of the first win do not mix with the mine's output.
        var coins = game.Role.coin;
        game.Expect("我的领地");
        Assert.NotNull(camp.viewContainer.Find("BlueprintGoldOre_01"));
        // The mine yields 5 every 30 seconds: 61 seconds hold two full intervals, hence 10 coins.
        game.PassTime(TimeSpan.FromSeconds(61));
        game.RunUntil(() => game.Role.coin == coins + 10);
        game.Run(0.3);
        game.Screenshot("territory-mine");
        game.Tap("Detail");
        game.Expect("已经获得：10");
        game.DismissPopups(_ => game.Screenshot("territory-details"));

        // The hour outlasts the occupation of 30 minutes, and the output stops with it: 60
        // intervals of 5 make 300 in all, including the 10 already paid.
        game.PassTime(TimeSpan.FromHours(1));
        game.Expect("2级金矿");
        Assert.Equal((coins + (60 * 5), ItemMonsterState.Free), (game.Role.coin, camp.itemMonsterState));
        Assert.Null(camp.viewContainer.Find("BlueprintGoldOre_01"));
        // Once the mine is free again, the map must stop asking for output; twelve seconds without
        // a new claim show it.
        var claims = game.Requests<Role_ZelmirMonsterClaim>().Count;
        game.Run(12);
        Assert.Equal(claims, game.Requests<Role_ZelmirMonsterClaim>().Count);
    }

    /// <summary>
    /// The details of a mine show its own guards, from left to right: each kind once, its chief in the middle, as their monster
    /// cards draw them.
    /// </summary>
    [Theory]
    [InlineData(GoldMine, 21, 10, new[] { "Lemon", "Tomato" })]
    [InlineData(3304, -21, 212, new[] { "Banana", "Mushroom", "Carrot" })]
    public void AMinesDetailsShowTheMonstersThatGuardIt(int mine, float x, float z, string[] guards)
    {
        using var game = GameDriver.Boot(role =>
        {
            role.StandAt(x, z);
            // Puts the role at the first level of the mine's chapter: 3304 / 100 is 33, its last
            // digit 3, which gives 301.
            role.levelInfo.curLevel = (mine / 100 % 10 * 100) + 1;
        });
        game.DismissPopups();
        game.Run(1);
        game.Tap("Detail");
        var details = game.Window<UIZelmirItemMonsterInfoPop>();
        game.Run(0.5);
        game.Screenshot($"territory-details-guards-{mine}");

        // Unused image slots are hidden and must be left out; the order of the rest is part of the
        // check.
        var shown = details.guardImages.Where(image => image.Node.ActiveInTree).Select(image => image.Sprite?.Name);
        Assert.Equal(guards, shown);
    }

    [Fact]
    public void AMinesLabelSaysWhatItYieldsAndCountsDownItsOccupation()
    {
        using var game = BootBefore(GoldMine, out var camp);
        var label = camp.itemInfo!;
        Assert.Equal((Look.NotOccupied, true, "产出:5/30秒"), (label.showType, label.needInfoButton, label.text2Produce.Text));

        // Half an output interval has gone by, and a minute and a half of the occupation is left.
        game.OnServer(c => c.Role.zelmirLevel.levelInfo[camp.config.id] =
            new() { count = 1, beginTime = c.Now - 15_000, lastClaimTime = c.Now - 15_000, endTime = c.Now + 90_500 });

        // The map brings its territories up to date so after every battle.
        camp.UpdateInfo();
        // The spare half second in the end time absorbs this run: 90.5 - 0.2 is still 1分30秒, and
        // one second later 89.3 reads 1分29秒.
        game.Run(0.2);
        Assert.Equal((Look.Occupied, true), (label.showType, label.needInfoButton));
        Assert.Equal(("我的领地", "开采中:1分30秒"), (label.text1Name.Text, label.text1TimeLeft.Text));
        // By now 15.2 of the 30 seconds have gone, about 0.507, which the tolerance covers.
        Assert.Equal(0.5f, label.image1RewardProgress.FillAmount, 0.02f);

        game.Run(1);
        game.Screenshot("territory-mine-countdown");
        Assert.Equal("开采中:1分29秒", label.text1TimeLeft.Text);
    }

    [Fact]
    public void ACampsLabelShowsItsFirstRewardsUntilItHasBeenTaken()
    {
        using var game = BootBefore(PlainCamp, out var camp);
        var label = camp.itemInfo!;
        var template = label.image3RewardTemplate.Node;
        game.Screenshot("territory-first-rewards");
        Assert.Equal((Look.FirstReward, false, "野菜营地"), (label.showType, label.needInfoButton, label.text3Name.Text));
        // The copies share the template's name and parent, so the template itself has to be left
        // out of the count, one copy for each configured reward.
        Assert.Equal(
            camp.itemConfig.rewards.Count,
            template.Parent!.Children.Count(copy => copy != template && copy.Name == template.Name && copy.Active));

        game.EditRole(role => role.zelmirLevel.levelInfo[camp.config.id] = new() { count = 1 });
        camp.UpdateInfo();
        // Passed has no look of its own: the label takes that type and all five nodes must be off.
        Node[] looks =
            [label.nodeOccupied, label.nodeNotOccupied, label.nodeFirstReward, label.nodeRevengeReady, label.nodeNameOnly];
        Assert.Equal((Look.Passed, false), (label.showType, looks.Any(look => look.Active)));
    }

    [Fact]
    public void AMineThatEndedWhileThePlayerWasAwayStillPays()
    {
        using var game = BootBefore(GoldMine, out var camp);
        Win(game, camp);
        var coins = game.Role.coin;
        game.EditRole(role => role.StandAt(21, 8));
        game.Restart(after: TimeSpan.FromHours(2));
        // Two hours exceed the occupation, so the full 60 payments of 5 are due after the restart.
        // The wait itself is the check, as it ends only on the exact sum.
        game.RunUntil(() => game.Role.coin == coins + (60 * 5));
    }

    [Fact]
    public void ASlowReplyStartsOneBattleAndOnlyIfThePlayerIsStillThere()
    {
        using var game = BootBefore(PlainCamp, out var camp);

        // Replies are handed over between frames, so these calls all fall within one request.
        camp.SetSelected();
        camp.SetDeselected();
        camp.SetSelected();
        camp.SetDeselected();
        game.Run(1);
        // The second selection falls while the first request is still open and must not send
        // another.
        Assert.Single(game.Requests<Role_ZelmirFight>());
        // The player was deselected last, so the reply must start no battle and must leave the
        // monsters and the label as they were.
        Assert.Equal((BattleFieldState.None, 5, true), (game.Battle.state, camp.monsterList.Count, camp.itemInfo!.Node.Active));
    }

    [Fact]
    public void NoFightIsWalkedIntoBehindAPageAndOneWalkedIntoAfterIsOnTheRoundWorld()
    {
        using var game = BootBefore(PlainCamp, out var camp);
        game.EditRole(role => role.UnlockTabs());
        // The role's unlocks alone do not suffice here: the HUD is told to take them up before the
        // tab is tapped.
        game.Hud.UnlockFunction();
        var start = game.PlayerPosition;
        game.Tap("图鉴");
        game.HoldKey(Key.Up, 3);
        // With the handbook page open, three seconds of the key must not move the player at all;
        // the same three seconds on the world tab lead into the fight.
        Assert.Equal((false, start), (game.Battle.IsInBattle(), game.PlayerPosition));

        game.Tap("世界");
        game.HoldKey(Key.Up, 3);
        Assert.Equal((true, true), (game.Battle.IsInBattle(), BendingManager.Instance.isBendingOn));
    }

    [Fact]
    public void ARevengeThatRunsOutTakesItsMonstersAway()
    {
        using var game = BootBefore(PlainCamp, out var camp);
        Win(game, camp);
        StandAt(game, camp, camp.graveList[0]);
        game.Tap("帮复仇");
        game.Expect("已领取");
        // One second past the configured duration is enough to expire the revenge.
        game.PassTime(TimeSpan.FromSeconds(camp.itemConfig.revengeDuration + 1));
        game.Step(2);
        // The camp falls back to its state after a win: no monsters, the flag up and the label
        // Passed.
        Assert.Equal((0, false), (camp.monsterList.Count, camp.inRevenge));
        Assert.Equal(GroundMapItemMonsterInfo.Look.Passed, camp.itemInfo!.showType);
        Assert.True(camp.viewContainer.Find("BlueprintFlag_01")!.Active);
    }

    [Fact]
    public void TheServerRefusesFightsAndClaimsThatTheMapWouldNotAllow()
    {
        using var game = GameDriver.Boot();
        // Calls the service directly, past the map that would not offer these fights. In order: an
        // id that is no territory, a camp of the locked chapter 2, and the landing camp, which has
        // no monsters for this role.
        Assert.Equal(["领地不存在", "通过上一章节后解锁此领地", "这里没有怪物"],
            new[] { 101, 3202, GameDriver.LandingCamp }
                .Select(id => game.Await(RoleService.ZelmirFight(new() { id = id })).error));
        Assert.Equal("战斗尚未开始", game.Await(RoleService.ZelmirEnd(new() { win = true })).error);
        Assert.Equal("尚未占领", game.Await(RoleService.ZelmirMonsterClaim(new() { id = GoldMine })).error);
        Assert.Equal("墓碑已过期", game.Await(RoleService.ZelmirRevengeHelp(new() { levelId = PlainCamp, targetRoleId = 77 })).error);
    }

    /// <summary>The camp's enter distance 4.5 and grave range 10.5 make two rings, 3.1 beyond the first and 2.9 / 2 apart.</summary>
    [Fact]
    public void ACampsTombstonesStandOnItsTwoRingsOneEachForTheFallen()
    {
        using var game = BootBefore(PlainCamp, out var camp);
        Win(game, camp);
        var fallen = game.Role.zelmirLevel.revengeInfo[PlainCamp].Keys;
        Assert.NotEmpty(fallen);
        // Both sides are sorted because the order of the stones does not matter; equal lists mean
        // one stone for each fallen role and none besides.
        Assert.Equal(fallen.Order(), camp.graveList.Select(grave => grave.roleId).Order());
        // The first ring lies at 4.5 + 3.1 = 7.6, which leaves 10.5 - 7.6 = 2.9; half of that,
        // 1.45, puts the second at 9.05.
        Assert.All(camp.graveList, grave => Assert.Contains(Math.Round(grave.localPosition.Length(), 2), new[] { 7.6, 9.05 }));
        Assert.Equal(fallen.Count, camp.graveList.Select(grave => grave.localPosition).Distinct().Count());
    }

    [Theory]
    [InlineData(12, 102, new[] { 8.1, 9.4, 10.7 })]
    [InlineData(12, 103, new[] { 8.1, 9.4, 10.7, 12 })]
    [InlineData(6, 35, new[] { 8.1, 9.6 })]
    public void TombstonesTakeSpotsOfTheirOwnOnRings(float range, int count, double[] radii)
    {
        // An enter distance of 5 puts the first ring at 8.1. Range 12 leaves 3.9, three steps of
        // 1.3, and the 103rd stone is the first to need the outermost ring at 12. Range 6 ends
        // inside the first ring, yet 35 stones must still get a second one at about 9.6.
        var spots = LayOutGraves(5, range, count);
        Assert.Equal(count, spots.Distinct().Count());
        Assert.Equal(radii, spots.Select(spot => Math.Round(spot.Length(), 1)).Distinct().Order());
    }

    /// <summary>A camp's monster taunting from a side of the screen has its whole line in sight, the tail still on it.</summary>
    [Theory]
    [InlineData(-9)]
    [InlineData(0)]
    [InlineData(9)]
    public void ATauntNearASideOfTheScreenStaysWholeInSight(float side)
    {
        const int Taunt = 6006;
        using var game = BootBefore(PlainCamp, out var camp);
        var speaker = camp.monsterList[0];
        // Removes a line that the monster may already be saying, so the bubble examined below
        // belongs to the taunt.
        speaker.ForceRemoveDialogue();
        speaker.zelmirTickTimer = 100;
        speaker.Node.Position = game.World.selfPlayer.Node.Position + new Vector3(side, 0, 2);
        speaker.PlayDialogue(Taunt);
        game.Run(1);
        game.Screenshot($"territory-taunt-{side}");

        var bubble = speaker.dialogue!;
        var (label, tail) = (bubble.tex.Node.Rect, bubble.Node.FindDeep("Tail")!.Rect);
        var text = Configs.Dialogue.GetById(Taunt)!.text;
        // A line count of 1 rules out that the text was made to fit by wrapping.
        Assert.Equal((text, 1), (bubble.tex.Text, bubble.tex.LineCount));
        Assert.True(bubble.tex.ShownSize.X <= label.Width + 0.5f, $"{bubble.tex.ShownSize} in {label.Width}");
        var box = label.Node.Parent!.Rect.ScreenBounds;
        var screen = Display.Bounds;
        Assert.True(box.X >= screen.X && box.Max.X <= screen.Max.X && box.Y >= screen.Y && box.Max.Y <= screen.Max.Y, $"the bubble at {box}");

        var layer = GlobalUI.Instance.rectDialogue;
        // The ground is drawn bent, so the head's position has to be converted before it is
        // projected onto the screen. The tail must stay under that point even where the bubble is
        // kept inside the screen's edge.
        var head = BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(OverHeadOf(speaker));
        var under = layer.LocalToScreen(UIUtils.GetScreenPosition(head, layer)).X;
        Assert.Equal(under, tail.ScreenCenter.X, 1);
    }

    /// <summary>
    /// Combines the body's X and Z with the head's height, a point straight above the body even if
    /// the head leans aside.
    /// </summary>
    private static Vector3 OverHeadOf(CharState speaker) =>
        speaker.GetBindPointByKey(BattleGlobal.CharBindPointBody)!.Position
            .WithY(speaker.GetBindPointByKey(BattleGlobal.CharBindPointHead)!.Position.Y);

    /// <summary>
    /// Only for territories of the first chapter, whose ground is loaded for this role. An id other
    /// than PlainCamp gets the start on the right, near the gold mine. The run comes before the
    /// lookup because the ground's items must exist by then, and Single fails if the id is missing.
    /// </summary>
    private static GameDriver BootBefore(int id, out BendingGroundEnvItemMonster camp)
    {
        var game = GameDriver.Boot(role =>
        {
            role.StandAt(id == PlainCamp ? -21 : 21, id == PlainCamp ? 8 : 10);
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
        });
        game.Run(3);
        camp = (BendingGroundEnvItemMonster)game.World.ground.envItems.Single(item => item.config.id == id);
        return game;
    }

    /// <summary>
    /// Reaching the camp only requests the fight; the battle begins with the server's reply, hence
    /// the wait.
    /// </summary>
    private static void Enter(GameDriver game, BendingGroundEnvItemMonster camp)
    {
        game.WalkTo(camp.config.id);
        game.RunUntil(game.Battle.IsInBattle);
    }

    /// <summary>
    /// Returns the kinds of popup that the win brought, all dismissed, so the caller finds a free
    /// map. They are only collected once the HUD is back after the battle.
    /// </summary>
    private static List<Type> Win(GameDriver game, BendingGroundEnvItemMonster camp)
    {
        Enter(game, camp);
        game.Battle.DebugWin();
        game.RunUntil(() => game.World.mainUI is not null);
        return game.DismissPopups(window => game.Screenshot($"territory-{window.GetType().Name}"));
    }

    /// <summary>Tombstones may stand closer together than the reach of one, so the others are cleared away.</summary>
    private static void StandAt(GameDriver game, BendingGroundEnvItemMonster camp, BendingGroundGrave grave)
    {
        // Clear has to run while the list still holds the others; afterwards nothing would lead to
        // their views. The caller is left with a graveList of this one stone.
        camp.graveList.FindAll(other => other != grave).ForEach(other => other.Clear());
        camp.graveList.RemoveAll(other => other != grave);
        // The walk stops as soon as the map takes this stone as the current one, which is what
        // brings up the button awaited next.
        game.WalkTo(grave.viewObj!.Position, until: () => game.World.ground.curGrave == grave);
        game.Expect("帮复仇");
    }
}
