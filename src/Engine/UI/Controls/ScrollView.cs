namespace Engine;

/// <summary>
/// Moves a larger content behind its own rectangle by drag, momentum and wheel. At the ends of its content it gives way a little
/// and springs back.
/// </summary>
public sealed class ScrollView : Control, IDraggable, IWheelable, IClipper, IAuthoredCheck
{
    private const float WheelStep = 90;
    private const float SpringSeconds = 0.1f;
    private const float RestSpeed = 2;
    private const float RestDistance = 0.1f;
    private const float RubberGive = 0.5f;

    /// <summary>How quickly, per second, the momentum takes on the speed of the drag.</summary>
    private const float SpeedTracking = 14;

    [ShortForm]
    public Axes Scrolls = Axes.Vertical;

    /// <summary>The share of its speed that a released content keeps after one second.</summary>
    public float Deceleration = 0.135f;

    /// <summary>Of the content, in units a second.</summary>
    [Transient]
    public Vector2 Velocity;

    private Vector2 grabOffset;
    private Vector2 lastPosition;

    /// <summary>What is moved. Until it is set, the first child.</summary>
    [Authored]
    public UIRect Content { get => field ?? (Node.Children.Count > 0 ? Node.Children[0].OwnRect : null)!; set; }

    /// <summary>The rectangle that the content is seen through: its parent.</summary>
    public UIRect Viewport => Content.Node.Parent!.Rect;

    public bool Horizontal => Scrolls.Has(Axis.X);

    public bool Vertical => Scrolls.Has(Axis.Y);

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the left end, 1 the right.</summary>
    public float HorizontalFraction { get => FractionOf(Axis.X); set => SetFraction(Axis.X, value); }

    /// <summary>0 shows the bottom, 1 the top.</summary>
    public float VerticalFraction { get => FractionOf(Axis.Y); set => SetFraction(Axis.Y, value); }

    Clip IClipper.Clip => new(Rect.Bounds, 0);

    public void StopMoving() => Velocity = Vector2.Zero;

    /// <summary>Scrolls by the least that brings a rectangle of the content into view.</summary>
    public void Reveal(UIRect item)
    {
        UISystem.LayoutNow();
        Vector2 low = Viewport.ScreenToLocal(item.ScreenBounds.Min), high = Viewport.ScreenToLocal(item.ScreenBounds.Max);
        Jump(Vector2.Max(Viewport.Bounds.Min - low, Vector2.Zero) + Vector2.Min(Viewport.Bounds.Max - high, Vector2.Zero));
    }

    public IEnumerable<string> FindFaults() =>
        Content is null ? ["a scroll view needs a first child with an anchor or a size"] : [];

    void IWheelable.WheelTurned(float notches)
    {
        if (AcceptsInput && !IsDragging)
        {
            Jump(Vertical ? new Vector2(0, -notches * WheelStep) : new Vector2(notches * WheelStep, 0));
        }
    }

    bool IDraggable.WantsDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return Scrolls.Has(moved.X > moved.Y ? Axis.X : Axis.Y);
    }

    void IDraggable.DragBegan(PointerEvent pointer)
    {
        IsDragging = AcceptsInput;
        lastPosition = Content.Position;
        grabOffset = lastPosition - Viewport.ScreenToLocal(pointer.PressPosition);
        StopMoving();
    }

    void IDraggable.Dragged(PointerEvent pointer)
    {
        Vector2 wanted = Viewport.ScreenToLocal(pointer.Position) + grabOffset;
        for (int axis = 0; axis < 2 && IsDragging; axis++)
        {
            float beyond = Beyond(axis, wanted[axis]), view = MathF.Max(Viewport.Size[axis], 1);
            float give = beyond * RubberGive / (1 + (MathF.Abs(beyond) * RubberGive / view));
            MoveTo(axis, wanted[axis] - beyond + give);
        }
    }

    void IDraggable.DragEnded(PointerEvent pointer) => IsDragging = false;

    protected override void Disabled() => (IsDragging, Velocity) = (false, Vector2.Zero);

    protected override void LateUpdated()
    {
        float seconds = Clock.UnscaledDelta;
        if (seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            Velocity = Maths.Lerp(Velocity, (Content.Position - lastPosition) / seconds, seconds * SpeedTracking);
            lastPosition = Content.Position;
            return;
        }

        UISystem.LayoutNow();
        Velocity = new Vector2(Coast(Axis.X, seconds), Coast(Axis.Y, seconds));
    }

    /// <summary>Lets the content run on or spring back for a frame, and returns its new speed.</summary>
    private float Coast(int axis, float seconds)
    {
        float position = Content.Position[axis], speed = Velocity[axis];
        float beyond = Beyond(axis, position);
        if (MathF.Abs(beyond) < RestDistance)
        {
            speed = MathF.Abs(speed) < RestSpeed ? 0 : speed * MathF.Pow(Deceleration, seconds);
            position += (speed * seconds) - beyond;
        }
        else
        {
            position = Maths.Smooth(position, position - beyond, ref speed, SpringSeconds, seconds);
        }

        MoveTo(axis, position);
        return Scrolls.Has(axis) ? speed : 0;
    }

    private void Jump(Vector2 distance)
    {
        StopMoving();
        for (int axis = 0; axis < 2; axis++)
        {
            float wanted = Content.Position[axis] + distance[axis];
            MoveTo(axis, wanted - Beyond(axis, wanted));
        }
    }

    private void MoveTo(int axis, float position)
    {
        if (Scrolls.Has(axis) && Content.Position[axis] != position)
        {
            Content.Position = Content.Position.With(axis, position);
        }
    }

    /// <summary>
    /// The content's positions at the two ends. One that is smaller than the view rests at the side of its pivot.
    /// </summary>
    private (float Low, float High) Range(int axis)
    {
        float spare = Viewport.Size[axis] - Content.Size[axis];
        float origin = Content.Node.LocalPosition[axis] - Content.Position[axis];
        float flush = Viewport.Bounds.Min[axis] - Content.Bounds.Min[axis] - origin;
        float resting = flush + (spare * Content.Pivot[axis]);
        return spare < 0 ? (flush + spare, flush) : (resting, resting);
    }

    private float Beyond(int axis, float position)
    {
        (float low, float high) = Range(axis);
        return position - Math.Clamp(position, low, high);
    }

    private float FractionOf(int axis)
    {
        UISystem.LayoutNow();
        (float low, float high) = Range(axis);
        return Maths.InverseLerp(high, low, Content.Position[axis]);
    }

    private void SetFraction(int axis, float fraction)
    {
        UISystem.LayoutNow();
        (float low, float high) = Range(axis);
        StopMoving();
        MoveTo(axis, Maths.Lerp(high, low, float.IsNaN(fraction) ? 0 : fraction));
    }
}
