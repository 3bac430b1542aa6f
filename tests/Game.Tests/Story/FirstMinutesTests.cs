/*
 * Plays a newcomer's first session through GameDriver: the opening story, the fight at the landing
 * camp, the first two main tasks and level 101, up to the unlocked tabs. One test goes straight
 * through; the others restart the game, lose the fight, end the session or have the server refuse
 * the fight, and check that the player still gets there. The steps build on one another:
 * WatchStory answers the question that holds the story up, the camp fight follows, its popups are
 * dismissed, and only then does ClaimTask find a task to tap.
 */
using BattleField;
using Zelmir;

namespace Game.Tests;

public sealed class FirstMinutesTests
{
    private static readonly GameSetup Newcomer = new() { IsNewcomer = true };

    [Fact]
    public void TheStoryLeadsThroughTheFirstFightAndLevelToTheUnlockedTabs()
    {
        using var game = GameDriver.Boot(Newcomer);
        Assert.Null(game.World.mainUI);
        game.Run(5.5);
        game.Screenshot("story-1-cartoon");
        game.Expect("总算追上你们了");
        game.Run(0.5);
        game.Screenshot("story-2-landing");

        // The story waits for its answer.
        game.Run(20);
        game.Screenshot("story-3-question");
        game.Tap("不是");
        game.Expect("只是榨个汁");
        Assert.False(game.Sees("今晚就喝柠檬汤"));
        game.Expect("酸倒他");
        game.Run(0.5);
        game.Screenshot("story-4-threat");
        game.RunUntil(game.Battle.IsInBattle);
        // The opening must have logged exactly one start and one end by the time the battle
        // begins.
        Assert.Equal((1, 1), (game.Events("c_start_new").Count, game.Events("c_end_new").Count));
        game.Run(1);
        game.Screenshot("story-5-fight");

        game.FinishCampFight();
        // This first fight is reported as won and escaped at once, and Single also fails if the
        // end is sent twice.
        Assert.Equal((true, true), game.Requests<Role_ZelmirEnd>().Select(end => (end.win, end.escaped)).Single());
        Assert.False(game.Hud.mainTask.Node.Active);
        // Equivalent ignores the order of the popups, while strict still fails on one too many.
        Assert.Equivalent(
            new[] { typeof(UIGetNewHandBook), typeof(UIMainTaskBegin), typeof(UIPopReward) }.Select(type => type.Name),
            Greet(game, "6").Select(type => type.Name), strict: true);
        game.Run(1.5);
        game.Screenshot("story-7-world");
        ClaimTask(game, 1);

        game.WalkTo(101);
        game.Tap("开始战斗");
        Assert.True(game.FinishLevel());
        game.RunUntil(() => game.World.mainUI is not null);
        Assert.Contains(typeof(UICompleteMainTaskPop), Greet(game, "8"));
        ClaimTask(game, 2);
        game.Run(2);
        game.Screenshot("story-9-tabs");
        Assert.All([FunctionType.shop, FunctionType.equipment, FunctionType.handbook],
            function => Assert.True(game.SavedRole.functionUnlock[(int)function], $"{function}"));
    }

    [Fact]
    public void AFirstFightThatIsLostOrBrokenOffCanBeFoughtAgain()
    {
        using var game = GameDriver.Boot(Newcomer);
        // Three seconds in, the story is still running, so WatchStory after the restart has to
        // meet the question again.
        game.Run(3);
        game.Restart();
        WatchStory(game);
        game.RunUntil(game.Battle.IsInBattle);
        game.Restart();
        game.RunUntil(game.Battle.IsInBattle);
        // Nobody answered a question since the restart: a fight broken off after the story begins
        // again without it.
        Assert.False(game.World.inOpening);

        game.Battle.PlayerDeath();
        game.Expect("挑战失败");
        Assert.Equal([typeof(UIMainTaskBegin)], game.DismissPopups());
        // Two seconds without a battle show that a loss does not throw the player straight back
        // in; WinLandingCamp has to walk there.
        game.Run(2);
        Assert.False(game.Battle.IsInBattle());
        WinLandingCamp(game);

        // Closed before the new card was taken, the game shows it again.
        game.Restart();
        Assert.Equal([typeof(UIGetNewHandBook)], game.DismissPopups());
        ClaimTask(game, 1);
        Assert.True(game.SavedRole.functionUnlock[(int)FunctionType.handbook]);
    }

    [Fact]
    public void ClosingTheGameAtEachLaterStepLosesNoUnlock()
    {
        using var game = GameDriver.Boot(Newcomer);
        WatchStory(game);
        game.FinishCampFight();
        game.Restart();
        game.DismissPopups();
        game.Restart();
        ClaimTask(game, 1);
        game.Restart();
        StartFirstLevel();
        game.Restart();
        StartFirstLevel();
        game.WinLevelAtOnce();
        // Waiting for the result window makes sure that the win has been handled before the
        // restart cuts it off.
        game.Window<UIGameEndPop>();

        // Neither the result nor the new weapon has been taken in.
        game.Restart();
        game.RunUntil(() => UIManager.Instance.popCount > 0);
        game.Restart();
        game.DismissPopups();
        ClaimTask(game, 2);
        game.Run(1);
        game.Restart();
        // Popups that were dismissed before a restart must not come back after it.
        Assert.Empty(game.DismissPopups());
        Assert.All(["商店", "装备", "图鉴"], tab => Assert.True(game.CanTap(tab), tab));

        void StartFirstLevel()
        {
            game.WalkTo(101);
            game.Tap("开始战斗");
            game.RunUntil(game.Battle.IsInBattle);
        }
    }

    [Fact]
    public void ASessionThatEndsInTheStoryTellsItAgain()
    {
        using var game = GameDriver.Boot(Newcomer);
        game.RunUntil(() => game.CanTap("是的"));
        game.Server.EndSessions("维护");
        // The ended session leads back to the Startup scene, and the errors raised on the way are
        // collected here rather than left to the driver.
        game.TakeErrors(() => game.RunUntil(() => Scenes.Get("Startup") is not null));
        game.RunIntoWorld();
        WatchStory(game);
        game.FinishCampFight();
        Assert.Equal(1, game.SavedRole.zelmirLevel.levelInfo[GameDriver.LandingCamp].count);
    }

    [Fact]
    public void ARefusedFirstFightStillBringsTheHud()
    {
        using var game = GameDriver.Boot(Newcomer);
        game.Server.RefuseNext<Role_ZelmirFight>("稍后再试");
        // The fight is requested once the story is answered, so the answer has to lie inside the
        // block that collects errors.
        var errors = game.TakeErrors(() =>
        {
            WatchStory(game);
            game.RunUntil(() => game.World.mainUI is not null);
        });

        Assert.Contains("enter zelmir battle err: 稍后再试", Assert.Single(errors));
        // Only one request was refused, so the same camp can now be fought on foot.
        WinLandingCamp(game);
    }

    private static void WatchStory(GameDriver game)
    {
        game.RunUntil(() => game.CanTap("是的"));
        game.Tap("是的");
    }

    /// <summary>
    /// Needs a world with the HUD up and a camp not yet won, since the saved count must come out as
    /// exactly 1.
    /// </summary>
    private static void WinLandingCamp(GameDriver game)
    {
        game.WalkTo(new Vector3(0, 0, -10));
        game.WalkTo(GameDriver.LandingCamp);
        game.FinishCampFight();
        Assert.Equal(1, game.SavedRole.zelmirLevel.levelInfo[GameDriver.LandingCamp].count);
    }

    private static List<Type> Greet(GameDriver game, string step) => game.DismissPopups(window =>
    {
        game.Run(0.6);
        game.Screenshot($"story-{step}-{window.GetType().Name}");
    });

    /// <summary>
    /// The label of the following task is the proof of the claim: after task 1, 主线任务2 must show.
    /// </summary>
    private static void ClaimTask(GameDriver game, int id)
    {
        game.Tap($"主线任务{id}");
        game.Expect($"主线任务{id + 1}");
    }
}
