/*
 * Checks the jump scene by calling its controllers directly where the gate's panel offers no way
 * in. Each test opens the game through JumpGameTests, then steers the run, spawner, pages or
 * result panel through their static instances and reads the state back. Where real play is needed,
 * a JumpBot plays until the given condition holds.
 */
using Jump;

namespace Game.Tests;

/// <summary>The parts of the jump scene that the gate's panel does not lead to: its own result panel, revive, challenge, pages.</summary>
public sealed class JumpSceneTests
{
    /// <summary>
    /// Looked up on each use, so it follows whichever controller is current instead of holding on
    /// to an earlier one.
    /// </summary>
    private static JumpGameController Run => JumpGameController.instance;
    private static JumpPlayerController Ball => JumpPlayerController.instance;

    [Fact]
    public void TheScenesOwnResultPanelReportsOnceShakesItsBoxAndShowsTheRewards()
    {
        using var game = JumpGameTests.AtGate();
        JumpGameTests.Open(game);
        game.Tap("beginBtn");
        game.Run(1);
        Run.CurrentScore = 30;
        Run.ShowGameOverPanel(30).Forget();
        game.Run(1);
        var ui = ReferenceController.instance.uiController;
        Assert.True(ui.gameOverPanel.Active && !ui.gamePanel.Active && ui.rewardBoxImg.Node.Active);
        Assert.Equal(("30", "30"), (ui.finalScoreText.Text, ui.highScoreText.Text));
        Assert.Equal(JumpWords.Get("gameplay.highscore.new"), ui.highScoreLableText.Text);
        game.Screenshot("jump-scene-result");
        game.Run(2.5);
        // The result panel gives way to the navigation buttons while the reward window is up, and
        // is back once that window closes.
        Assert.True(ui.navigationButtonsPanel.Active && !ui.gameOverPanel.Active && ui.continueButton.Active);
        game.Expect("恭喜获得");
        game.Run(1.5);
        game.Screenshot("jump-scene-reward");
        game.Close<Zelmir.UICommonReward>();
        Assert.True(ui.gameOverPanel.Active);

        // The gate's mask lies over the scene's buttons, as the gate's panel owns the run.
        ui.SaveStepButton();
        game.Run(0.5);
        Assert.Equal(30, game.Role.jump.jumpList[120].startScore);
        Assert.False(ui.continueButton.Active);

        var errors = game.TakeErrors(() =>
        {
            Run.ShowGameOverPanel(30).Forget();
            game.Run(0.5);
        });
        // Showing the result again sends a second finish request, which ends in a logged error.
        // Only the start of the message is compared, so the reason after it may vary.
        Assert.Equal(2, game.Requests<Activity_JumpFinish>().Count);
        Assert.Contains(errors, error => error.StartsWith("跳一跳结算失败, err:", StringComparison.Ordinal));
    }

    [Fact]
    public void ARevivedBallComesBackShieldedOnAFlatRunAndPlaysOn()
    {
        using var game = JumpGameTests.AtGate();
        JumpGameTests.Open(game);
        game.Tap("beginBtn");
        new JumpBot(game).Play(() => JumpPlayerController.Position.X > 20);
        // Keeps the ball's x but drops it to y = -3, which must end the run within a second.
        Ball.rigidbodyRef.Position = JumpPlayerController.Position.XY with { Y = -3 };
        game.RunUntil(() => !Run.isGameActive, 1);
        game.Run(1);
        var x = SpawnController.instance.SpawnRevivePlatform();
        game.Run(1);
        Ball.Revive(new Vector3(x, 2, 0));
        game.Run(1);
        Assert.True(Run.isGameActive && Ball.isShieldActive);
        Assert.Equal(x, JumpPlayerController.Position.X, 0.6f);
        new JumpBot(game).Play(() => JumpPlayerController.Position.X > x + 12);
    }

    [Fact]
    public void TheChallengeEndsInAFlatFinishStraight()
    {
        using var game = JumpGameTests.AtGate();
        JumpGameTests.Open(game);
        var spawner = SpawnController.instance;
        // Clears the columns laid at opening, so that they do not mix with those of the challenge.
        Scenes.FindAll<Jump.Platform>().ForEach(column => column.DisablePlatform());
        spawner.LaunchOnChalangeMode(spawner.spawnSetings, 30);
        game.Tap("beginBtn");
        new JumpBot(game).Play(() => spawner.nextLinePositionX > 60);
        var straight = Scenes.FindAll<Jump.Platform>().FindAll(column => column.type != PlatformType.Background
            && column.Node.Position.X >= 30);
        // With nextLinePositionX at 61, Range(30, 31) yields 30 to 60: one column for each whole
        // x, with no gap and no double. Sorting makes the order in which they were found
        // irrelevant.
        Assert.Equal(Enumerable.Range(30, spawner.nextLinePositionX - 30), straight.Select(column => (int)column.Node.Position.X).Order());
        Assert.All(straight, column => Assert.Equal((PlatformType.Normal, 0f), (column.type, column.Node.Position.Y)));
    }

    [Fact]
    public void ClosingTheMenuStartsAPaidRunAndReopeningOrClosingTheMainPageDoesNothing()
    {
        using var game = JumpGameTests.AtGate();
        JumpGameTests.Open(game);
        var pages = PageController.instance;
        Assert.Equal(PageType.Main, pages.CurrentPage);
        var opened = 0;
        pages.onPageLoaded += _ => opened++;
        pages.OpenPage(PageType.Main);
        pages.CloseCurrent();
        pages.BackButton();
        Assert.Equal((0, PageType.Main), (opened, pages.CurrentPage));
        // Read after the calls that must do nothing, so the drop of 2 is the price of the run that
        // closing the menu starts.
        var energy = game.Role.energy;
        pages.DisableMenu(false);
        game.RunUntil(() => Run.isGameActive, 3);
        Assert.Equal((PageType.None, energy - 2), (pages.CurrentPage, game.Role.energy));
    }
}
