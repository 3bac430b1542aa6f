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

    /// <summary>
    /// The cook stops at a few steps behind a piece of each kind that grows near the world's site, where the camera looks over
    /// the piece at him: whenever it covers him, it fades.
    /// </summary>
    [Theory]
    [InlineData(1, 26)]
    [InlineData(2, 120)]
    [InlineData(3, 200)]
    [InlineData(4, 280)]
    [InlineData(5, 360)]
    public void EveryKindOfSceneryFadesWhenItCoversTheCookStandingBehindIt(int chapter, float siteZ)
    {
        using var game = GameDriver.Boot(role =>
        {
            role.StandAt(0, siteZ - 20);
            role.levelInfo.curLevel = (chapter * 100) + 1;
        });
        game.DismissPopups();
        var keeper = SightKeeper.Of(CameraManager.Instance.camera);
        var (hidden, faded) = (new List<string>(), new HashSet<string>());
        foreach (var row in NearestOfEachKind(chapter, new Vector2(0, siteZ - 12)))
        {
            var stand = new Vector2(row.posX, row.posZ);
            foreach (var behind in Behind)
            {
                game.WalkTo(new Vector3(stand.X, 0, stand.Y + behind));
                game.Run(0.6);
                var piece = Scenery(game).Single(piece => Vector2.Distance(piece.Node.Position.XZ, stand) < 0.01f);
                var kind = Path.GetFileNameWithoutExtension(row.path);
                if (keeper.IsFaded(piece))
                {
                    if (faded.Add(kind))
                    {
                        game.Screenshot($"sight-{chapter}-{kind}");
                    }
                }
                else if (HidesTheCook(piece))
                {
                    hidden.Add($"{kind} at {stand} with the cook at {game.PlayerPosition}");
                    game.Screenshot($"sight-{chapter}-{kind}-{behind}");
                }
            }
        }

        Assert.Empty(hidden);
        Assert.InRange(faded.Count, 2, int.MaxValue);
    }

    /// <summary>
    /// The cook stops a few steps behind a piece of each kind, where the camera looks over it at him: while all that is drawn of
    /// it lies lower on the screen than his legs, it does not fade, though the top of its box may reach over him.
    /// </summary>
    [Theory]
    [InlineData(1, 26)]
    [InlineData(2, 120)]
    [InlineData(3, 200)]
    [InlineData(4, 280)]
    [InlineData(5, 360)]
    public void NoSceneryFadesWhileAllOfItIsDrawnBelowTheCook(int chapter, float siteZ)
    {
        using var game = GameDriver.Boot(role =>
        {
            role.StandAt(0, siteZ - 20);
            role.levelInfo.curLevel = (chapter * 100) + 1;
        });
        game.DismissPopups();
        var keeper = SightKeeper.Of(CameraManager.Instance.camera);
        var (clear, faded) = (0, new List<string>());
        foreach (var row in NearestOfEachKind(chapter, new Vector2(0, siteZ - 12)))
        {
            var stand = new Vector2(row.posX, row.posZ);
            foreach (var behind in Behind)
            {
                game.WalkTo(new Vector3(stand.X, 0, stand.Y + behind));
                game.Run(0.6);
                var piece = Scenery(game).Single(piece => Vector2.Distance(piece.Node.Position.XZ, stand) < 0.01f);
                if (DrawnTop(piece) < LegsOnScreen())
                {
                    clear++;
                    if (keeper.IsFaded(piece))
                    {
                        var kind = Path.GetFileNameWithoutExtension(row.path);
                        faded.Add($"{kind} at {stand} with the cook at {game.PlayerPosition}");
                        game.Screenshot($"sight-{chapter}-{kind}-clear-{behind}");
                    }
                }
            }
        }

        Assert.Empty(faded);
        Assert.InRange(clear, 2, int.MaxValue);
    }

    /// <summary>How far behind a piece the cook stops: right at it, and as far as a tall crown still covers his legs.</summary>
    private static readonly float[] Behind = [1.5f, 3, 4.5f, 6, 8];

    private static IEnumerable<ZelmirMapGrassConfig> NearestOfEachKind(int chapter, Vector2 near) =>
        Configs.ZelmirMapGrassConfig.list
            .Where(row => row.id / 10000 == chapter && MathF.Abs(row.posX) < 15 && !row.path.EndsWith("Road.blueprint", StringComparison.Ordinal))
            .GroupBy(row => row.path)
            .Select(kind => kind.MinBy(row => Vector2.Distance(new Vector2(row.posX, row.posZ), near))!);

    private static IEnumerable<MeshRenderer> Scenery(GameDriver game) =>
        game.World.ground.grassContainer.GetAllInChildren<MeshRenderer>();

    /// <summary>The highest that any of the piece's vertices is drawn on the screen, y up.</summary>
    private static float DrawnTop(MeshRenderer piece)
    {
        var (camera, bend) = (CameraManager.Instance.camera, BendingManager.Instance);
        return piece.Mesh!.Positions
            .Max(vertex => camera.WorldToScreen(bend.ConvertWoldPositionToBendingRoundPosition(piece.Node.ToWorldPoint(vertex))).Y);
    }

    private static float LegsOnScreen()
    {
        var cook = Global.selfPlayerView!;
        var legs = BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(cook.Position) + (Vector3.UnitY * cook.WorldScale.Y * BodyPoints[0]);
        return CameraManager.Instance.camera.WorldToScreen(legs).Y;
    }

    /// <summary>The heights of the cook's legs and chest, in his own scale.</summary>
    private static readonly float[] BodyPoints = [0.3f, 0.6f];

    /// <summary>
    /// Whether the piece stands wholly on the camera's side of the cook, and the line from the camera to his legs or his chest
    /// runs through the middle of it, as drawn.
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

        var feet = bend.ConvertWoldPositionToBendingRoundPosition(cook.Position);
        var bounds = piece.Bounds;
        var core = new Bounds(bend.ConvertWoldPositionToBendingRoundPosition(bounds.Center), bounds.Extents * Core);
        var from = camera.Node.Position;
        return BodyPoints.Any(height => RayMeetsBox(from, feet + (Vector3.UnitY * cook.WorldScale.Y * height) - from, core));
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
