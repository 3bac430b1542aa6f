namespace Engine;

/// <summary>
/// A value in a range, shown from left to right. With a handle the player can set it; without one it is a progress bar.
/// </summary>
public sealed class Slider : Control, IPressable, IDraggable, IDrawModifier
{
    [ShortForm]
    public Signal<float> Changed = new();

    /// <summary>Stretched over the filled share of its parent.</summary>
    public UIRect? Fill;

    /// <summary>Moved along its parent.</summary>
    public UIRect? Handle;

    public bool WholeNumbers;

    private float min;
    private float max = 1;

    /// <summary>As it was set: the range may be set after the value.</summary>
    private float wanted;

    [Authored]
    public float Min { get => min; set => Change(ref min, value); }

    [Authored]
    public float Max { get => max; set => Change(ref max, value); }

    [Authored]
    public float Value
    {
        get => Maths.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, min, MathF.Max(min, max));
        set => Change(ref wanted, float.IsNaN(value) ? min : value);
    }

    /// <summary>The value's place in the range, 0 to 1.</summary>
    public float Fraction { get => Maths.InverseLerp(min, max, Value); set => Value = Maths.Lerp(min, max, value); }

    bool IPointerTarget.TakesPointer => Handle is not null;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value)
    {
        wanted = value;
        Show();
    }

    void IPressable.PointerDown(PointerEvent pointer) => Follow(pointer);

    void IPressable.PointerUp(PointerEvent pointer) { }

    void IDraggable.DragBegan(PointerEvent pointer) { }

    void IDraggable.Dragged(PointerEvent pointer) => Follow(pointer);

    void IDraggable.DragEnded(PointerEvent pointer) { }

    void IDrawModifier.Modify(ref DrawState state) => state.Grey |= Handle is not null && !Interactable;

    protected override void Enabled() => Show();

    private void Follow(PointerEvent pointer)
    {
        if (AcceptsInput && Handle?.Node.Parent?.Rect is { } track)
        {
            Fraction = Maths.InverseLerp(track.Bounds.X, track.Bounds.Max.X, track.ScreenToLocal(pointer.Position).X);
        }
    }

    private void Change(ref float member, float value)
    {
        float before = Value;
        member = value;
        if (IsLive)
        {
            Show();
            if (Value != before)
            {
                Changed.Raise(Value);
            }
        }
    }

    private void Show()
    {
        float fraction = Fraction;
        if (Fill is not null)
        {
            // With both anchors on one point the fill would fall back to a size of its own.
            (Fill.AnchorMin, Fill.AnchorMax) = (Vector2.Zero, new Vector2(MathF.Max(fraction, Maths.Tiny), 1));
        }

        if (Handle is not null)
        {
            Handle.Pivot = new Vector2(0.5f);
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(fraction, 0.5f);
        }
    }
}
