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
            role.StandAt(0, siteZ - 15);
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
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
}
