/*
 * Checks the level sites of the world map: first that the five chapters show their own name at the
 * expected place, then how the last chapter looks once there is no further level to move on to.
 * Both tests boot a role placed near the site, walk to it and compare the HUD panel with the label
 * on the site. The second also wins a battle, which needs the level shortened on the client and on
 * the server alike.
 */
using Zelmir;

namespace Game.Tests;

public sealed class ChapterTests
{
    [Theory]
    [InlineData(1, "阳光果园", 26)]
    [InlineData(2, "香料沙漠", 120)]
    [InlineData(3, "糖霜雪原", 200)]
    [InlineData(4, "麻辣火山", 280)]
    [InlineData(5, "月光花园", 360)]
    public void EachChapterHasItsLevelSite(int chapter, string name, float siteZ)
    {
        using var game = GameDriver.Boot(role =>
        {
            role.UnlockTabs();
            // The role starts 15 units short of the site along Z, so the walk is brief; chapter 2
            // starts at 105 for a site at 120.
            role.StandAt(0, siteZ - 15);
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            // Level ids are the chapter times 100 plus the position in it, so chapter 3 begins at
            // 301.
            role.levelInfo.curLevel = (chapter * 100) + 1;
        });
        game.Run(2);
        game.Screenshot($"world-chapter{chapter}");

        var site = (BendingGroundEnvItemLevel)game.WalkTo((chapter * 100) + 1);
        game.Expect(name, game.Hud.levelItemInfo);
        Assert.Equal($"{chapter}.{name}({chapter}-1)", site.itemInfo!.textName.Text);
        game.Run(0.5);
        game.Screenshot($"world-site{chapter}");
    }

    /// <summary>No chapter follows the last, so its last level stays the current one after it is won.</summary>
    [Fact]
    public void TheLastChapterShowsAsClearedOnceItsLastLevelIsWon()
    {
        const int LastLevel = 503;
        const int NightSite = 501;
        using var game = GameDriver.Boot(role =>
        {
            role.UnlockTabs();
            role.StandAt(0, 345);
            role.levelInfo.curLevel = LastLevel;
        });
        game.DismissPopups();
        var site = (BendingGroundEnvItemLevel)game.WalkTo(NightSite);
        var panel = game.Hud.levelItemInfo;
        game.Expect("通过5-3领取", panel);
        Assert.True(site.itemInfo!.nodeProgress.Active);

        var (battle, waves) = (game.Battle, Configs.LevelInfoConfig.map[LastLevel].waves);
        waves[0]!.totalCount = 1;
        // Removing Count - 2 entries from index 1 keeps the first and last waves: of five, indexes
        // 1 to 3 go. The level needs at least two waves, or the count turns negative.
        waves.RemoveRange(1, waves.Count - 2);

        // The server, which believes a win only once the level's waves can have come, keeps its own copy of the level.
        game.OnServer(c =>
        {
            var level = c.Tables.LevelInfoConfig.map[LastLevel];
            c.Tables.LevelWaveConfig.map[level.c_item_waves[0]].totalCount = 1;
            level.c_item_waves = [level.c_item_waves[0], level.c_item_waves[^1]];
        });
        game.Tap("开始战斗");
        // The fight runs until the boss bar appears, because its target identifies the boss and
        // thereby the side whose characters are cut to 1 hp.
        game.Fight(until: () => battle.mainUI?.bossBloodBar.Node.Active == true);
        var boss = battle.mainUI!.bossBloodBar.target!;
        battle.CharList.FindAll(other => other.side == boss.side).ForEach(foe => foe.resource.hp = 1);
        Assert.True(game.FinishLevel());
        game.DismissPopups();
        game.Run(2);

        Assert.Equal((LastLevel, 1), (game.SavedRole.levelInfo.curLevel, game.SavedRole.levelInfo.levelDetailInfo[LastLevel].winCount));
        // The world and its HUD are built anew after a battle.
        (site, panel) = ((BendingGroundEnvItemLevel)game.World.ground.envItems.Single(item => item.config.id == NightSite), game.Hud.levelItemInfo);
        Assert.True(site.isPlayerIn);
        Assert.Contains("第3关", game.Texts(panel));
        Assert.False(panel.nodeReward.Active);
        Assert.Equal((0, LastLevel), (game.Texts(panel).Count(text => text.StartsWith("通过", StringComparison.Ordinal)), panel.battleLevelId));
        var label = site.itemInfo!;
        // The site keeps id 501 while its label follows the current level, 503, hence 5-3.
        Assert.Equal((true, false, "5.月光花园(5-3)"), (label.nodePassed.Active, label.nodeProgress.Active, label.textName.Text));
        game.Screenshot("world-last-chapter-cleared");
    }
}
