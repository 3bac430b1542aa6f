using Zelmir;

namespace Game.Tests;

public sealed class SightTests
{
    /// <summary>How much of a piece's box has to lie across the line of sight before it counts as hiding the cook.</summary>
    private const float Core = 0.6f;

    [Fact]
    public void WhatStandsBetweenTheCameraAndTheCookFadesWhileHeWalksTheRoad()
    {
        using var game = GameDriver.Boot(role => role.StandAt(-7, 34));
        game.DismissPopups();
        game.Run(2);
        var keeper = SightKeeper.Of(CameraManager.Instance.camera);
        var (hidden, fadedOnTheWay) = (new List<string>(), new HashSet<MeshRenderer>());
        game.WalkTo(new Vector3(-7, 0, 100), until: () =>
        {
            foreach (var piece in Scenery(game))
            {
                if (keeper.IsFaded(piece))
                {
                    fadedOnTheWay.Add(piece);
                }
                else if (HidesTheCook(piece))
                {
                    hidden.Add($"{piece.Node.Parent?.Name}/{piece.Node.Name} with the cook at {game.PlayerPosition}");
                }
            }


            return false;
        });

        Assert.Empty(hidden);
        Assert.NotEmpty(fadedOnTheWay);
        game.Run(2);
        Assert.All(fadedOnTheWay, piece => Assert.True(!piece.Exists() || !HidesTheCook(piece) || keeper.IsFaded(piece)));
        Assert.All(fadedOnTheWay.Where(piece => piece.Exists() && !keeper.IsFaded(piece)), piece => Assert.Equal(1, piece.Tint.A));
    }

    private static IEnumerable<MeshRenderer> Scenery(GameDriver game) =>
        game.World.ground.grassContainer.GetAllInChildren<MeshRenderer>();

    /// <summary>
    /// Whether the piece stands wholly on the camera's side of the cook, and the line from the camera to the cook's chest runs
    /// through the middle of it, as drawn.
    /// </summary>
    private static bool HidesTheCook(MeshRenderer piece)
    {
        var camera = CameraManager.Instance.camera;
        var bend = BendingManager.Instance;
        var cook = Global.selfPlayerView!;
        if (piece.Bounds.Max.Z >= cook.Position.Z)
        {
            return false;
        }

        var chest = bend.ConvertWoldPositionToBendingRoundPosition(cook.Position) + (Vector3.UnitY * cook.WorldScale.Y * 0.6f);
        var bounds = piece.Bounds;
        var core = new Bounds(bend.ConvertWoldPositionToBendingRoundPosition(bounds.Center), bounds.Extents * Core);
        var from = camera.Node.Position;
        return RayMeetsBox(from, chest - from, core);
    }

    // The slab test: the segment from 0 to 1 along the way enters every pair of faces before it leaves any.
    private static bool RayMeetsBox(Vector3 from, Vector3 way, Bounds box)
    {
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, low, high) = (from[axis], way[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                {
                    return false;
                }

                continue;
            }

            var (a, b) = ((low - start) / step, (high - start) / step);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }
}
