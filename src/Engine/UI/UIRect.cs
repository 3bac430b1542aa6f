namespace Engine;

/// <summary>
/// The rectangle of a UI node, anchored to the nearest rectangle above it, or to the screen. Its pivot is the node's origin, so
/// moving the node and setting <see cref="Position"/> are the same thing.
/// Anchors take effect at once, fitting at the frame's end.
/// </summary>
public sealed partial class UIRect : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2? pivot;
    private Vector2 size;

    /// <summary>The node's local position while <see cref="Position"/> is zero.</summary>
    private Vector2 origin;

    [Authored, NodeKey("anchor")]
    public Anchor Anchor
    {
        get;
        set
        {
            field = value;
            (anchorMin, anchorMax) = value.Corners();
            Reshape();
        }
    }

    /// <summary>
    /// The lower left anchor as a fraction of the parent. Where it differs from the upper right the rectangle stretches.
    /// </summary>
    [Authored]
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    [Authored]
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>
    /// The point that is positioned, turned and scaled, as a fraction of the rectangle. Until set, it is the anchor.
    /// </summary>
    [Authored, NodeKey("pivot")]
    public Vector2 Pivot
    {
        get => pivot ?? ((anchorMin + anchorMax) / 2);
        set
        {
            pivot = value;
            Reshape();
        }
    }

    /// <summary>The distances that the rectangle keeps from its anchors.</summary>
    [Authored, NodeKey("margins")]
    public Insets Margins { get; set => Change(ref field, value); }

    /// <summary>
    /// The present size. A stretched axis ignores a new one; an axis that was never given one follows the content.
    /// </summary>
    [Authored, NodeKey("size")]
    public Vector2 Size
    {
        get => Bounds.Size;
        set => Resize(value, (value.X != 0 ? Axes.Horizontal : 0) | (value.Y != 0 ? Axes.Vertical : 0));
    }

    public float Width { get => Bounds.Width; set => Resize(size.WithX(value), Axes.Horizontal); }

    public float Height { get => Bounds.Height; set => Resize(size.WithY(value), Axes.Vertical); }

    /// <summary>The pivot's offset from the anchor; y is up.</summary>
    [Authored, NodeKey("at")]
    public Vector2 Position
    {
        get => Node.LocalPosition.XY - origin;
        set => Node.LocalPosition = (origin + value).WithZ(Node.LocalPosition.Z);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The upright box round the rectangle in world space, which for screen UI is the screen.</summary>
    public Rect ScreenBounds
    {
        get
        {
            ref readonly Matrix4x4 m = ref Node.LocalToWorld;
            return Bounds.Transformed(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42));
        }
    }

    public Vector2 ScreenCenter => LocalToScreen(Bounds.Center);

    /// <summary>A point of the screen in the node's own space: the local position that puts a child there.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => Node.ToLocalPoint(point.WithZ(Node.Position.Z)).XY;

    public Vector2 LocalToScreen(Vector2 point) => Node.ToWorldPoint(point.WithZ(0)).XY;

    public bool ContainsScreenPoint(Vector2 point) => !ScreenBounds.IsEmpty && Bounds.Contains(ScreenToLocal(point));

    internal override void Attached()
    {
        if (Node.OwnRect is not null)
        {
            throw new InvalidOperationException($"\"{Node.Path}\" already has a rectangle.");
        }

        Node.OwnRect = this;
        Place();
        Node.PlaceChildRects();
    }

    internal override void Detached()
    {
        Node.OwnRect = null;
        Node.PlaceChildRects();
    }

    /// <summary>Works out the rectangle from its anchors, and passes a change on to the rectangles below.</summary>
    internal void Place()
    {
        Rect frame = Frame();
        Rect box = Margins.Shrink(new Rect(frame.Min + (frame.Size * anchorMin), frame.Size * (anchorMax - anchorMin)));
        Vector2 placedSize = new(PlacedLength(Axis.X, box.Width), PlacedLength(Axis.Y, box.Height));
        Vector2 placedOrigin = box.Min + (box.Size * Pivot);
        if (placedOrigin != origin)
        {
            Vector2 position = Position;
            origin = placedOrigin;
            Position = position;
        }

        var placed = new Rect(-placedSize * Pivot, placedSize);
        if (placed != Bounds)
        {
            Bounds = placed;
            Node.PlaceChildRects();
            InvalidateLayout();
        }
    }

    private bool IsStretched(int axis) => anchorMin[axis] != anchorMax[axis];

    private float PlacedLength(int axis, float betweenAnchors) =>
        !float.IsNaN(slot[axis]) ? slot[axis] : IsStretched(axis) ? MathF.Max(betweenAnchors, 0) : size[axis];

    private Rect Frame()
    {
        if (Get<UICanvas>() is { Space: CanvasSpace.World })
        {
            return default;
        }

        Node? above = Node.Parent;
        while (above is { OwnRect: null })
        {
            above = above.Parent;
        }

        return above?.OwnRect!.Bounds ?? Display.Bounds;
    }

    private void Resize(Vector2 value, Axes given)
    {
        Fit &= ~given;
        Change(ref size, value);
    }

    private void Change<T>(ref T member, T value) where T : struct
    {
        if (!EqualityComparer<T>.Default.Equals(member, value))
        {
            member = value;
            Reshape();
        }
    }

    private void Reshape()
    {
        Place();
        InvalidateLayout();
    }
}
