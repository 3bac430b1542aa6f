using Zelmir;

namespace Game.Tests;

public sealed class SightTests
{
    /// <summary>What reaches no higher than this, as the grass and flowers of a patch, he walks in rather than behind.</summary>
    private const float UnderfootHeight = 0.8f;

    /// <summary>Farther than this from the cook, on the ground, nothing is looked at for covering him.</summary>
    private const float NearEnough = 12;

    /// <summary>How long a piece may cover the cook before it has to be fading: the keeper looks ten times a second.</summary>
    private const float Settle = 0.25f;

    /// <summary>The flag that marks the landing camp once its fight is won, where a newcomer's walk begins.</summary>
    private static readonly Vector2 LandingFlag = new(-2.2f, 5.4f);

    [Fact]
    public void WhatStandsBetweenTheCameraAndTheCookFadesWhileHeWalksTheRoad()
    {
        using var game = GameDriver.Boot(role => role.StandAt(-7, 34));
        game.DismissPopups();
        game.Run(2);
        var keeper = SightKeeper.Of(CameraManager.Instance.camera);
        var (hidden, fadedOnTheWay, coveringSince) = (new List<string>(), new HashSet<MeshRenderer>(), new Dictionary<MeshRenderer, float>());
        game.WalkTo(new Vector3(-7, 0, 100), until: () =>
        {
            foreach (var piece in Scenery(game))
            {
                if (keeper.IsFaded(piece))
                {
                    fadedOnTheWay.Add(piece);
                }
                else if (PartsHidden(piece) is [_, ..] parts)
                {
                    // The keeper looks a few times a second, so a piece that has only just come over him may still show.
                    coveringSince.TryAdd(piece, Clock.Time);
                    if (Clock.Time - coveringSince[piece] > Settle)
                    {
                        hidden.Add($"{Name(piece)} over his {string.Join(", ", parts)} with the cook at {game.PlayerPosition}");
                    }

                    continue;
                }

                coveringSince.Remove(piece);
            }

            return false;
        });

        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
        Assert.NotEmpty(fadedOnTheWay);
        game.Run(2);
        Assert.All(fadedOnTheWay, piece => Assert.True(!piece.Exists() || PartsHidden(piece).Count == 0 || keeper.IsFaded(piece)));
        Assert.All(fadedOnTheWay.Where(piece => piece.Exists() && !keeper.IsFaded(piece)), piece => Assert.Equal(1, piece.Tint.A));
    }

    /// <summary>
    /// Walked by the keys to where players found him covered: W and D from the landing camp's flag take him under the crown of
    /// the apple tree by the clearing, whose trunk is then just behind him; and after the desert site's first level is won, W
    /// takes him up through its gate, whose emblem then stands over his hat. Whatever covers him there fades, and the tree
    /// and the emblem are among it.
    /// </summary>
    [Theory]
    [InlineData("tree", "AppleTree", 2.9, new[] { Key.W, Key.D })]
    [InlineData("gate", "Sign", 1.6, new[] { Key.W })]
    public void WhatCoversTheCookWhereHeWalksByTheKeysFades(string scene, string cover, double seconds, Key[] keys)
    {
        using var game = scene == "tree" ? GameDriver.Boot(role => role.StandAt(LandingFlag.X, LandingFlag.Y)) : AfterTheFirstDesertLevel();
        game.DismissPopups();
        game.Run(1);
        foreach (var key in keys)
        {
            Input.Feed.PressKey(key);
        }

        game.Run(seconds);
        foreach (var key in keys)
        {
            Input.Feed.ReleaseKey(key);
        }

        game.Run(0.6);
        game.Screenshot($"sight-keys-{scene}");
        var keeper = SightKeeper.Of(CameraManager.Instance.camera);
        var covering = Scenery(game).Where(piece => PartsHidden(piece).Count > 0).ToList();
        Assert.Contains(covering, piece => piece.Node.Name == cover || piece.Node.Parent?.Name == cover);
        Assert.All(covering, piece => Assert.True(
            keeper.IsFaded(piece), $"{Name(piece)} over his {string.Join(", ", PartsHidden(piece))} with the cook at {game.PlayerPosition}"));
    }

    /// <summary>
    /// Walked by the keys past the apple trees round the landing clearing (but the one by the camp's grave, whose panel covers
    /// the stick) and two by the road, in each of the eight ways, with a stop at every step: whatever covers him at a stop fades,
    /// though it cover only his legs, as the tree's crown does from some steps before him while its top stays below his body.
    /// </summary>
    [Theory]
    [InlineData(11102)]
    [InlineData(11103)]
    [InlineData(11104)]
    [InlineData(12017)]
    [InlineData(12024)]
    public void WhateverWayHeWalksPastAnAppleTreeWhatCoversHimFades(int row)
    {
        const float Half = 9;
        const double Step = 0.1;
        using var game = GameDriver.Boot(role => role.StandAt(0, 5));
        var placed = Configs.ZelmirMapGrassConfig.list.Single(grass => grass.id == row);
        var tree = new Vector2(placed.posX, placed.posZ);
        var keeper = SightKeeper.Of(CameraManager.Instance.camera);
        var (hidden, covered, legsAlone) = (new List<string>(), 0, 0);
        foreach (var keys in Ways)
        {
            var way = keys.Aggregate(Vector2.Zero, (sum, key) => sum + KeyWays[key]).Normalized;
            game.DismissPopups();
            game.WalkTo(new Vector3(tree.X - (way.X * Half), 0, tree.Y - (way.Y * Half)));
            for (var steps = 0; Vector2.Dot(game.PlayerPosition.XZ - tree, way) < Half && steps < 4 * Half / Step; steps++)
            {
                Array.ForEach(keys, Input.Feed.PressKey);
                game.Run(Step);
                Array.ForEach(keys, Input.Feed.ReleaseKey);
                game.Run(Settle + Step);
                foreach (var piece in Scenery(game))
                {
                    if (PartsHidden(piece) is not [_, ..] parts)
                    {
                        continue;
                    }

                    if (Vector2.Distance(piece.Node.Position.XZ, tree) < 0.01f)
                    {
                        covered++;
                        if (parts.All(part => part.StartsWith("Leg", StringComparison.Ordinal)) && legsAlone++ == 0)
                        {
                            game.Screenshot($"sight-ways-{row}-legs");
                        }
                    }

                    if (!keeper.IsFaded(piece))
                    {
                        var (covering, walking) = (string.Join(", ", parts), string.Concat(keys));
                        hidden.Add($"{Name(piece)} over his {covering} with the cook at {game.PlayerPosition} walking {walking}");
                    }
                }
            }
        }

        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
        Assert.True(
            covered >= Ways.Length && legsAlone > 0, $"The tree covered him at {covered} stops, his legs alone at {legsAlone}.");
    }

    /// <summary>
    /// Walked by a key past what he brushes with his swinging arms, a lantern tree, a toadstool and a basalt column beside him as
    /// he comes down towards the camera, and behind a pond's reeds, which stand in two clumps: what fades stays faded until he
    /// has passed it, and never comes visibly back to fade again on the way.
    /// </summary>
    [Theory]
    [InlineData(5, -5f, 381.5f, Key.S, 1.5)]
    [InlineData(5, -6.68f, 346, Key.S, 1.5)]
    [InlineData(4, -6.66f, 302, Key.S, 1.5)]
    [InlineData(1, 16, 50.6f, Key.D, 2)]
    public void NothingFadesInAndOutAsHeWalksPastIt(int chapter, float x, float z, Key key, double seconds)
    {
        using var game = GameDriver.Boot(role =>
        {
            role.StandAt(x, z);
            role.levelInfo.curLevel = (chapter * 100) + 1;
        });
        game.DismissPopups();
        game.Run(1.5);
        var alphas = new Dictionary<MeshRenderer, List<float>>();
        Input.Feed.PressKey(key);
        var end = Clock.Time + seconds;
        while (Clock.Time < end)
        {
            game.Step();
            foreach (var piece in Scenery(game).Where(piece => Vector2.Distance(piece.Node.Position.XZ, game.PlayerPosition.XZ) < NearEnough))
            {
                alphas.TryAdd(piece, []);
                alphas[piece].Add(piece.Tint.A);
            }
        }

        Input.Feed.ReleaseKey(key);
        Assert.True(Vector2.Distance(game.PlayerPosition.XZ, new Vector2(x, z)) > 5, $"The cook stopped at {game.PlayerPosition}.");
        Assert.Contains(alphas.Values, alpha => alpha.Min() < 1);
        var blinking = alphas.Where(piece => Blinks(piece.Value)).Select(piece => $"{Name(piece.Key)}: {string.Join(" ", piece.Value.Select(alpha => $"{alpha:0.00}"))}");
        Assert.True(!blinking.Any(), string.Join("; ", blinking));

        // Whether it fades again after it has come back by a fifth of the way or more.
        static bool Blinks(List<float> alpha)
        {
            var (low, high) = (1f, 0f);
            for (var i = 1; i < alpha.Count; i++)
            {
                if (alpha[i] < alpha[i - 1] && high - low >= 0.2f)
                {
                    return true;
                }

                (low, high) = alpha[i] < alpha[i - 1] ? (MathF.Min(low, alpha[i]), 0) : (low, MathF.Max(high, alpha[i]));
            }

            return false;
        }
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
                else if (PartsHidden(piece) is [_, ..] parts)
                {
                    hidden.Add($"{kind} at {stand} over his {string.Join(", ", parts)} with the cook at {game.PlayerPosition}");
                    game.Screenshot($"sight-{chapter}-{kind}-{behind}");
                }
            }
        }

        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
        Assert.InRange(faded.Count, 2, int.MaxValue);
    }

    /// <summary>
    /// The cook stops a few steps behind a piece of each kind, where the camera looks over it at him: while all that is drawn of
    /// it lies lower on the screen than his feet, it does not fade, though the top of its box may reach over him.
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
                if (DrawnTop(piece) < FeetOnScreen())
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

        Assert.True(faded.Count == 0, string.Join("; ", faded));
        Assert.InRange(clear, 2, int.MaxValue);
    }

    /// <summary>
    /// The cook stops a few steps behind low scenery whose top he stands just behind, flowers, a jar, a drift of snow, a hedge,
    /// and a blossom tree's crown some steps before him: wherever it hides none of his parts, only touching the foot of his
    /// outline, it stays solid.
    /// </summary>
    [Theory]
    [InlineData(1, 26, "PinkPatch")]
    [InlineData(1, 26, "BlossomTree")]
    [InlineData(2, 120, "Jar")]
    [InlineData(3, 200, "Patch")]
    [InlineData(3, 200, "Drift")]
    [InlineData(3, 200, "Ice")]
    [InlineData(5, 360, "Patch")]
    [InlineData(5, 360, "Hedge")]
    public void LowSceneryAtHisFeetThatHidesNoneOfHimStaysSolid(int chapter, float siteZ, string kind)
    {
        using var game = GameDriver.Boot(role =>
        {
            role.StandAt(0, siteZ - 20);
            role.levelInfo.curLevel = (chapter * 100) + 1;
        });
        game.DismissPopups();
        var keeper = SightKeeper.Of(CameraManager.Instance.camera);
        var row = NearestOfEachKind(chapter, new Vector2(0, siteZ - 12))
            .Single(row => Path.GetFileNameWithoutExtension(row.path) == kind);
        var stand = new Vector2(row.posX, row.posZ);
        var (clear, faded) = (0, new List<string>());
        foreach (var behind in Behind)
        {
            game.WalkTo(new Vector3(stand.X, 0, stand.Y + behind));
            game.Run(0.6);
            var piece = Scenery(game).Single(piece => Vector2.Distance(piece.Node.Position.XZ, stand) < 0.01f);
            if (PartsHidden(piece) is [])
            {
                clear++;
                if (keeper.IsFaded(piece))
                {
                    faded.Add($"{behind} steps behind it with the cook at {game.PlayerPosition}");
                    game.Screenshot($"sight-{chapter}-{kind}-solid-{behind}");
                }
            }
        }

        Assert.True(faded.Count == 0, $"{kind} at {stand} faded hiding none of him: {string.Join("; ", faded)}");
        Assert.InRange(clear, 1, int.MaxValue);
    }

    /// <summary>The eight ways to walk by the keys, and where each key takes him on the ground.</summary>
    private static readonly Key[][] Ways =
        [[Key.W], [Key.W, Key.D], [Key.D], [Key.S, Key.D], [Key.S], [Key.S, Key.A], [Key.A], [Key.W, Key.A]];

    private static readonly Dictionary<Key, Vector2> KeyWays = new()
    {
        [Key.W] = Vector2.UnitY,
        [Key.S] = -Vector2.UnitY,
        [Key.D] = Vector2.UnitX,
        [Key.A] = -Vector2.UnitX,
    };

    /// <summary>How far behind a piece the cook stops: right at it, and as far as a tall crown still covers his legs.</summary>
    private static readonly float[] Behind = [1.5f, 3, 4.5f, 6, 8];

    private static IEnumerable<ZelmirMapGrassConfig> NearestOfEachKind(int chapter, Vector2 near) =>
        Configs.ZelmirMapGrassConfig.list
            .Where(row => row.id / 10000 == chapter && MathF.Abs(row.posX) < 15 && !row.path.EndsWith("Road.blueprint", StringComparison.Ordinal))
            .GroupBy(row => row.path)
            .Select(kind => kind.MinBy(row => Vector2.Distance(new Vector2(row.posX, row.posZ), near))!);

    /// <summary>What the keeper looks at in the world: the scenery, and the map items' views such as sites, landmarks and flags.</summary>
    private static IEnumerable<MeshRenderer> Scenery(GameDriver game) =>
        game.World.ground.grassContainer.GetAllInChildren<MeshRenderer>().Concat(game.World.ground.groundEnv.GetAllInChildren<MeshRenderer>());

    private static string Name(MeshRenderer piece) => $"{piece.Node.Parent?.Name}/{piece.Node.Name}";

    /// <summary>A role that has just won the desert's first level at its site, where the site now offers the second.</summary>
    private static GameDriver AfterTheFirstDesertLevel()
    {
        var game = GameDriver.Boot(role =>
        {
            role.StandAt(0, 108);
            role.levelInfo.curLevel = 201;
        });
        try
        {
            game.DismissPopups();
            game.WalkTo(201);
            game.BeginLevel(201);
            game.WinLevelAtOnce();
            game.CloseResult();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>The highest that any of the piece's vertices is drawn on the screen, y up.</summary>
    private static float DrawnTop(MeshRenderer piece)
    {
        var (camera, bend) = (CameraManager.Instance.camera, BendingManager.Instance);
        return piece.Mesh!.Positions
            .Max(vertex => camera.WorldToScreen(bend.ConvertWoldPositionToBendingRoundPosition(piece.Node.ToWorldPoint(vertex))).Y);
    }

    private static float FeetOnScreen()
    {
        var feet = BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(Global.selfPlayerView!.Position);
        return CameraManager.Instance.camera.WorldToScreen(feet).Y;
    }

    /// <summary>
    /// The parts of the cook (his legs, body, arms, face and hat) whose middles the piece hides: the line from the camera to the
    /// middle of the part, as drawn, goes through a triangle of the piece, as drawn, before it gets there. What he walks in
    /// hides none.
    /// </summary>
    private static List<string> PartsHidden(MeshRenderer piece)
    {
        var cook = Global.selfPlayerView!;
        if (!piece.Exists() || !piece.Node.ActiveInTree || piece.Mesh is not { } mesh || piece.Bounds.Max.Y < UnderfootHeight ||
            Vector2.Distance(piece.Node.Position.XZ, cook.Position.XZ) > NearEnough)
        {
            return [];
        }

        var (camera, bend) = (CameraManager.Instance.camera, BendingManager.Instance);
        var from = camera.Node.Position;
        var drawn = mesh.Positions.Select(vertex => bend.ConvertWoldPositionToBendingRoundPosition(piece.Node.ToWorldPoint(vertex))).ToArray();
        var indices = mesh.Indices;
        return [.. cook.GetAllInChildren<MeshRenderer>()
            .Where(part => part.Node.ActiveInTree)
            .Where(part =>
            {
                var middle = bend.ConvertWoldPositionToBendingRoundPosition(part.Bounds.Center);
                var way = middle - from;
                return Enumerable.Range(0, indices.Length / 3).Any(triangle =>
                    SightLine.Meets(from, way, drawn[indices[triangle * 3]], drawn[indices[(triangle * 3) + 1]], drawn[indices[(triangle * 3) + 2]]));
            })
            .Select(part => part.Node.Name)];
    }
}
