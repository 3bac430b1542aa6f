namespace Engine;

/// <summary>Reports taps. It squashes while it is held and turns grey while it is not interactable.</summary>
public class Button : Control, IPressable, ITappable, IDrawModifier
{
    private const float SquashSeconds = 0.06f;
    private const float SpringSeconds = 0.4f;
    private const float SpringSwings = 1.5f;

    [ShortForm]
    public Signal Clicked = new();

    /// <summary>The size that it is drawn at while it is held; 1 for none. The node's own scale is left alone.</summary>
    public float PressedScale = 0.92f;

    public bool GreysOut = true;

    private double changedAt = double.NegativeInfinity;

    public bool IsPressed { get; private set; }

    /// <summary>1 when squashed, 0 at rest, and below that while it springs back too far.</summary>
    private float Squash
    {
        get
        {
            float since = (float)(Clock.PreciseUnscaledTime - changedAt);
            if (IsPressed)
            {
                return Maths.Clamp01(since / SquashSeconds);
            }

            float left = 1 - Maths.Clamp01(since / SpringSeconds);
            return left * left * MathF.Cos((1 - left) * SpringSwings * MathF.Tau);
        }
    }

    /// <summary>Does what a tap does.</summary>
    public void Click()
    {
        if (IsRunning && AcceptsInput)
        {
            Activate();
        }
    }

    void ITappable.Tapped(PointerEvent pointer) => Click();

    void IPressable.PointerDown(PointerEvent pointer) => SetPressed(AcceptsInput);

    void IPressable.PointerUp(PointerEvent pointer) => SetPressed(false);

    void IDrawModifier.Modify(ref DrawState state)
    {
        state.Grey |= GreysOut && !Interactable;
        if (Squash is var squash and not 0)
        {
            state.Transform = Matrix3x2.CreateScale(1 + ((PressedScale - 1) * squash), Rect.Bounds.Center) * state.Transform;
        }
    }

    protected override void Disabled() => IsPressed = false;

    private protected virtual void Activate() => Clicked.Raise();

    private void SetPressed(bool value)
    {
        if (IsPressed != value)
        {
            (IsPressed, changedAt) = (value, Clock.PreciseUnscaledTime);
        }
    }
}
