/*
 * Answers where a unit may stand or move on a ground of cells. World positions become cells by
 * dividing by the cell size and rounding, because cells are centred on its multiples. Placement
 * tests the unit's circle against blocked cells, while movement walks along x and z separately
 * through Reach, and FixTargetPosition joins the two results. The cells are only read here.
 */
namespace BattleField;

/// <summary>A cell of the grid map: its look, and who may enter it.</summary>
public readonly record struct GridInfo(string blueprintPath, bool groundCanPass, bool flyCanPass)
{
    /// <summary>What lies outside the map.</summary>
    public static GridInfo VoidGrid => new("", false, false);
}

/// <summary>Where a move may go, and whether that cuts it short.</summary>
public readonly record struct MapTargetPosInfo(bool obstacle, Vector3 suggestPos);

/// <summary>A ground of cells; cell (i, j) is centred on (i, j) times the cell's size.</summary>
public sealed class MapInfo(GridInfo[,] map, Vector2 gridSize)
{
    private const float SmallestCell = 0.1f;

    public GridInfo[,] grid { get; } = map;

    /// <summary>
    /// The lower limit keeps the divisions by the cell size away from 0.
    /// </summary>
    public Vector2 gridSize { get; } = Vector2.Max(gridSize, new Vector2(SmallestCell));

    /// <summary>
    /// Begins half a cell before the origin, where cell (0, 0) has its centre: 10 cells of size 1
    /// span -0.5 to 9.5.
    /// </summary>
    public Rect border { get; } = new(-gridSize / 2, gridSize * new Vector2(map.GetLength(0), map.GetLength(1)));

    public int MapWidth() => grid.GetLength(0);

    public int MapHeight() => grid.GetLength(1);

    public (int X, int Y) GetGridPosByMeter(float x, float z) =>
        (Maths.RoundToInt(x / gridSize.X), Maths.RoundToInt(z / gridSize.Y));

    public GridInfo GetGridInPosition(Vector3 pos) =>
        GetGridPosByMeter(pos.X, pos.Z) is var (x, y) && IsInside(x, y) ? grid[x, y] : GridInfo.VoidGrid;

    /// <summary>
    /// Outside the map ignoreBorder alone decides; inside, a move type other than fly or ground
    /// never passes.
    /// </summary>
    public bool CanGridPasses(int gridX, int gridY, MoveType moveType, bool ignoreBorder) =>
        !IsInside(gridX, gridY) ? ignoreBorder : moveType switch
        {
            MoveType.fly => grid[gridX, gridY].flyCanPass,
            MoveType.ground => grid[gridX, gridY].groundCanPass,
            _ => false,
        };

    /// <summary>
    /// Takes the cells under the circle's bounding square, then tests the circle against the
    /// blocked ones, where touching counts. At cell size 1, a unit at (1.3, 1) with radius 0.3
    /// checks columns 1 and 2; a blocked column 2 starts at 1.5, only 0.2 away, so the unit does
    /// not fit. Cells outside the map block as well.
    /// </summary>
    public bool CanUnitPlacedHere(Vector3 pos, float radius, MoveType moveType)
    {
        var (first, last) =
            (GetGridPosByMeter(pos.X - radius, pos.Z - radius), GetGridPosByMeter(pos.X + radius, pos.Z + radius));
        var blocks = Cells(first.X, first.Y, last.X - first.X + 1, last.Y - first.Y + 1)
            .Where(cell => !CanGridPasses(cell.X, cell.Y, moveType, false))
            .Select(cell => new Rect(new Vector2(cell.X - 0.5f, cell.Y - 0.5f) * gridSize, gridSize));
        return !BattleUtils.CircleHitRects(pos.XZ, radius, blocks);
    }

    /// <summary>The centre of a random cell of the range where the unit fits; null when there is none.</summary>
    public Vector3? GetRandomPosForCharacter((int X, int Y, int Width, int Height) range, float chaRadius, MoveType moveType)
    {
        var free =
            Cells(range.X, range.Y, range.Width, range.Height).Select(cell => (new Vector2(cell.X, cell.Y) * gridSize).OnGround())
            .Where(point => CanUnitPlacedHere(point, chaRadius, moveType)).ToList();
        return free.Count > 0 ? Rng.Pick(free) : null;
    }

    /// <summary>How far along x a move gets.</summary>
    public float GetNearestVerticalBlock(Vector3 pivot, float dir, float radius, MoveType moveType, bool ignoreBorder) =>
        Reach(pivot.X, dir, radius, gridSize.X,
            x => CanGridPasses(x, GetGridPosByMeter(pivot.X, pivot.Z).Y, moveType, ignoreBorder));

    /// <summary>How far along z a move gets.</summary>
    public float GetNearestHorizontalBlock(Vector3 pivot, float dir, float radius, MoveType moveType, bool ignoreBorder) =>
        Reach(pivot.Z, dir, radius, gridSize.Y,
            y => CanGridPasses(GetGridPosByMeter(pivot.X, pivot.Z).X, y, moveType, ignoreBorder));

    /// <summary>
    /// Each axis is resolved from the pivot on its own, so a move blocked along x can still slide
    /// along z.
    /// </summary>
    public MapTargetPosInfo FixTargetPosition(
        Vector3 pivot, float radius, Vector3 targetPos, MoveType moveType, bool ignoreBorder)
    {
        var reached = new Vector3(
            GetNearestVerticalBlock(pivot, targetPos.X - pivot.X, radius, moveType, ignoreBorder), targetPos.Y,
            GetNearestHorizontalBlock(pivot, targetPos.Z - pivot.Z, radius, moveType, ignoreBorder));
        // Rounding to thousandths keeps float noise from being reported as an obstacle.
        return new MapTargetPosInfo(Vector3.Round(reached * 1000) != Vector3.Round(targetPos * 1000), reached);
    }

    /// <summary>
    /// Negative sizes count as empty, since Enumerable.Range throws on a negative count.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Cells(int x, int y, int width, int height) =>
        Enumerable.Range(x, Math.Max(width, 0)).SelectMany(i => Enumerable.Range(y, Math.Max(height, 0)).Select(j => (i, j)));

    /// <summary>
    /// Walks from the unit's own cell to the first blocked one and stops a radius short of its near
    /// edge. With size 1, from 0, distance 5, radius 0.3 and cell 3 blocked, the stop is 2.5 - 0.3
    /// = 2.2. The move's own end wins if it is nearer. From 2.4 the result is still 2.2, so a unit
    /// that overlaps the edge is pushed back.
    /// </summary>
    private static float Reach(float from, float distance, float radius, float cellSize, Func<int, bool> passable)
    {
        var (way, start) = (MathF.Sign(distance), Maths.RoundToInt(from / cellSize));
        for (var i = 0; way != 0 && i < Maths.CeilToInt(((MathF.Abs(distance) + radius) / cellSize) + 2); i++)
        {
            if (!passable(start + (i * way)))
            {
                var stop = ((start + (i * way) - (way / 2f)) * cellSize) - (way * radius);
                return way > 0 ? MathF.Min(stop, from + distance) : MathF.Max(stop, from + distance);
            }
        }

        return from + distance;
    }

    private bool IsInside(int x, int y) => x >= 0 && y >= 0 && x < MapWidth() && y < MapHeight();
}
