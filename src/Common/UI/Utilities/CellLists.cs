namespace Common;

/// <summary>The cells that a screen has made for a list, and destroys before it fills the list again.</summary>
public static class CellLists
{
    public static void DestroyAll(this List<Node> cells)
    {
        foreach (var cell in cells.Where(cell => cell.Exists()))
        {
            // Destruction waits for the end of the frame, and until then a cell would keep its place in the layout.
            cell.Active = false;
            cell.Destroy();
        }

        cells.Clear();
    }
}
