/*
 * Pins the geometry that battles rely on, from naming a direction to steering round an obstacle.
 * The first three tests check plain functions against hand-worked numbers. The map test builds a
 * strip of four cells and asks where moves may end, and the last one runs a stage and watches a
 * walker's path.
 */
namespace Battle.Tests;

public class GeometryTests
{
    /// <summary>
    /// The move is taken relative to the face, modulo a full turn: face 90 and move 0 give 270,
    /// which is Left.
    /// </summary>
    [Theory]
    [InlineData(0, 45, "Forward")]
    [InlineData(0, 315, "Forward")]
    [InlineData(0, 46, "Right")]
    [InlineData(90, 0, "Left")]
    [InlineData(-720, 180, "Back")]
    public void AMoveIsNamedAsTheMoverSeesIt(float face, float move, string word) =>
        Assert.Equal(word, BattleUtils.GetTailStringByDegree(face, move));

    /// <summary>
    /// Touching counts, as at 2 + 0.5. Corners are round: (-0.3, -0.3) is 0.42 away and hits,
    /// (-0.4, 4.4) is 0.57 away and misses.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2.5f, 3, true)]
    [InlineData(2.6f, 3, false)]
    [InlineData(-0.3f, -0.3f, true)]
    [InlineData(-0.4f, 4.4f, false)]
    public void ACircleMeetsARectangleAtItsSidesAndCorners(float x, float z, bool hits) =>
        Assert.Equal(hits, BattleUtils.CircleHitRects(new Vector2(x, z), 0.5f, [new Rect(Vector2.Zero, new Vector2(2, 4))]));

    [Theory]
    [InlineData(0, 2, 2, 0, true)]
    [InlineData(2, 2, 5, 0, true)]
    [InlineData(1, 0, 3, 2, false)]
    [InlineData(3, 3, 4, 4, false)]
    public void SegmentsCrossOrTouch(float x1, float y1, float x2, float y2, bool meets) =>
        Assert.Equal(meets, new Line([Vector2.Zero, new Vector2(2)]).Cross(new Line([new Vector2(x1, y1), new Vector2(x2, y2)])));

    [Fact]
    public void WaterStopsWalkersAndTheBorderEveryone()
    {
        GridInfo grass = new("", true, true), water = new("", false, true);
        // Cells are centred on whole numbers, so the water spans 1.5 to 2.5 and stops a walker of
        // radius 0.5 at 1.
        var map = new MapInfo(new[,] { { grass }, { grass }, { water }, { grass } }, Vector2.One);
        MapTargetPosInfo Move(float x, MoveType type) =>
            map.FixTargetPosition(Vector3.Zero, 0.5f, new Vector3(x, 7, 0), type, false);

        Assert.Equal(new(true, new Vector3(1, 7, 0)), Move(3, MoveType.ground));
        Assert.Equal(new(false, new Vector3(3, 7, 0)), Move(3, MoveType.fly));
        Assert.Equal(new(true, new Vector3(0, 7, 0)), Move(-2, MoveType.fly));
        // Halves round to the even cell: 2.5 gives 2 and 3.5 gives 4.
        Assert.Equal(((2, 4), GridInfo.VoidGrid), (map.GetGridPosByMeter(2.5f, 3.5f), map.GetGridInPosition(-Vector3.UnitX)));
        Assert.Equal(new Vector3(3, 0, 0), map.GetRandomPosForCharacter((2, 0, 5, 2), 0.4f, MoveType.ground));
        Assert.Null(map.GetRandomPosForCharacter((0, 0, 4, 1), 0.6f, MoveType.ground));
    }

    [Fact]
    public void AWalkerGoesRoundACircleOnTheSideItLeansTo()
    {
        using var battle = new BattleStage();
        battle.Manager.AddCircleObstacle(
            new Node("Post") { Position = new Vector3(0, 0, 4) }, 1, true, false, BattleGlobal.SelfSide);
        var walker = battle.Spawn(battle.DummyRow(change: row => row.moveSpeed = 3).id, 0.2f, 8, heading: 180);

        walker.SetTarget(battle.Player);

        battle.RunUntil(() =>
        {
            // Asserting inside the condition judges the path on the way, not just where it ends.
            Assert.True(walker.Node.Position.X > 0
                && walker.GroundDistanceTo(new Vector3(0, 0, 4)) > 0.95f, $"At {walker.Node.Position}");
            return walker.Node.Position.Z < 2;
        });
    }
}
