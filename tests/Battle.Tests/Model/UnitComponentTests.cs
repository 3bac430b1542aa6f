namespace Battle.Tests;

public class UnitComponentTests
{
    [Theory]
    [InlineData(0, 100, 4)]
    [InlineData(0, 360, 7)]
    [InlineData(300, 120, 5)]
    public void ASectorGoesRoundTheCornersThatItCovers(float start, float angle, int points)
    {
        var creator = new PieChartController.SectorMeshCreator();
        var mesh = creator.CreateMesh(2, start, angle, 1000, 1000);

        Assert.Equal((points, points - 2), (mesh.Positions.Length, mesh.TriangleCount));
        Assert.All(mesh.Positions[1..], point => Assert.Equal(2, MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)), 4));
        Assert.Same(mesh, creator.CreateMesh(2, start, angle + 0.0005f, 1000, 1000));
        Assert.NotSame(mesh, creator.CreateMesh(2, start, angle + 0.002f, 1000, 1000));
    }

    [Fact]
    public void ABombBouncesHalfAsHighEachTimeAndComesToRest()
    {
        using var stage = new Stage();
        Clock.FrameRate = 50;
        var bomb = new Node("Bomb");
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
        turner.RotateTo(10);
        unit.Add<UnitMove>().MoveBy(new Vector3(50, 0, 0));

        stage.Run(0.3f);
        Assert.True(turner.DoneRotate());
        Assert.Equal(1, unit.Position.X, 3);
        stage.Run(0.8f);
        Assert.False(unit.Exists());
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

        Assert.Equal(["<color=red>3 / 10</color>", "<color=green>+12!</color>"],
            canvas.GetAllInChildren<Label>().Select(label => label.Text));
        battle.Run(1.6f);
        Assert.Single(canvas.Children);
    }
}
