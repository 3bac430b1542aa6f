namespace Engine;

/// <summary>A virtual stick that is worked by a touch anywhere on its node's rectangle.</summary>
public sealed class Joystick : Control, IPressable
{
    /// <summary>The ring, centred on its pivot.</summary>
    public required UIRect Ring;

    /// <summary>A child of the ring.</summary>
    public required UIRect Knob;

    /// <summary>How far the knob goes at full deflection.</summary>
    public float Radius = 90;

    /// <summary>The deflection below which the direction stays zero.</summary>
    public float DeadZone = 0.08f;

    /// <summary>Whether the ring jumps to where the touch begins, and back when it ends.</summary>
    public bool Floats = true;

    /// <summary>The ring's alpha while nobody holds it.</summary>
    public float RestAlpha = 1;

    /// <summary>
    /// Whether the knob shows the way that the keys which stand in for the stick point while nobody holds it. Only the knob
    /// moves: <see cref="Direction"/> stays the touch's alone.
    /// </summary>
    public bool ShowsKeys;

    /// <summary>Raised while <see cref="Direction"/> still is what it was at the release.</summary>
    public Signal Released = new();

    private UIGroup? fade;
    private Vector2 restPosition;
    private bool showingKeys;

    /// <summary>Of length 0 to 1; y is up.</summary>
    public Vector2 Direction { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>
    /// Whether a touch at the stick's middle would reach it: it accepts input and nothing, such as a pop-up's mask, stands in
    /// front of it. Keys that stand in for the stick act only then.
    /// </summary>
    public bool IsReachable => IsRunning && AcceptsInput && UISystem.TapTarget(Ring.ScreenCenter) == Node;

    /// <summary>Lets go of the touch without raising <see cref="Released"/>.</summary>
    public void Reset()
    {
        if (IsHeld)
        {
            (IsHeld, Direction) = (false, Vector2.Zero);
            (Ring.Position, Knob.Position) = (restPosition, Vector2.Zero);
            Fade(RestAlpha);
        }
    }

    void IPressable.PointerDown(PointerEvent pointer)
    {
        if (!AcceptsInput)
        {
            return;
        }

        (IsHeld, restPosition) = (true, Ring.Position);
        if (Floats)
        {
            Ring.Node.Position += (pointer.Position - Ring.ScreenCenter).WithZ(0);
        }

        Fade(1);
        Follow();
    }

    void IPressable.PointerUp(PointerEvent pointer)
    {
        if (IsHeld)
        {
            Released.Raise();
            Reset();
        }
    }

    protected override void Enabled()
    {
        fade = Ring.Node.GetOrAdd<UIGroup>();
        Fade(RestAlpha);
    }

    protected override void Disabled() => Reset();

    protected override void Updated()
    {
        if (IsHeld)
        {
            Follow();
        }
        else if (ShowsKeys)
        {
            ShowKeys();
        }
    }

    private void ShowKeys()
    {
        var keys = IsReachable ? Input.Axes : Vector2.Zero;
        if (keys != Vector2.Zero)
        {
            (showingKeys, Knob.Position) = (true, Vector2.Normalize(keys) * Radius);
            Fade(1);
        }
        else if (showingKeys)
        {
            (showingKeys, Knob.Position) = (false, Vector2.Zero);
            Fade(RestAlpha);
        }
    }

    private void Follow()
    {
        Vector2 deflection = ((Ring.ScreenToLocal(Input.Pointer) - Ring.Bounds.Center) / Radius).Limited(1);
        Direction = deflection.Length() > DeadZone ? deflection : Vector2.Zero;
        Knob.Position = deflection * Radius;
    }

    private void Fade(float alpha) => fade?.Alpha = alpha;
}
