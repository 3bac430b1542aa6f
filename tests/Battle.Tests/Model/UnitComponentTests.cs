/*
 * Tries small components on bare nodes: the pie's sector mesh, bouncing, turning, rolling, camera
 * rigs, bound effects and overlays. A plain Stage is enough where only nodes move, and a
 * BattleStage is used where a test needs a character or a battle's upkeep. Components advance only
 * when the stage steps, so the order of setup, steps and checks is part of each case that uses
 * one.
 */
namespace Battle.Tests;

public class UnitComponentTests
{
    /// <summary>
    /// A mesh has the centre, the two ends of the arc and the corners between them. From 300 over
    /// 120 degrees it passes the corners at 315 and 45, so 1 + 2 + 2 = 5 points; a full turn passes
    /// four and has 7.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 4)]
    [InlineData(0, 360, 7)]
    [InlineData(300, 120, 5)]
    public void ASectorGoesRoundTheCornersThatItCovers(float start, float angle, int points)
    {
        var creator = new PieChartController.SectorMeshCreator();
        var mesh = creator.CreateMesh(2, start, angle, 1000, 1000);

        Assert.Equal((points, points - 2), (mesh.Positions.Length, mesh.TriangleCount));
        // Leaves out the centre at index 0. The larger coordinate is 2 for the others, so the
        // outline is a square and not a circle.
        Assert.All(mesh.Positions[1..], point => Assert.Equal(2, MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)), 4));
        // A change of 0.0005 degrees is small enough to get the same mesh back, and 0.002 makes a
        // new one.
        Assert.Same(mesh, creator.CreateMesh(2, start, angle + 0.0005f, 1000, 1000));
        Assert.NotSame(mesh, creator.CreateMesh(2, start, angle + 0.002f, 1000, 1000));
    }

    [Fact]
    public void ABombBouncesHalfAsHighEachTimeAndComesToRest()
    {
        using var stage = new Stage();
        Clock.FrameRate = 50;
        var bomb = new Node("Bomb");
        // The times are landings: at 50 steps a second the first 30 samples reach 0.6 seconds and
        // hold the full height, samples 31 to 49 hold the half-height bounce, and the ball rests
        // before the 70 steps are over.
        bomb.Add<BouncingBallY>().ResetTo(2.2f, [0.6f, 1, 1.199f]);

        var heights = Enumerable.Range(0, 70).Select(_ =>
        {
            stage.Step();
            return bomb.Position.Y;
        }).ToList();

        Assert.Equal(2.2f, heights[..30].Max(), 0.02f);
        Assert.Equal(1.1f, heights[31..50].Max(), 0.02f);
        Assert.Equal(0, heights[^1]);
    }

    [Fact]
    public void AUnitTurnsTheShortWayMovesForOneStepAndIsRemoved()
    {
        using var stage = new Stage();
        var unit = new Node("Unit") { LocalEuler = new Vector3(0, 350, 0) };
        var turner = unit.Add<UnitRotate>(it => it.rotateSpeed = 100);
        unit.Add<UnitRemover>();
        // From 350 to 10 is 20 degrees the short way, 0.2 seconds at speed 100. The long way, 340
        // degrees, would take 3.4 seconds and fail the check at 0.3.
        turner.RotateTo(10);
        unit.Add<UnitMove>().MoveBy(new Vector3(50, 0, 0));

        stage.Run(0.3f);
        Assert.True(turner.DoneRotate());
        // An x of 1 is a speed of 50 held for a single step of 0.02 seconds; the later steps must
        // not add to it.
        Assert.Equal(1, unit.Position.X, 3);
        stage.Run(0.8f);
        Assert.False(unit.Exists());
    }

    [Fact]
    public void ABallRollsTheWayItsParentGoes()
    {
        using var stage = new Stage();
        var ball = new Node("Ball", new Node("Carrier"));
        ball.Add<MeshRenderer>().Mesh = PieChartController.SectorMeshCreator.Create(1, 0, 360);
        ball.Add<BallRolling>();
        // Lets the ball take its starting place before the carrier moves, so that the next step
        // sees the whole distance as rolling.
        stage.Step();

        // For a ball of radius 1, a path of pi / 2 is a quarter turn, which brings its top round
        // to point along x.
        ball.Parent!.Position = Vector3.UnitX * MathF.PI / 2;
        stage.Step();

        BattleStage.AssertAt(1, 0, ball.Rotation * Vector3.UnitY);
    }

    [Fact]
    public void CameraRigsKeepTheirDistanceAndReachTheirPose()
    {
        using var stage = new Stage();
        var (unit, rig) = (new Node("Unit"), new Node("Rig") { Position = new Vector3(1, 0, 2) });
        var eye = new Node("Eye", rig).Add<Camera>();
        var animator = rig.Add<CameraAnimator>(it => it.camera = eye);
        var follower = new Node("Follower") { Position = new Vector3(0, 0, -5), LocalEuler = new Vector3(60, 0, 0) };
        var arrivals = 0;

        follower.Add<CamFollow>().SetFollowCharacter(unit);
        // Both rigs start following before the unit moves, so their distance is the one they have
        // now: the rig's (1, 2) becomes (4, 2) once the unit stands at x = 3.
        animator.SetFollow(unit);
        animator.Move(ECameraPos.battle, 0.5f, () => arrivals++);
        unit.Position = new Vector3(3, 0, 0);
        stage.Run(0.6f);

        BattleStage.AssertAt(3, -5, follower.Position);
        BattleStage.AssertAt(4, -11, eye.Node.Position);
        Assert.Equal(10, follower.Position.Y, 3);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void ThePieShowsTheHitPointsLeftAndKeepsItsHeading()
    {
        using var battle = new BattleStage();
        var monster = battle.Dummy(5, 5, heading: 70);
        var chart = new Node("Pie", monster.Node).Add<PieChartController>();
        monster.Node.Add<ChaPie>();

        // The dummy keeps 25 of 100 hit points, and a quarter of 360 degrees is 90.
        monster.ModResource(new(hp: -75));
        battle.Run(0.1f);

        Assert.Equal((90, 0.5f), (chart.angleDegree, chart.radius));
        // The monster faces 70 degrees, yet the pie below it must still point along z.
        BattleStage.AssertAt(0, 1, chart.Node.Rotation * Vector3.UnitZ);
    }

    [Fact]
    public void ABoundEffectIsShownOnceAKeyAndLastsItsTimeUnlessItLoops()
    {
        const string path = "Blueprints/UI/PopText";
        using var battle = new BattleStage();
        var unit = new Node("Unit").Add<UnitBindManager>();
        var head = new Node("Head", unit.Node).Add<UnitBindPoint>(point => point.key = "head").Node;
        // The blueprint has no SightEffect yet, so nothing is attached.
        unit.AddBindSceneNode("head", path, "not an effect", loop: false);
        Assert.Empty(head.Children);

        var template = Assets.LoadBuiltIn<Node>(path)!;
        // Changes the loaded blueprint itself, so the nodes made from it below carry an effect
        // that lasts two seconds.
        template.Add<SightEffect>(effect => effect.duration = 2);
        unit.AddBindSceneNode("head", path, "", loop: false);
        unit.AddBindSceneNode("head", path, "aura", loop: true);
        unit.AddBindSceneNode("head", path, "aura", loop: true);
        // Keeps the changed template reachable until the binds above have used it.
        GC.KeepAlive(template);

        battle.Run(1.9f);
        // Three binds leave two nodes, because the second one under the key "aura" is not added
        // again. At 2.1 seconds only the looping one remains.
        Assert.Equal(2, head.Children.Count);
        battle.Run(0.2f);
        Assert.Single(head.Children);
        unit.RemoveAllBindSceneNode("aura");
        battle.Step();
        Assert.Empty(head.Children);
    }

    [Fact]
    public void OverlaysShowHitPointsAndNumbers()
    {
        using var battle = new BattleStage();
        var canvas = new Node("Canvas");
        canvas.Add<UICanvas>();
        var line = new Node("Line", canvas).Add<Label>();
        line.Node.Add<PlayerStateListener>().playerSceneNode = battle.Player.Node;

        canvas.Add<PopTextManager>().PopUpNumberOnCharacter(battle.Player.Node, 12, asHeal: true, asCritical: true);
        battle.Player.ModResource(new(hp: -7));
        battle.Step();

        // The bar shows 10 - 7 = 3, and the number carries a plus for healing and an exclamation
        // mark for a critical.
        Assert.Equal(["<color=red>3 / 10</color>", "<color=green>+12!</color>"],
            canvas.GetAllInChildren<Label>().Select(label => label.Text));
        battle.Run(1.6f);
        // The number has removed itself by now, and only the bar's line remains.
        Assert.Single(canvas.Children);
    }
}
