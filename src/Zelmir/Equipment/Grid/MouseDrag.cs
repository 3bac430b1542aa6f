/*
 * Turns pointer events on a grid cell into a moving shape, marked squares and a drop. SetInventory
 * must come first, since the handlers read the cell and the board it stores. DragBegan picks the
 * node to move: a list cell gets a copy of the board template, while any other cell moves itself.
 * Dragged follows the pointer and marks squares; DragEnded clears the marks, destroys the moving
 * node and judges the square under the pointer. Both do nothing while dragInstance is null.
 */
namespace backpack;

/// <summary>Drags a cell's weapon over the board, marking the squares that its shape would cover.</summary>
public sealed class MouseDrag : Component, IDraggable
{
    /// <summary>The size of a square while the shape moves; the drop goes by the template's.</summary>
    private static readonly Vector2 MovingCellSize = new(62);

    private UISlot UISlot = null!;
    private Inventory inventory = null!;
    private Node? dragInstance;
    private (int Width, int Height) shape;

    private List<UISlot> Squares => inventory.weaponBoardUISlots;

    private bool IsFromList => UISlot.bagType == UISlot.Place.List;

    /// <summary>The grid only shows where a weapon would lie, so nothing is sent.</summary>
    public static Task TaskPutOnWeapon(long key, List<int> cells) => Task.CompletedTask;

    /// <inheritdoc cref="TaskPutOnWeapon"/>
    public static Task TaskPutDownWeapon(long key) => Task.CompletedTask;

    public void SetInventory(UISlot slot, Inventory inventory) => (UISlot, this.inventory) = (slot, inventory);

    /// <summary>A sideways drag is left to the list.</summary>
    public bool WantsDrag(PointerEvent pointer) =>
        Vector2.Abs(pointer.Position - pointer.PressPosition) is var moved && moved.Y * 2 >= moved.X;

    public void DragBegan(PointerEvent pointer)
    {
        if (UISlot.weaponData is not { } weapon)
        {
            return;
        }

        // MakeShape, SquaresFrom and AnchorAt read this field, so it is set before any of them
        // runs.
        shape = Inventory.ShapeOf(weapon);
        dragInstance = IsFromList ? MakeShape(weapon) : Node;
        dragInstance.MakeLastSibling();
        // The moving node lies under the pointer and would otherwise block what is beneath it.
        dragInstance.GetAllInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.BlocksPointer = false);
        dragInstance.Require<UISlot>().bagType = UISlot.bagType;
    }

    public void Dragged(PointerEvent pointer)
    {
        if (dragInstance is null)
        {
            return;
        }

        inventory.UnMarkAllShadow();
        if (AnchorAt(pointer, MovingCellSize) is { } anchor)
        {
            // Indices past the last row have no square and yield null, so only the part on the
            // board is marked.
            SquaresFrom(anchor).ForEach(index => Squares.ElementAtOrDefault(index)?.itemImg.Node.Active = true);
        }

        // A copy from MakeShape starts hidden and appears with the first move, when it gets its
        // position.
        dragInstance.Active = true;
        dragInstance.Rect.Position = dragInstance.Parent!.Rect.ScreenToLocal(pointer.Position);
    }

    public void DragEnded(PointerEvent pointer)
    {
        if (dragInstance is null || UISlot.weaponData is not { } weapon)
        {
            return;
        }

        inventory.UnMarkAllShadow();
        DropShape();
        // Squares are numbered row by row, so an index past the end means the shape hangs over the
        // lower edge. On a board 5 wide and 4 high, a 1 by 2 shape at 17 covers 17 and 22, and 22
        // is beyond 19. The right edge is left to CanOccupySlot.
        if (AnchorAt(pointer, inventory.CellSize) is not { } anchor || SquaresFrom(anchor).Max() >= Squares.Count)
        {
            if (!IsFromList)
            {
                TaskPutDownWeapon(weapon.key).Forget();
            }
        }
        else if (inventory.CanOccupySlot(weapon, anchor))
        {
            TaskPutOnWeapon(weapon.key, [anchor]).Forget();
            Node.Active = !IsFromList;
        }
        else
        {
            inventory.Refresh();
        }
    }

    public void ForceEndMouseDrag()
    {
        inventory.ClearSwap();
        DropShape();
    }

    protected override void Destroyed() => DropShape();

    private void DropShape()
    {
        // Clearing the field makes a repeated call, such as the one from Destroyed after a drop,
        // do nothing.
        dragInstance.OrNull()?.Destroy();
        dragInstance = null;
    }

    private Node MakeShape(GDWeapon weapon)
    {
        var template = inventory.weaponBoardTemplate;
        var (copy, squares) = (template.Clone(template.Parent), new Vector2(shape.Width, shape.Height));
        copy.Active = false;
        // The template is one square, so a 2 by 3 weapon doubles the width and triples the height,
        // here and for the icon.
        copy.Rect.Size *= squares;
        copy.Find("ItemImage")!.Rect.Size *= squares;
        var cell = copy.Require<UISlot>();
        (cell.weaponData, cell.itemImg.Sprite) = (weapon, UISlot.itemImg.Sprite);
        return copy;
    }

    private List<int> SquaresFrom(int anchor) =>
        Inventory.GetAllRectangleIndices(anchor, inventory.columns, shape.Width, shape.Height);

    /// <summary>The square under the upper left of a shape that is held by its middle; null beside the board.</summary>
    private int? AnchorAt(PointerEvent pointer, Vector2 cell)
    {
        var board = inventory.boardContent.Node.Rect;
        // The pointer is moved to the centre of the upper left square: for a 2 by 3 shape and
        // cells of 62, that is 31 left and 62 up.
        var point = board.ScreenToLocal(pointer.Position) + (cell * new Vector2(1 - shape.Width, shape.Height - 1) / 2);
        // Local coordinates start at the board's centre, so half the width is added first. Floor
        // turns a point just left of the board into -1, where a plain cast would give column 0.
        var column = (int)MathF.Floor((point.X + (board.Width / 2)) / cell.X);
        var row = (int)MathF.Floor(((board.Height / 2) - point.Y) / cell.Y);
        var isOnBoard = column >= 0 && column < inventory.columns && row >= 0 && row < inventory.rows;
        return isOnBoard ? column + (row * inventory.columns) : null;
    }
}
