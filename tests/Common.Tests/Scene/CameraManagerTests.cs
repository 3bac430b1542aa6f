/*
 * Tests how the camera follows the player, moves to a pose, and applies offsets, hits and changes
 * of view. SetUp puts the camera above a player at the origin and starts following when that first
 * move arrives. The tests then shift the player and step the stage, since the camera changes place
 * only as time passes.
 */
namespace Common.Tests;

public class CameraManagerTests
{
    /// <summary>
    /// These limits are so wide that they never hold the camera back in a test.
    /// </summary>
    private static readonly Edge Open = new(-1000, 1000, -1000, 1000);
    private static readonly Vector3 Above = new(0, 20, 0);
    private static readonly Vector3 Down = new(90, 0, 0);

    [Fact]
    public void FollowingStopsWhereTheEdgeWouldComeIntoView()
    {
        using var stage = new Stage();
        var (manager, player) = SetUp(new Edge(-10, 10, -30, 30));
        player.Position = new Vector3(9, 0, 5);
        stage.Step();
        // The player at 9 would pull the view past the edge at 10, so the camera stops with that
        // edge exactly on the right border, at viewport x = 1.
        Assert.Equal(1, manager.camera.WorldToViewport(new Vector3(10, 0, 0)).X, 0.001f);
        Assert.Equal(5, manager.Node.Position.Z, 0.001f);
        // The offset is what the edge took away from following, here along x alone.
        AssertNear(new Vector3(manager.Node.Position.X - 9, 0, 0), manager.GetOffset());
    }

    [Fact]
    public void AMoveGoesToAWorldPoseWhereverFollowingHasLed()
    {
        using var stage = new Stage();
        var (manager, player) = SetUp(Open);
        player.Position = new Vector3(50, 0, 50);
        stage.Step();

        var (goal, arrivals) = (new Vector3(48, 10, 40), new List<string>());
        manager.Move(Vector3.Zero, Down, 3, () => arrivals.Add("replaced"));
        // This move replaces the one before it, whose callback must not run even though the four
        // seconds below would have covered it.
        manager.Move(goal, new Vector3(45, 0, 0), 1.8f, () => manager.SetFollow(player, Open));
        stage.Run(4);
        AssertNear(goal, manager.camera.Node.Position);
        Assert.Equal(45, manager.camera.Node.Euler.X, 0.01f);
        Assert.Empty(arrivals);

        player.Position += Vector3.UnitX;
        stage.Step();
        // Following keeps the distance it had when it began, so one step of the player moves the
        // camera by one from the goal.
        AssertNear(goal + Vector3.UnitX, manager.camera.Node.Position);
    }

    [Fact]
    public void OffsetsDoNotAddUpAHitMakesItLagAndTheViewEases()
    {
        using var stage = new Stage();
        var (manager, player) = SetUp(Open);
        manager.SetOffset(Vector3.UnitZ);
        manager.SetOffset(Vector3.UnitX);
        manager.AddFOV(10);
        stage.StepBy(0.1);
        AssertNear(Above + Vector3.UnitX, manager.Node.Position);
        Assert.Equal(63, manager.camera.FieldOfView, 0.001f);

        manager.ResetOffset();
        manager.SetHitBack();
        player.Position = new Vector3(11, 0, 0);
        stage.StepBy(manager.hitBackTime / 10);
        // The camera starts at x = 1, from the offset, and has 10 to go to x = 11; after a tenth
        // of the hit time it has covered a tenth of that.
        Assert.Equal(2, manager.Node.Position.X, 0.001f);
        stage.Run(manager.hitBackTime);
        AssertNear(Above + player.Position, manager.Node.Position);
    }

    private static (CameraManager, Node) SetUp(Edge edge)
    {
        var node = new Node("camera") { Tag = Camera.MainTag };
        var manager = node.Add<CameraManager>(added => added.camera = node.Add<Camera>());
        var player = new Node("player");
        manager.Move(Above, Down, 0, () => manager.SetFollow(player, edge));
        return (manager, player);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Util.Vector3Equals(expected, actual, 3), $"{actual} is not {expected}");
}
