/*
 * Drives the jump game through the gate's panel: quitting while it loads, pausing, replaying and
 * destroying it. Each test boots its own game with JumpGameTests.AtGate and then acts by taps,
 * events or direct calls. Time is advanced through the driver, so the seconds and frames given
 * pick the moment of a load or animation that is checked.
 */
using Jump;

namespace Game.Tests;

public sealed class JumpPanelTests
{
    private const int JumpGate = 120;

    [Fact]
    public void AQuitInAnyFrameOfTheLoadLeavesNoGameBehind()
    {
        using var game = JumpGameTests.AtGate();
        // One game serves all twelve passes, so whatever a quit leaves behind also burdens the
        // next opening. Pass 0 closes right after the 0.85 seconds and pass 11 eleven frames
        // later, which sweeps the quit across the load.
        for (var frames = 0; frames < 12; frames++)
        {
            game.Tap("openStageBtn");
            game.Run(0.85);
            game.Step(frames);
            game.Find<UIJumpZelmir>().closeStageBtn.Require<Button>().Click();
            game.Run(1.5);
            var jumpLeft = Scenes.Get(JumpInit.SceneName) is not null || game.Sees("跳一跳", game.Find<UIJumpZelmir>().beginUI);
            Assert.False(jumpLeft, $"{frames}");
            Assert.Single(AudioMixer.Main.Voices, voice => voice.Loops);
        }
    }

    /// <summary>Whatever the best score, the start panel shows the flag's name "你的纪录" whole wherever its pole is in sight.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    public void TheBestScoresNameIsReadWholeBesideTheStartPanel(int best)
    {
        using var game = JumpGameTests.AtGate(role: role => role.jump.jumpList[JumpGate] = new() { maxScore = best });
        JumpGameTests.Open(game);
        game.Screenshot($"jump-best-{best}");
        var pointer = Scenes.FindAll<ScorePointer>().Single(flag => flag.Node.ActiveInTree);
        var camera = CameraController.instance.cameraRef;
        Assert.InRange(camera.WorldToScreen(pointer.Node.Find("Flag")!.Position).X, 0, Display.Width);
        var label = pointer.scoreText;
        Assert.Equal("你的纪录", label.Text);
        // The label's ends lie half its shown width to either side of its origin: a width of 4
        // gives x = -2 and 2, which are carried into the world and then to screen pixels.
        var edges = new[] { -1, 1 }.Select(side => camera.WorldToScreen(
            label.Node.ToWorldPoint(Vector3.UnitX * side * label.ShownSize.X / 2)).X).ToList();
        Assert.True(edges.Min() >= 0 && edges.Max() <= Display.Width, $"the name runs from {edges.Min()} to {edges.Max()}");
    }

    [Fact]
    public void TapsDoNotReachTheHiddenHud()
    {
        using var game = JumpGameTests.AtGate();
        var button = game.Hud.Node.GetAllInChildren<Button>().First(button => game.CanTap(button.Node.Name, button.Node.Parent));
        var (place, clicks) = (button.Node.Rect.ScreenCenter, 0);
        button.Clicked.Add(() => clicks++);
        JumpGameTests.Open(game);
        game.Tap(place);
        game.Tap("closeStageBtn");
        // This tap comes straight after the close. The last one, 1.5 seconds later, shows that the
        // spot does hit the button; without it a count of 0 would prove nothing.
        game.Tap(place);
        game.Run(1.5);
        Assert.Equal(0, clicks);
        game.Tap(place);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APanelDestroyedOverAPausedGameGivesTheWorldBack()
    {
        using var game = JumpGameTests.AtGate();
        var place = CameraManager.Instance.Node.Position;
        JumpGameTests.Open(game);
        EventDispatcher.Instance.DispatchEvent(EventType.JumpPause);
        // Destroying the node goes round the close button, so scene, clock, HUD, camera and sound
        // have to be restored by the teardown itself.
        game.Find<UIJumpZelmir>().Node.Destroy();
        game.Run(2);
        Assert.Null(Scenes.Get(JumpInit.SceneName));
        Assert.True(Clock.Scale == 1 && !game.Hud.IsCovered && Vector3.Distance(place, CameraManager.Instance.Node.Position) < 0.5f);
        Assert.Single(AudioMixer.Main.Voices, voice => voice.Loops);
    }

    [Fact]
    public void AReplayInheritsNothingFromTheRunBefore()
    {
        using var game = JumpGameTests.AtGate();
        JumpGameTests.Open(game);
        game.Tap("beginBtn");
        game.Run(0.6);
        // With a score of 1 the first result offers "保存分数"; the second run ends with no score set,
        // so the same offer there would betray a carried-over score.
        JumpGameController.instance.CurrentScore = 1;
        JumpGameController.instance.GameOver(DeathReason.Falling);
        game.Expect("保存分数");

        // A half-spawned group, and a state text that is still growing.
        JumpPools.Take("MovingPlatform", new Vector3(20, 0, 0)).Require<MovingPlatformBehaviour>().Init(new(3, 1));
        JumpPlayerController.instance.newComboStateText.Init("FEVER!", TextStyle.MiddleState);
        EventDispatcher.Instance.DispatchEvent(EventType.JumpBegin, false);
        // Sent twice in a row, so that a restart arriving on top of another must still end with
        // one controller.
        EventDispatcher.Instance.DispatchEvent(EventType.JumpBegin, false);
        game.Run(2);
        Assert.Single(Scenes.FindAll<JumpGameController>());
        Assert.Empty(MovingPlatformBehaviour.currentlySpawningMovingPlatform);
        game.Tap("beginBtn");
        JumpPlayerController.instance.comboText1.Init("MISS", TextStyle.ComboBreak);
        Assert.True(game.Sees("MISS"));
        JumpGameController.instance.GameOver(DeathReason.Falling);
        game.Expect("再来一次");
        Assert.False(game.Sees("保存分数"));
    }

    [Fact]
    public void TheConsolePausesAndResumesARun()
    {
        using var game = JumpGameTests.AtGate(debug: true);
        JumpGameTests.Open(game);
        game.HitKey(Key.Backquote);
        game.Step();
        // The same command toggles: its first entry stops the clock at 0, its second sets it back
        // to 1.
        foreach (var scale in (float[])[0, 1])
        {
            game.Type("jumpPause");
            game.HitKey(Key.Enter);
            game.Step(2);
            Assert.Equal(scale, Clock.Scale);
        }
    }
}
