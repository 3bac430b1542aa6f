/*
 * Plays the round trip between the world map and a level through a booted game: walk to a site,
 * start a battle, end it, and check what the world, the HUD and the saved role show afterwards.
 * Each test boots its own game through `GameDriver` with a prepared role, so no progress carries
 * over between tests. `BootAtSite` starts beside the orchard with its panel already open, and
 * `CloseResult` brings a finished battle back to the world, which must happen before world state
 * is checked again.
 */
using BattleField;
using Zelmir;

namespace Game.Tests;

/// <summary>From the world into a level and back.</summary>
public sealed class MainRoadTests
{
    private const int OrchardSite = 101;
    private const int DesertSite = 201;

    [Fact]
    public void TheCookWalksToTheSiteWinsAndComesBackRicher()
    {
        using var game = GameDriver.Boot(role => role.StandAt(0, 14));
        game.Run(2);
        game.Screenshot("road-1-world");

        var site = (BendingGroundEnvItemLevel)game.WalkTo(OrchardSite);
        var panel = game.Hud.levelItemInfo;
        // The superset comes first, so the panel may hold other texts but must have these four.
        Assert.Subset(game.Texts(panel).ToHashSet(), new HashSet<string> { "阳光果园", "第1关", "x5", "通过1-3领取" });
        var standing = game.PlayerPosition;
        game.Tap("开始战斗");
        game.Run(1);
        game.Screenshot("road-2-leaving");
        game.Run(1.8);
        game.Screenshot("road-3-arriving");
        game.Fight(until: () => game.Battle.levelTime > 12);
        game.Screenshot("road-4-battle");
        Assert.False(MainUIZelmir.CheckNotNull());
        Assert.False(game.World.worldEnvContainer.Active);

        Assert.True(game.FinishLevel());
        game.Run(2);
        game.Screenshot("road-5-back");

        Assert.Equal(standing, game.PlayerPosition);
        game.Expect("第2关", game.Hud.levelItemInfo);
        // The label now counts on to level 2, as level 1 was won.
        Assert.Equal("1.阳光果园(1-2)", site.itemInfo!.textName.Text);
        Assert.True(game.SavedRole.coin > 0);
        Assert.Equal(
            (game.SavedRole.coin.ToGMK(), game.SavedRole.diamond.ToGMK(), $"{game.SavedRole.energy}/30"),
            (game.Hud.texCoin.Text, game.Hud.texDiamond.Text, game.Hud.texEnergy.Text));
    }

    /// <summary>
    /// A refused start leaves the panel usable, so the same button can then start the battle.
    /// Paying twice would leave less than 25 energy.
    /// </summary>
    [Fact]
    public void ARefusalIsShownAndADoubleClickPaysOnce()
    {
        using var game = BootAtSite();
        game.Server.RefuseNext<Fight_Begin>("体力不足");
        game.Tap("开始战斗");
        game.Expect("体力不足");

        var start = game.Hud.levelItemInfo.btnStart;
        // No step runs between the clicks, so the second comes before the game has moved on from
        // the first.
        start.Click();
        start.Click();
        game.Step(2);
        var mode = game.Battle.battleMode;
        game.World.LoadBattle(BattleModeType.LevelBattle);

        // Checked first, since two nulls would also pass as the same mode.
        Assert.NotNull(mode);
        Assert.Same(mode, game.Battle.battleMode);
        Assert.Equal(25, game.SavedRole.energy);
    }

    [Fact]
    public void TwoBattlesLeaveTheWorldAsItWas()
    {
        using var game = BootAtSite();
        game.Run(3);
        var (camera, view, grass) = (Camera.Main!.Node, Global.selfPlayerView!, game.World.ground.grassContainer);
        // The pose is copied by value here, so the camera's later moves can't change what it is
        // compared with.
        var (pose, objects, plants) = ((camera.Position, camera.Euler), Objects(), grass.Children.Count);
        var home = game.PlayerPosition;

        for (var battle = 0; battle < 2; battle++)
        {
            game.Tap("开始战斗");
            game.Fight(until: () => game.Battle.levelTime > 6);
            // Leaves the battle unwon; the result window still follows.
            game.HitKey(Key.Escape);
            CloseResult(game);
            game.DismissPopups();
            game.Run(4);
        }

        Assert.InRange(Vector3.Distance(pose.Position, camera.Position) + Vector3.Distance(pose.Euler, camera.Euler), 0, 0.01);
        Assert.Equal(objects, Objects());
        Assert.Equal((game.World.selfPlayer.Node, new Vector3(2)), (view.Parent, view.LocalScale));
        Assert.Equal((0.015f, 50), (MathF.Round(BendingManager.Instance.curAmount, 4), Clock.FrameRate));

        // Going far up the road and home again makes the grass follow the player; its count must
        // come back to the same number.
        foreach (var place in new[] { home.WithZ(400), home })
        {
            game.World.selfPlayer.Node.Position = place;
            game.Run(1.5);
        }

        Assert.Equal(plants, grass.Children.Count);

        // Paths are sorted but not made distinct, so order doesn't matter while a leftover copy
        // under the same path still shows.
        static List<string> Objects() => [.. Scenes.Active.Roots.SelectMany(root => root.Tree())
            .Concat(UIRoot.Instance.LevelLayer.Children).Select(node => node.Path).Order()];
    }

    [Fact]
    public void TheNextChaptersFogLiftsWhenTheOneBeforeIsWon()
    {
        using var game = GameDriver.Boot(role =>
        {
            role.StandAt(0, 108);
            // 103 is the orchard's last level and not yet won, which keeps the desert fogged.
            role.levelInfo.curLevel = 103;
        });
        game.Run(2);
        game.Screenshot("world-fog");
        var site = (BendingGroundEnvItemLevel)game.WalkTo(DesertSite);
        Assert.Equal((true, false, false), (site.hasFog, site.isPlayerIn, site.itemInfo!.Node.Active));

        // The fogged site doesn't open the panel itself, so it is opened by hand to show that the
        // start is refused before any request is sent.
        game.Hud.levelItemInfo.ShowMapItemInfo(site);
        game.Tap("btnStart");
        game.Expect("通过上一章节后解锁此关卡");
        Assert.Empty(game.Requests<Fight_Begin>());

        game.BeginLevel(103);
        game.WinLevelAtOnce();
        CloseResult(game);

        game.Expect("香料沙漠", game.Hud.levelItemInfo);
        Assert.Equal((false, true, 201), (site.hasFog, site.itemInfo.Node.Active, game.Hud.levelItemInfo.battleLevelId));
        Assert.Null(site.viewContainer.Find("BlueprintCloud_01"));
    }

    [Fact]
    public void APassedChapterOffersItsLastLevelAndThePanelHoldsUntilTheWiderRadius()
    {
        using var game = BootAtSite(level: 201);
        var (panel, site) = (game.Hud.levelItemInfo, game.World.ground.curEnvItem!);
        Assert.Equal(("第3关", 103, false), (panel.textLevel.Text, panel.battleLevelId, panel.nodeReward.Active));
        game.Run(2);
        game.Screenshot("world-site-passed");

        // The panel opens and closes at different radii: still open at 6, closed at 7, still
        // closed back at 6, open again at 5.
        foreach (var (distance, isOpen) in new[] { (6f, true), (7f, false), (6f, false), (5f, true) })
        {
            game.World.selfPlayer.Node.Position = site.position - (Vector3.UnitZ * distance);
            game.Run(0.6);
            Assert.Equal(isOpen, panel.Node.Active);
        }

        // Coming back while the panel closes keeps it.
        site.SetDeselected();
        site.SetSelected();
        game.Run(1);
        Assert.True(panel.Node.Active);
    }

    [Fact]
    public void TheLabelMarksThePassedLevelsOnItsTrack()
    {
        using var game = BootAtSite(level: 103);
        var label = ((BendingGroundEnvItemLevel)game.World.ground.curEnvItem!).itemInfo!;

        // With 103 next, 101 and 102 are passed: both points are marked, but only the line between
        // them, at -42, halfway from -84 to 0.
        Assert.Equal([-84, 0], PlacesOf(label.nodeLevelPoint));
        Assert.Equal([-42, 42], PlacesOf(label.nodeLevelLine.Node));
        Assert.Equal([-84, 0], PlacesOf(label.nodePassedLevelPoint));
        Assert.Equal([-42], PlacesOf(label.nodePassedLevelLine.Node));

        IEnumerable<float> PlacesOf(Node template) =>
            label.nodesContainer.Children.Where(copy => copy.Name == template.Name).Select(copy => copy.LocalPosition.X);
    }

    /// <summary>
    /// The role stands near enough for the panel to open without a walk. A `level` past 103 makes
    /// the orchard a passed chapter.
    /// </summary>
    private static GameDriver BootAtSite(int level = 101)
    {
        var game = GameDriver.Boot(role =>
        {
            role.StandAt(-2, 25);
            role.levelInfo.curLevel = level;
        });
        game.Expect("开始战斗");
        game.Step();
        return game;
    }

    private static void CloseResult(GameDriver game)
    {
        var result = game.Window<UIGameEndPop>();
        // The close button takes no press until it is interactable, so tapping at once could be
        // lost.
        game.RunUntil(() => result.BtnClose!.Interactable);
        game.Tap(result.BtnClose!);
        game.RunUntil(MainUIZelmir.CheckNotNull);
    }
}
