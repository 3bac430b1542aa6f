namespace Engine;

// Sizes that come from the content, and places that come from a layout on the parent.
public sealed partial class UIRect
{
    private static readonly Vector2 NoSlot = new(float.NaN);

    /// <summary>The size that the parent's layout imposes; NaN on an axis that it leaves alone.</summary>
    private Vector2 slot = NoSlot;

    /// <summary>The axes on which the size follows the node's layout, label or image.</summary>
    [Authored]
    public Axes Fit { get; set => Change(ref field, value); } = Axes.Both;

    /// <summary>The least size that following the content gives.</summary>
    [Authored]
    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <summary>The greatest size that following the content gives; 0 sets no limit. Text wraps at it.</summary>
    [Authored]
    public Vector2 MaxSize { get; set => Change(ref field, value); }

    /// <summary>Keeps the rectangle on its anchors although the parent has a layout.</summary>
    [Authored]
    public bool IgnoresLayout
    {
        get;
        set
        {
            field = value;
            LeaveSlot();
            Node.Parent?.OwnRect?.InvalidateLayout();
        }
    }

    internal bool IsQueued { get; set; }

    private Layout? OwnLayout => Get<Layout>() is { IsEnabled: true } layout ? layout : null;

    private IMeasured? Content => OwnLayout ?? Get<Label>() ?? (IMeasured?)Get<Image>();

    /// <summary>Brings this rectangle and the layouts that it is part of up to date, also while it is switched off.</summary>
    public void LayoutNow()
    {
        LayoutRoot().Solve();
        UISystem.LayoutNow();
    }

    /// <summary>
    /// Has the layout done again at the end of the frame. The toolkit's own components call it when they change.
    /// </summary>
    public void InvalidateLayout()
    {
        if (Node.ActiveInTree && LayoutRoot() is { IsQueued: false } root
            && (root.Fit != Axes.None || root.OwnLayout is not null))
        {
            GameLoop.Service<LayoutQueue>().Add(root);
        }
    }

    internal void LeaveSlot()
    {
        slot = NoSlot;
        Reshape();
    }

    internal void Solve()
    {
        Solve(Axis.X);
        Solve(Axis.Y);
    }

    /// <summary>The length that it asks of a layout.</summary>
    internal float Wanted(int axis)
    {
        if (!(Fit.Has(axis) || IsStretched(axis)) || Content is not { } content)
        {
            return size[axis];
        }

        float length = MathF.Max(content.Measure(axis), MinSize[axis]);
        return MaxSize[axis] > 0 ? MathF.Min(length, MaxSize[axis]) : length;
    }

    /// <summary>
    /// Takes the stretch of the parent that a layout gives it: all of it when told to or anchored to stretch,
    /// otherwise its own length at the fraction <paramref name="align"/> of it.
    /// </summary>
    internal void TakeSlot(int axis, float start, float length, float align, bool fill = false)
    {
        slot = slot.With(axis, fill || IsStretched(axis) ? MathF.Max(length, 0) : float.NaN);
        Solve(axis);
        float at = start + ((length - Bounds.Size[axis]) * align) - Bounds.Min[axis];
        Node.LocalPosition = Node.LocalPosition.XY.With(axis, at).WithZ(Node.LocalPosition.Z);
    }

    protected override void Enabled() => InvalidateLayout();

    private void Solve(int axis)
    {
        if (Fit.Has(axis) && !IsStretched(axis))
        {
            size = size.With(axis, Wanted(axis));
        }

        Place();
        OwnLayout?.Arrange(axis);
    }

    private UIRect LayoutRoot() =>
        !IgnoresLayout && Node.Parent?.OwnRect is { OwnLayout: not null } parent ? parent.LayoutRoot() : this;
}
