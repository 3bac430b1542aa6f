namespace Engine;

/// <summary>Places the active children that have a rectangle, and tells the size that they need together.</summary>
public abstract class Layout : UIComponent, IMeasured
{
    private readonly List<UIRect> items = [];
    private Alignment? align;

    [Authored]
    public Insets Padding { get; set => SetMeasured(ref field, value); }

    /// <summary>Where the children sit when there is room to spare.</summary>
    [Authored]
    public Alignment Align { get => align ?? DefaultAlign; set => SetMeasured(ref align, value); }

    private protected abstract Alignment DefaultAlign { get; }

    private protected Rect Inner => Padding.Shrink(Rect.Bounds);

    float IMeasured.Measure(int axis) => Measure(Items(), axis) + Padding.Total[axis];

    internal void Arrange(int axis)
    {
        if (Items().Count > 0)
        {
            Arrange(items, axis);
        }
    }

    protected override void Enabled() => Rect.InvalidateLayout();

    protected override void ChildrenChanged() => Rect.InvalidateLayout();

    private protected abstract float Measure(List<UIRect> children, int axis);

    private protected abstract void Arrange(List<UIRect> children, int axis);

    /// <summary>
    /// Where a stretch begins that lies <paramref name="offset"/> into a block, counted from the left or from the top.
    /// </summary>
    private protected float StartOf(int axis, float block, float offset, float length)
    {
        Rect inner = Inner;
        float blockStart = inner.Min[axis] + ((inner.Size[axis] - block) * Align.Point()[axis]);
        return blockStart + (axis == Axis.X ? offset : block - offset - length);
    }

    private List<UIRect> Items()
    {
        items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true, OwnRect: { IgnoresLayout: false } child })
            {
                items.Add(child);
            }
        }

        return items;
    }
}
