using Zelmir;

namespace Game.Tests;

public sealed class MapLabelTests
{
    private const int Pond = 110;

    /// <summary>Nearer the camera than the cook, a label is drawn several times its size; that far it is still readable.</summary>
    private const float LargestHeight = 220;

    [Fact]
    public void NoLabelIsDrawnHugeOrCutByTheScreensSidesWhileTheCookWalksPastThem()
    {
        using var game = GameDriver.Boot(role => role.StandAt(-21, -3));
        game.DismissPopups();
        game.Run(1);
        var (tallest, hidden, cut) = (0f, new HashSet<MapItemLabel>(), new List<string>());
        var pond = game.World.ground.envItems.Single(item => item.config.id == Pond);
        game.WalkTo(pond.position, until: () =>
        {
            foreach (var label in Scenes.FindAll<MapItemLabel>())
            {
                if (label.IsShown)
                {
                    tallest = MathF.Max(tallest, HeightOnScreen(label));
                    var (left, right) = SidesOnScreen(label);
                    if (left < 0 || right > Display.Width)
                    {
                        cut.Add($"{label.Node.Parent?.Name}: {left} to {right}");
                    }
                }
                else
                {
                    hidden.Add(label);
                }
            }

            return pond.isPlayerIn;
        });

        Assert.InRange(tallest, 40, LargestHeight);
        Assert.Empty(cut);
        Assert.NotEmpty(hidden);
        game.Screenshot("labels-at-the-pond");
    }

    private static (float Left, float Right) SidesOnScreen(MapItemLabel label)
    {
        var board = label.Node.GetInChildren<UICanvas>()!.Require<UIRect>();
        var camera = CameraManager.Instance.camera;
        var half = new Vector3(board.Width / 2, 0, 0);
        return (camera.WorldToScreen(board.Node.ToWorldPoint(-half)).X, camera.WorldToScreen(board.Node.ToWorldPoint(half)).X);
    }

    private static float HeightOnScreen(MapItemLabel label)
    {
        var board = label.Node.GetInChildren<UICanvas>()!.Require<UIRect>();
        var camera = CameraManager.Instance.camera;
        var (top, bottom) = (new Vector3(0, board.Height / 2, 0), new Vector3(0, -board.Height / 2, 0));
        return MathF.Abs(camera.WorldToScreen(board.Node.ToWorldPoint(top)).Y - camera.WorldToScreen(board.Node.ToWorldPoint(bottom)).Y);
    }
}
