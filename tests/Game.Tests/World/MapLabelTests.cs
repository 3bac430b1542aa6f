using BattleField;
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

    /// <summary>
    /// Up the road and up both sides of it, past the camps and mines and the site: no label covers another one, and none passes
    /// under the HUD.
    /// </summary>
    [Theory]
    [InlineData(1, 26)]
    [InlineData(2, 120)]
    [InlineData(3, 200)]
    [InlineData(4, 280)]
    [InlineData(5, 360)]
    public void NoLabelCoversAnotherOrPassesUnderTheHudWhileTheCookWalksAWorld(int chapter, float siteZ)
    {
        using var game = GameDriver.Boot(role =>
        {
            role.UnlockTabs();
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            role.StandAt(0, siteZ - 30);
            role.levelInfo.curLevel = (chapter * 100) + 1;
        });
        game.DismissPopups();
        game.Run(2);
        var (hud, overlaps) = (game.Hud, new HashSet<string>());
        Node[] buttons = [hud.btnMenu.Node, hud.btnFirstCharge.Node, hud.mainTask.Node, hud.topArea];
        foreach (var x in new[] { 0f, -12, 12 })
        {
            game.WalkTo(new Vector3(x, 0, siteZ - 30));
            game.WalkTo(new Vector3(x, 0, siteZ + 40), until: () =>
            {
                var labels = Scenes.FindAll<MapItemLabel>().Where(label => label.IsShown).ToList();
                foreach (var label in labels)
                {
                    var rect = RectOnScreen(label);
                    var covered = buttons.Where(button => button.ActiveInTree && button.Require<UIRect>().ScreenBounds.Overlaps(rect))
                        .Select(button => button.Name)
                        .Concat(labels.Where(other => other != label && RectOnScreen(other).Overlaps(rect)).Select(NameOf));
                    foreach (var what in covered)
                    {
                        if (overlaps.Add($"{NameOf(label)} and {what}"))
                        {
                            game.Screenshot($"labels-overlap-{chapter}-{overlaps.Count}");
                        }
                    }
                }

                return false;
            });
        }

        Assert.Empty(overlaps);
    }

    /// <summary>
    /// Up the first and the last world's road, where the diamond mine's label stands at the screen's left edge, behind the
    /// windmill or the mushroom house beside the road: no label is shown with a nearer landmark drawn across its words.
    /// </summary>
    [Theory]
    [InlineData(1, 26)]
    [InlineData(5, 360)]
    public void NoLabelIsShownBehindALandmarkThatCutsItsWords(int chapter, float siteZ)
    {
        using var game = GameDriver.Boot(role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            role.StandAt(0, siteZ - 30);
            role.levelInfo.curLevel = (chapter * 100) + 1;
        });
        game.DismissPopups();
        game.Run(2);
        var (camera, cut) = (CameraManager.Instance.camera, new List<string>());
        foreach (var x in new[] { 0f, 4 })
        {
            game.WalkTo(new Vector3(x, 0, siteZ - 30));
            game.WalkTo(new Vector3(x, 0, siteZ - 8), until: () =>
            {
                var landmarks = game.World.ground.envItems.Where(item => item is { Kind: MapItemType.decoration, IsLive: true })
                    .Select(item => (Box: BoxOnScreen(item), Depth: DepthOf(item.position)))
                    .Where(landmark => landmark.Box is not null)
                    .ToList();
                foreach (var label in Scenes.FindAll<MapItemLabel>().Where(label => label.IsShown))
                {
                    var (rect, depth) = (RectOnScreen(label), camera.WorldToViewport(label.Node.Position).Z);
                    foreach (var (box, _) in landmarks.Where(landmark => landmark.Depth < depth))
                    {
                        var across = box!.Value.Intersect(rect);
                        if (!across.IsEmpty && across.Width * across.Height > rect.Width * rect.Height / 4 && cut.Count < 3)
                        {
                            cut.Add($"{NameOf(label)} at {rect}, behind {box} at {game.PlayerPosition}");
                            game.Screenshot($"labels-behind-a-landmark-{chapter}-{cut.Count}");
                        }
                    }
                }

                return false;
            });
        }

        game.Screenshot($"labels-up-the-road-{chapter}");
        Assert.Empty(cut);
    }

    private static float DepthOf(Vector3 flat) =>
        CameraManager.Instance.camera.WorldToViewport(BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(flat)).Z;

    /// <summary>The upright box round an item's models on the screen, as the globe bends them; none beside the camera.</summary>
    private static Rect? BoxOnScreen(BendingGroundEnvItem item)
    {
        var camera = CameraManager.Instance.camera;
        var corners = item.itemView!.GetAllInChildren<Renderer>()
            .Select(part => part.Bounds)
            .SelectMany(box => new[] { box.Min, box.Max, new(box.Min.X, box.Max.Y, box.Min.Z), new(box.Max.X, box.Min.Y, box.Max.Z) })
            .Select(corner => camera.WorldToScreen(BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(corner)))
            .ToList();
        var flat = corners.ConvertAll(corner => corner.XY);
        return corners.Count == 0 || corners.Exists(corner => corner.Z <= 0)
            ? null
            : Rect.Between(flat.Aggregate(Vector2.Min), flat.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Past a camp that waits for its revenge, with the world's diamond mine behind it: the mine's label never lies on the
    /// camp's, across it or stacked on its top edge, where the two would read as one sign. It shows again once it stands clear.
    /// </summary>
    [Theory]
    [InlineData(1, 26)]
    [InlineData(4, 280)]
    public void AMinesLabelNeverLiesOnTheCampsInFrontOfIt(int chapter, float siteZ)
    {
        const float Apart = 8;
        var (camp, mine) = ((chapter * 100) + 3002, (chapter * 100) + 3004);
        using var game = GameDriver.Boot(role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            role.StandAt(-21, siteZ - 24);
            role.levelInfo.curLevel = (chapter * 100) + 1;
            role.zelmirLevel.levelInfo[camp] = new() { count = 1 };
            (role.zelmirLevel.curRevengeLevelId, role.zelmirLevel.curRevengeInfo) =
                (camp, new() { roleId = -1, expireTime = DateTimeOffset.UtcNow.AddYears(100).ToUnixTimeMilliseconds() });
        });
        game.DismissPopups();
        game.Run(1);
        GroundMapItemMonsterInfo? LabelOf(int id) =>
            ((BendingGroundEnvItemMonster)game.World.ground.envItems.Single(item => item.config.id == id)).itemInfo;
        Assert.Equal(GroundMapItemMonsterInfo.Look.RevengeReady, LabelOf(camp)!.showType);
        var (lying, bothShown, mineShown) = (new List<string>(), 0, 0);
        foreach (var (x, z) in new[] { (-14f, siteZ - 16), (-8f, siteZ - 26), (-21f, siteZ - 18), (-4f, siteZ - 10) })
        {
            game.WalkTo(new Vector3(x, 0, z), until: () =>
            {
                var (campLabel, mineLabel) = (LabelOf(camp)!, LabelOf(mine));
                mineShown += mineLabel?.IsShown == true ? 1 : 0;
                if (campLabel.IsShown && mineLabel?.IsShown == true)
                {
                    bothShown++;
                    var (front, back) = (RectOnScreen(campLabel), RectOnScreen(mineLabel));
                    if (Around(back, Apart).Overlaps(front) && lying.Count < 3)
                    {
                        lying.Add($"{back} on {front} at {game.PlayerPosition}");
                        game.Screenshot($"labels-lying-{chapter}-{lying.Count}");
                    }
                }

                return false;
            });
            game.Screenshot($"labels-camp-and-mine-{chapter}-{x}");
        }

        Assert.Empty(lying);
        Assert.True(mineShown > 0, "the mine's label never showed");
    }

    /// <summary>Up the fourth world's road, its diamond mine's sign off to the side is drawn with letters large enough to read.</summary>
    [Fact]
    public void AMinesSignIsReadFromTheRoad()
    {
        const float SmallestLetters = 17;
        using var game = GameDriver.Boot(role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            role.StandAt(0, 262);
            role.levelInfo.curLevel = 401;
        });
        game.DismissPopups();
        game.Run(2);
        var mine = (BendingGroundEnvItemMonster)game.World.ground.envItems.Single(item => item.config.id == 3404);
        var largest = 0f;
        for (var z = 262; z <= 276; z += 2)
        {
            game.WalkTo(new Vector3(3 * MathF.Sin(9 * z * MathF.PI / 180), 0, z), until: () =>
            {
                if (mine.itemInfo is { IsShown: true } label)
                {
                    var board = label.Node.GetInChildren<UICanvas>()!.Require<UIRect>();
                    largest = MathF.Max(largest, HeightOnScreen(label) / board.Height * label.text2Produce.ShownFontSize);
                }

                return false;
            });
        }

        game.Screenshot("labels-mine-from-the-road");
        Assert.Equal(GroundMapItemMonsterInfo.Look.NotOccupied, mine.itemInfo!.showType);
        Assert.InRange(largest, SmallestLetters, float.MaxValue);
    }

    /// <summary>
    /// Past a camp won for good, whose label has nothing on it, with the world's diamond mine behind it: where the camp's
    /// empty board stands in front of the mine's label, that label is still drawn, since nothing covers it.
    /// </summary>
    [Theory]
    [InlineData(1, 26)]
    [InlineData(2, 120)]
    [InlineData(4, 280)]
    public void AWonCampsEmptyLabelHidesNoneBehindIt(int chapter, float siteZ)
    {
        var (camp, mine) = ((chapter * 100) + 3002, (chapter * 100) + 3004);
        using var game = GameDriver.Boot(role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            role.StandAt(-21, siteZ - 24);
            role.levelInfo.curLevel = (chapter * 100) + 1;
            role.zelmirLevel.levelInfo[camp] = new() { count = 1 };
        });
        game.DismissPopups();
        game.Run(1);
        GroundMapItemMonsterInfo? LabelOf(int id) =>
            ((BendingGroundEnvItemMonster)game.World.ground.envItems.Single(item => item.config.id == id)).itemInfo;
        Assert.Equal(GroundMapItemMonsterInfo.Look.Passed, LabelOf(camp)!.showType);
        var (behind, hidden) = (0, new List<string>());
        foreach (var (x, z) in new[] { (-14f, siteZ - 16), (-8f, siteZ - 26), (-21f, siteZ - 18), (-4f, siteZ - 10) })
        {
            game.WalkTo(new Vector3(x, 0, z), until: () =>
            {
                if (LabelOf(mine) is not { } mineLabel)
                {
                    return false;
                }

                var (campLabel, back) = (LabelOf(camp)!, RectOnScreen(mineLabel));
                var front = RectOnScreen(campLabel);
                var others = Scenes.FindAll<MapItemLabel>().Where(label => label.IsShown && label != mineLabel && label != campLabel)
                    .Select(label => Around(RectOnScreen(label), 20));
                if (Around(front, 20).Overlaps(back) && back.Min.X >= 0 && back.Max.X <= Display.Width && back.Min.Y >= 0
                    && back.Max.Y <= Display.Height && !others.Any(other => other.Overlaps(back)))
                {
                    behind++;
                    if (!mineLabel.IsShown && hidden.Count < 3)
                    {
                        hidden.Add($"{back} behind {front} at {game.PlayerPosition}");
                        game.Screenshot($"labels-behind-nothing-{chapter}-{hidden.Count}");
                    }
                }

                return false;
            });
            game.Screenshot($"labels-won-camp-and-mine-{chapter}-{x}");
        }

        Assert.Empty(hidden);
        Assert.True(behind > 0, "the camp's board never stood in front of the mine's label");
    }

    /// <summary>
    /// Past a gold mine and on up the road: its detail button is only ever seen by its label, and goes with it once the
    /// mine has come too near the camera for the label to be drawn.
    /// </summary>
    [Fact]
    public void AMinesDetailButtonIsNeverSeenWithoutItsLabel()
    {
        const int GoldMine = 3103;
        using var game = GameDriver.Boot(role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            role.StandAt(16, 10);
        });
        game.DismissPopups();
        game.Run(1);
        var button = game.Hud.envItemMonsterInfoButtonTip;
        var (beside, alone) = (0, new List<string>());
        game.WalkTo(new Vector3(16, 0, 40), until: () =>
        {
            if (button.Node.ActiveInTree && button.itemId == GoldMine)
            {
                var mine = (BendingGroundEnvItemMonster)game.World.ground.envItems.Single(item => item.config.id == GoldMine);
                if (mine.itemInfo?.IsShown == true)
                {
                    beside++;
                }
                else if (alone.Count < 3)
                {
                    alone.Add($"at {game.PlayerPosition}");
                    game.Screenshot($"detail-button-alone-{alone.Count}");
                }
            }

            return false;
        });

        Assert.True(beside > 0, "the button was never seen by the mine's label");
        Assert.Empty(alone);
    }

    /// <summary>
    /// A revenge taken at a tombstone after a fight lost at a mine or a camp, in every world: while the cook walks round the
    /// territory, and while the banner of the revenge shows after the fight, no label lies under the timer over his head or
    /// under the banner. The fight is named a revenge at the top, at a mine not yet won too, as the server counts it.
    /// </summary>
    [Theory]
    [InlineData(3103, 21, 24)]
    [InlineData(3202, -21, 116)]
    [InlineData(3304, -21, 226)]
    [InlineData(3402, -21, 276)]
    [InlineData(3504, -21, 386)]
    public void NoLabelLiesUnderTheRevengesTimerOrBanner(int id, float x, float z)
    {
        var chapter = id / 100 % 10;
        using var game = GameDriver.Boot(role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            role.levelInfo.curLevel = (chapter * 100) + 1;
            role.StandAt(x, z - 10);
        });
        game.DismissPopups();
        game.Run(2);
        var territory = (BendingGroundEnvItemMonster)game.WalkTo(id);
        game.RunUntil(game.Battle.IsInBattle);
        game.Battle.PlayerDeath();
        game.RunUntil(() => game.World.mainUI is not null);
        game.DismissPopups();

        var grave = territory.graveList.Where(grave => grave.roleId != game.Role.id)
            .MinBy(grave => Vector3.Distance(grave.viewObj!.Position, game.PlayerPosition))!;
        territory.graveList.FindAll(other => other != grave).ForEach(other => other.Clear());
        territory.graveList.RemoveAll(other => other != grave);
        game.WalkTo(grave.viewObj!.Position, until: () => game.World.ground.curGrave == grave);
        game.Tap("帮复仇");
        game.Expect("已领取");
        var (timer, under) = (game.Hud.playerTip.nodeRevenge, new List<string>());
        void LookUnder(string what, Node sign)
        {
            foreach (var label in Scenes.FindAll<MapItemLabel>().Where(label => label.IsShown && sign.ActiveInTree))
            {
                if (RectOnScreen(label).Overlaps(sign.Rect.ScreenBounds) && under.Count < 3)
                {
                    under.Add($"{NameOf(label)} under the {what} at {game.PlayerPosition}");
                    game.Screenshot($"labels-under-the-revenge-{id}-{under.Count}");
                }
            }
        }

        // Out from the tombstone and once round the territory, outside the reach of its fight.
        var centre = territory.position;
        var start = MathF.Atan2(game.PlayerPosition.Z - centre.Z, game.PlayerPosition.X - centre.X);
        for (var step = 0; step <= 12; step++)
        {
            var angle = start + (step * MathF.PI / 6);
            game.WalkTo(centre + (new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 10), until: () =>
            {
                LookUnder("timer", timer);
                return false;
            });
        }

        Assert.True(timer.ActiveInTree, "the revenge's timer is not shown");
        game.Screenshot($"labels-revenge-timer-{id}");
        game.WalkTo(id);
        game.RunUntil(game.Battle.IsInBattle);
        game.Run(0.5);
        game.Screenshot($"labels-revenge-fight-{id}");
        Assert.Equal([territory.itemConfig.name, "复仇目标"], game.Texts(game.Battle.mainUI!.foeNode));
        game.Battle.DebugWin();

        // The pop-ups of the win may come first, the new cards or the mine's occupation.
        game.RunUntil(() => game.World.mainUI is not null);
        while (!game.IsOpen<ZelmirMonsterRevengeSuccessController>())
        {
            if (UIManager.Instance.GetTopPopWindow() is { m_IsShowOver: true, m_IsClose: false } window)
            {
                game.Dismiss(window);
            }

            game.Step();
        }

        game.Run(0.5);
        game.Screenshot($"labels-revenge-banner-{id}");
        var banner = game.Window<ZelmirMonsterRevengeSuccessController>().banner.Node;
        game.WalkTo(centre - new Vector3(0, 0, 14), until: () =>
        {
            LookUnder("banner", banner);
            return !game.Sees("报了仇");
        });
        Assert.Empty(under);
    }

    /// <summary>
    /// The fifth world's diamond mine seen from the jump pad, with the garden camp between: its chief walking across the
    /// mine's sign, or the flag and pole of the camp once it is won, are drawn under the sign's words, and the sign stays
    /// shown while the chief passes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMinesSignIsDrawnOverTheCampsChiefOrFlagInFrontOfIt(bool won)
    {
        const int Camp = 3502;
        const int Mine = 3504;
        using var game = GameDriver.Boot(role =>
        {
            role.functionUnlock[(int)FunctionType.taskBegin] = true;
            role.StandAt(-21, 334);
            role.levelInfo.curLevel = 501;
            if (won)
            {
                role.zelmirLevel.levelInfo[Camp] = new() { count = 1 };
            }
        });
        game.DismissPopups();
        game.Run(1);
        game.WalkTo(new Vector3(-21, 0, 340));
        game.Run(1);
        var items = game.World.ground.envItems;
        var (camp, mine) = ((BendingGroundEnvItemMonster)items.Single(item => item.config.id == Camp),
            (BendingGroundEnvItemMonster)items.Single(item => item.config.id == Mine));
        var label = mine.itemInfo!;
        var chief = camp.monsterList.FirstOrDefault();
        var nearer = chief?.Node ?? camp.viewContainer.Find("BlueprintFlag_01")!;
        Rect Inner(Rect rect) => new(rect.X + (rect.Width / 6), rect.Y + (rect.Height / 6), rect.Width * 2 / 3, rect.Height * 2 / 3);
        float Across() => BoxOnScreen(nearer).Intersect(Inner(RectOnScreen(label))) is var across ? across.Width * across.Height : 0;

        // Back towards the pad, to where the sign is shown clear of the camp's, and the flag and its pole cross a fifth of its
        // middle: where they first touch it, their few pixels would tell little of what is drawn over what.
        var crossing = Inner(RectOnScreen(label)).Width * Inner(RectOnScreen(label)).Height / 5;
        for (var z = 339f; z > 333 && !(label.IsShown && (chief is not null || Across() >= crossing)); z -= 0.5f)
        {
            game.WalkTo(new Vector3(-21, 0, z));
            game.Run(1);
        }

        var spot = Vector3.Zero;
        if (chief is not null)
        {
            // Where in its camp the chief's head stands in the middle of the sign.
            chief.zelmirTickTimer = 1000;
            var (middle, around) = (Inner(RectOnScreen(label)).Center, camp.viewContainer.Position);
            spot = Enumerable.Range(0, 81).Select(i => around + new Vector3((i % 9) - 4, 0, (i / 9) - 4)).MinBy(spot =>
            {
                chief.Node.Position = spot;
                return Vector2.Distance(ScreenPointOf(chief.GetBindPointByKey(BattleGlobal.CharBindPointHead)!.Position), middle);
            });
            chief.Node.Position = spot;
        }

        Assert.True(label.IsShown && (chief is null ? Across() >= crossing : Across() > 0), $"{nearer.Name} at {BoxOnScreen(nearer)}, the sign at {RectOnScreen(label)}, shown: {label.IsShown}");
        if (chief is not null)
        {
            // The chief walks across the sight line to the sign and stops on it.
            chief.Node.Position = spot + new Vector3(4, 0, 0);
            chief.SetTargetPosition(spot);
            var (shown, frames) = (0, 0);
            game.RunUntil(() =>
            {
                (shown, frames) = (shown + (label.IsShown ? 1 : 0), frames + 1);
                return chief.charMove.targetType == MoveTargetType.None;
            });
            Assert.Equal(frames, shown);
            game.Run(0.5);
        }

        var inner = Inner(RectOnScreen(label));
        var withIt = game.Screenshot($"labels-sign-over-{(won ? "flag" : "chief")}");
        nearer.Active = false;
        game.Step();
        var without = game.Screenshot($"labels-sign-over-nothing-{(won ? "flag" : "chief")}");
        if (withIt is not null && without is not null)
        {
            Assert.InRange(Differing(withIt, without, inner), 0, inner.Width * inner.Height / 100);
        }
    }

    private static Vector2 ScreenPointOf(Vector3 flat) =>
        CameraManager.Instance.camera.WorldToScreen(BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(flat)).XY;

    /// <summary>How many pixels of the screen's box differ between two pictures of it.</summary>
    private static int Differing(Texture a, Texture b, Rect box)
    {
        const int Tolerance = 24;
        var count = 0;
        for (var y = (int)box.Min.Y; y < (int)box.Max.Y; y++)
        {
            for (var x = (int)box.Min.X; x < (int)box.Max.X; x++)
            {
                var first = (((a.Height - 1 - (y * a.Height / Display.Height)) * a.Width) + (x * a.Width / Display.Width)) * 4;
                var differs = false;
                for (var channel = 0; channel < 3; channel++)
                {
                    differs |= Math.Abs(a.Pixels[first + channel] - b.Pixels[first + channel]) > Tolerance;
                }

                count += differs ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>The upright box round what a node draws, on the screen as the globe bends it.</summary>
    private static Rect BoxOnScreen(Node node)
    {
        var camera = CameraManager.Instance.camera;
        var corners = node.GetAllInChildren<Renderer>()
            .Select(part => part.Bounds)
            .SelectMany(box => new[] { box.Min, box.Max, new(box.Min.X, box.Max.Y, box.Min.Z), new(box.Max.X, box.Min.Y, box.Max.Z) })
            .Select(corner => camera.WorldToScreen(BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(corner)).XY)
            .ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Rect Around(Rect rect, float gap) => new(rect.X - gap, rect.Y - gap, rect.Width + (2 * gap), rect.Height + (2 * gap));

    /// <summary>The upright box round the label's board as the camera draws it, y up like the HUD's.</summary>
    private static Rect RectOnScreen(MapItemLabel label)
    {
        var board = label.Node.GetInChildren<UICanvas>(includeInactive: true)!.Require<UIRect>();
        var camera = CameraManager.Instance.camera;
        var corners = new[] { board.Bounds.Min, board.Bounds.Max, new(board.Bounds.Min.X, board.Bounds.Max.Y), new(board.Bounds.Max.X, board.Bounds.Min.Y) }
            .Select(corner => camera.WorldToScreen(board.Node.ToWorldPoint(corner.WithZ(0))).XY)
            .ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static string NameOf(MapItemLabel label) => $"the label of {label.Node.Parent?.Name}";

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
