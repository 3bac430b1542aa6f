namespace Engine;

/// <summary>Children in equal cells, row by row from the top left.</summary>
public sealed class Grid : Layout
{
    private const float Slack = 0.01f;

    /// <summary>The size that every child is given. Left at zero, children keep theirs and the largest sets the cell.</summary>
    [Authored]
    public Vector2 CellSize { get; set => SetMeasured(ref field, value); }

    [Authored]
    public Vector2 Spacing { get; set => SetMeasured(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    [Authored, ShortForm]
    public int Columns { get; set => SetMeasured(ref field, value); }

    /// <summary>Aligns a row that is not full by itself instead of starting it in the first column.</summary>
    [Authored]
    public bool AlignsRows { get; set => SetMeasured(ref field, value); }

    private protected override Alignment DefaultAlign => Alignment.Top;

    private protected override float Measure(List<UIRect> children, int axis)
    {
        int cells = axis == Axis.Y ? RowCount(children) : Columns > 0 ? Columns : children.Count;
        return Span(cells, Cell(children, axis), axis);
    }

    private protected override void Arrange(List<UIRect> children, int axis)
    {
        int columns = ColumnCount(children), rows = RowCount(children);
        float cell = Cell(children, axis);
        for (int i = 0; i < children.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, columns);
            int inRow = AlignsRows ? Math.Min(columns, children.Count - (row * columns)) : columns;
            (int index, int count) = axis == Axis.X ? (column, inRow) : (row, rows);
            float start = StartOf(axis, Span(count, cell, axis), index * (cell + Spacing[axis]), cell);
            children[i].TakeSlot(axis, start, cell, 0.5f, fill: CellSize[axis] > 0);
        }
    }

    private float Cell(List<UIRect> children, int axis)
    {
        float cell = CellSize[axis];
        for (int i = 0; CellSize[axis] <= 0 && i < children.Count; i++)
        {
            cell = MathF.Max(cell, children[i].Wanted(axis));
        }

        return cell;
    }

    private float Span(int cells, float cell, int axis) => cells == 0 ? 0 : (cells * (cell + Spacing[axis])) - Spacing[axis];

    private int ColumnCount(List<UIRect> children) =>
        Columns > 0
            ? Columns
            : Math.Max(1, (int)((Inner.Width + Spacing.X + Slack) / MathF.Max(Cell(children, Axis.X) + Spacing.X, 1)));

    private int RowCount(List<UIRect> children) => Maths.CeilToInt((float)children.Count / ColumnCount(children));
}
