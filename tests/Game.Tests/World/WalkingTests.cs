/*
 * Plays the real game through GameDriver: each test boots its own game, feeds it stick, key or
 * server events, lets game time run, and then reads positions, sent requests, windows or scenes.
 * The first tests cover how input becomes movement and what stops it; the last three cover how the
 * game recovers when the server or the session goes away. Time moves only through the driver's
 * calls, so an assertion sees the state as the last run or step left it. Counts and distances
 * therefore depend on the exact durations given.
 */
using BattleField;

namespace Game.Tests;

public sealed class WalkingTests
{
    private const string EdgeTip = "未知区域,请返回";
    private const string OfflineTip = "您已断线，请重新登录";

    [Theory]
    [InlineData(110)]
    [InlineData(111)]
    public void TheCookStopsAtThePondsWaterAndTheDepositsRock(int mapItemId)
    {
        using var game = GameDriver.Boot(role => role.StandAt(12, 48));
        game.DismissPopups();
        var item = game.World.ground.envItems.Single(item => item.config.id == mapItemId);
        // Lines him up on the item's Z first, so that the push that follows runs straight along X
        // at its middle.
        game.WalkTo(new Vector3(12, 0, item.position.Z));
        var nearest = float.MaxValue;
        for (var i = 0; i < 150; i++)
        {
            // Aimed anew at the middle in each frame, so he keeps pressing inwards even if the rim
            // turns him aside.
            game.HoldStick((item.position - game.PlayerPosition).XZ.Normalized);
            game.Step();
            nearest = MathF.Min(nearest, Vector2.Distance(item.position.XZ, game.PlayerPosition.XZ));
        }

        game.Release();
        Assert.True(item.isPlayerIn);
        // The lower bound fails if he gets into the solid circle, the upper one if he is stopped
        // short and never touches it.
        Assert.InRange(nearest, item.solidRadius - 0.01f, item.solidRadius + 0.2f);
    }

    [Fact]
    public void ThePositionGoesOutWhileWalkingAndOnStoppingAndTheNextLoginStartsThere()
    {
        using var game = GameDriver.Boot(role => role.StandAt(32, 50));
        game.Run(3);
        Assert.Empty(game.Requests<Role_ZelmirPos>());

        game.HoldKey(Key.Up, 5);
        // Standing still sent nothing, and five seconds of walking send three. The four idle
        // seconds after may add just one, the report of where he stopped, which the restart then
        // has to reproduce exactly.
        Assert.Equal(3, game.Requests<Role_ZelmirPos>().Count);
        game.Run(4);
        Assert.Equal(4, game.Requests<Role_ZelmirPos>().Count);

        var stoppedAt = game.PlayerPosition;
        Assert.InRange(stoppedAt.Z, 76, 79);
        game.Restart();
        Assert.Equal(stoppedAt, game.PlayerPosition);
    }

    [Fact]
    public void TheKeysWalkOnlyWhenNothingStandsInFrontOfTheStick()
    {
        using var game = GameDriver.Boot(role => role.StandAt(32, 50));
        game.Run(3);
        var start = game.PlayerPosition;

        UIManager.Instance.OpenPopWindow(UIDef.UIPopSetting);
        game.Run(1);
        game.HoldKey(Key.Up, 2);
        Assert.Equal(start, game.PlayerPosition);

        // Finding something to dismiss proves that the window was still open while the key was
        // held, so the standstill above was its doing.
        Assert.NotEmpty(game.DismissPopups());
        game.HoldKey(Key.Up, 2);
        Assert.True(game.PlayerPosition.Z > start.Z + 3, $"The cook stood at {game.PlayerPosition} from {start}.");
    }

    /// <summary>
    /// Walking by the keys, in the world and in a fight, the stick's knob leans the way he walks, and comes back to its middle when
    /// the keys are let go; the stick's own direction stays at rest all the while.
    /// </summary>
    [Fact]
    public void TheSticksKnobLeansTheWayTheKeysWalkHim()
    {
        using var game = GameDriver.Boot(role => role.StandAt(32, 50));
        game.Run(3);
        AssertKnobFollows(game, game.Hud.joystick, Key.D, Vector2.UnitX);

        game.BeginLevel(101);
        // The level loads over several frames, so the fight's stick can be looked up only once the
        // player and the active battle view exist.
        game.RunUntil(() => game.Battle.SelfPlayer is not null && Scenes.Find<MainUIBattle>() is { Node.ActiveInTree: true });
        AssertKnobFollows(game, game.Find<MainUIBattle>().Joystick, Key.Up, Vector2.UnitY);
    }

    private static void AssertKnobFollows(GameDriver game, Joystick stick, Key key, Vector2 way)
    {
        game.Screenshot($"stick-keys-before-{key}");
        Input.Feed.PressKey(key);
        game.Run(0.5);
        game.Screenshot($"stick-keys-{key}");
        // A key leans the knob by the full radius, so the way passed in has to be of length 1.
        Assert.Equal(way * stick.Radius, stick.Knob.Position);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Input.Feed.ReleaseKey(key);
        game.Run(0.2);
        Assert.Equal(Vector2.Zero, stick.Knob.Position);
    }

    [Fact]
    public void ALightPushWalksAtFullSpeedAndTheCameraFollows()
    {
        using var game = GameDriver.Boot(role => role.StandAt(32, 50));
        var player = game.World.selfPlayer;

        // The walk begins while the camera is still moving into place.
        game.HoldStick(new Vector2(-0.2f, -0.2f));
        game.Step();
        game.Run(1);

        Assert.Equal(DataManager.Instance.GetSettingsValue(SettingType.speed), player.realSpeed);
        // Yaw counts from +Z towards +X, so the way (-1, -1) gives 180 + 45 = 225 degrees.
        Assert.Equal(225, player.Node.Euler.Y, 0.5);
        var offset = Camera.Main!.Node.Position - game.PlayerPosition;
        Assert.InRange(Vector3.Distance(game.World.zelmirCameraPos.Position, offset), 0, 0.001);
    }

    [Fact]
    public void TheEdgeHoldsThePlayerAndWarnsEveryTwoSeconds()
    {
        using var game = GameDriver.Boot(role => role.StandAt(57.9f, 50));
        HashSet<UITips> tips = [];

        game.HoldStick(Vector2.UnitX);
        game.Expect(EdgeTip);
        for (var frame = 0; frame < 5 * Clock.FrameRate; frame++)
        {
            tips.UnionWith(Scenes.FindAll<UITips>());
            game.Step();
        }

        // The set counts a tip once however many frames it stays up. With one at the start and one
        // every two seconds, five seconds hold those at about 0, 2 and 4.
        Assert.Equal(3, tips.Count);
        Assert.Equal(58, game.PlayerPosition.X);
        game.Screenshot("world-edge");
    }

    [Fact]
    public void AServerThatIsGoneSendsTheGameBackToItsStart()
    {
        using var game = GameDriver.Boot();
        // Set before the server goes, as no reply can come from it afterwards.
        game.WaitsForNetwork = false;

        game.Server.Dispose();
        game.TakeErrors(() => game.RunUntil(() => game.Sees(OfflineTip), within: 30));
        game.TakeErrors(() => game.RunUntil(() => Scenes.Get("Startup") is not null, within: 1.2));
    }

    [Fact]
    public void ASessionThatEndsUnderAPopUpDoesNotHoldUpLaterOnes()
    {
        using var game = GameDriver.Boot();
        game.Tap(game.Hud.btnMenu);
        game.Run(1);
        game.Server.EndSessions("维护");
        game.TakeErrors(() => game.RunUntil(() => Scenes.Get("Startup") is not null));
        game.RunIntoWorld();
        game.EditRole(role => role.taskAll.main.state = EMTaskState.finish);
        // Finishing the main task has to bring up its window in the new session; a pop-up still
        // counted as open from the old one would keep it back.
        game.Window<Zelmir.UICompleteMainTaskPop>();
    }

    [Fact]
    public void ASessionThatEndsInABattleRestartsIntoAWorkingWorld()
    {
        using var game = GameDriver.Boot();
        var first = game.World;
        game.BeginLevel(101);
        game.Fight(until: () => game.Battle.levelTime > 3);

        game.Server.EndSessions("维护");
        game.TakeErrors(() => game.Expect(OfflineTip));
        game.RunUntil(() => Scenes.Get("Startup") is not null, within: 1.2);
        game.RunIntoWorld();

        // A new world object and a single main view show that nothing of the first session was
        // kept or doubled, and the walk that the new world takes input.
        Assert.NotSame(first, game.World);
        Assert.Single(Scenes.FindAll<Zelmir.MainUIZelmir>());
        game.WalkTo(new Vector3(0, 0, -8));
    }
}
