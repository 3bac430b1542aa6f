namespace BattleField;

/// <summary>
/// Finds the characters that may touch a circle, in the order of their list. It sorts them into cells when it is first asked, and
/// again after <see cref="Invalidate"/>: call that whenever the list changes or a character may have moved.
/// </summary>
public sealed class CharacterGrid(List<CharState> characters)
{
    private const float CellSize = 2;

    /// <summary>Cells along each axis; the ground wraps round them.</summary>
    private const int Side = 64;

    private readonly int[] firstInCell = new int[Side * Side];
    private readonly List<(int Next, Vector2 Place)> entries = [];
    private readonly List<int> indexes = [];
    private float largestRadius;

    public bool IsStale { get; private set; } = true;

    public void Invalidate() => IsStale = true;

    /// <summary>Fills the list with everyone whose body reaches the circle, and perhaps a few more.</summary>
    /// <param name="after">Leaves out this one and all that joined before it.</param>
    public void Find(Vector3 centre, float radius, List<CharState> found, CharState? after = null)
    {
        SortIntoCells();
        var reach = radius + largestRadius + Maths.Tiny;
        var (first, last) = (CellOf(centre.XZ - new Vector2(reach)), CellOf(centre.XZ + new Vector2(reach)));
        indexes.Clear();
        for (var x = first.X; x <= Math.Min(last.X, first.X + Side - 1); x++)
        {
            for (var y = first.Y; y <= Math.Min(last.Y, first.Y + Side - 1); y++)
            {
                Gather(SlotOf(x, y), centre.XZ, reach);
            }
        }

        indexes.Sort();
        found.Clear();
        foreach (var index in indexes)
        {
            if (after is null || characters[index].JoinOrder > after.JoinOrder)
            {
                found.Add(characters[index]);
            }
        }
    }

    private static (int X, int Y) CellOf(Vector2 place) =>
        (Maths.FloorToInt(place.X / CellSize), Maths.FloorToInt(place.Y / CellSize));

    private static int SlotOf(int x, int y) => ((x & (Side - 1)) * Side) + (y & (Side - 1));

    private void Gather(int slot, Vector2 centre, float reach)
    {
        for (var index = firstInCell[slot]; index >= 0; index = entries[index].Next)
        {
            if (Vector2.DistanceSquared(entries[index].Place, centre) <= reach * reach)
            {
                indexes.Add(index);
            }
        }
    }

    private void SortIntoCells()
    {
        if (!IsStale)
        {
            return;
        }

        (IsStale, largestRadius) = (false, 0);
        Array.Fill(firstInCell, -1);
        entries.Clear();
        foreach (var character in characters)
        {
            var place = character.Node.Position.XZ;
            var (x, y) = CellOf(place);
            entries.Add((firstInCell[SlotOf(x, y)], place));
            firstInCell[SlotOf(x, y)] = entries.Count - 1;
            largestRadius = MathF.Max(largestRadius, character.property.hitRadius);
        }
    }
}
