/*
 * Shows a combo text in one of two ways, chosen by its style in Init. Normal and break texts run
 * the Float routine, which moves and fades them frame by frame, while the state texts run a tween
 * sequence in Swell. A static flag shared by all these labels keeps new floating texts hidden
 * while a state text swells. Init first stops whatever the label was doing, so a label can be used
 * again at any time.
 */
namespace Jump;

/// <summary>
/// The number of a style is its index in looks, so the order here and the authored array must
/// agree.
/// </summary>
public enum TextStyle { Normal, BasicState, MiddleState, UltraState, ComboBreak }

/// <summary>How a style of combo text looks and moves.</summary>
[Authored]
public sealed class TextLookSettings
{
    public int fontSize;
    public float vertMoveCoef;
}

/// <summary>A combo text: counts float away, and a new state swells in the middle.</summary>
public sealed class FloatingText : Component
{
    private const float MostTilt = 12;
    private const float HurriedFade = 4;

    private static bool hideNormalText;

    public float movingSpeed = 100;
    public float visibleTime = 1;
    public required Label textRef;

    /// <summary>One for each <see cref="TextStyle"/>.</summary>
    public required TextLookSettings[] looks;

    private Vector3 startPosition;
    private Routine? currentFiber;
    private bool axcelerateFade;

    public void Init(string text, TextStyle style)
    {
        var look = looks[(int)style];
        (axcelerateFade, Node.Active, textRef.Text, textRef.FontSize) = (false, true, text, look.fontSize);
        // The colour follows the player's current combo state and not the style passed in, so the
        // state has to be set before Init.
        textRef.Color = ComboVisualizer.GetStateColor(JumpPlayerController.ComboState);
        currentFiber?.Stop();
        Tweens.Stop(this);
        if (style is not (TextStyle.Normal or TextStyle.ComboBreak))
        {
            Swell();
        }
        else if (hideNormalText || !Node.ActiveInTree)
        {
            Node.Active = false;
        }
        else
        {
            currentFiber = StartRoutine(Float(look.vertMoveCoef));
        }
    }

    public void AxcelerateFade() => axcelerateFade = true;

    protected override void Created()
    {
        // A static outlives the component, so a value left from an earlier scene is cleared here.
        hideNormalText = false;
        textRef.Color = textRef.Color.WithAlpha(0);
    }

    /// <summary>
    /// Float starts from this place each time, which keeps a reused label from drifting.
    /// </summary>
    protected override void Started() => startPosition = Node.LocalPosition;

    private IEnumerable<Wait> Float(float direction)
    {
        Node.LocalPosition = startPosition;
        var startAlpha = textRef.Color.A;
        // AxcelerateFade takes effect in the middle of a fade: with 0.5 s left, the rest passes in
        // 0.125 s. The movement keeps its speed.
        for (var timer = visibleTime; timer > 0; timer -= Clock.Delta * (axcelerateFade ? HurriedFade : 1))
        {
            Node.LocalPosition += new Vector3(0, direction * movingSpeed * Clock.Delta, 0);
            textRef.Color = textRef.Color.WithAlpha(timer / visibleTime * startAlpha);
            yield return Wait.Frame;
        }

        textRef.Color = textRef.Color.WithAlpha(startAlpha);
        Node.Active = false;
    }

    private void Swell()
    {
        (Node.LocalScale, Node.LocalEuler, hideNormalText) = (default, new Vector3(0, 0, Rng.Range(-MostTilt, MostTilt)), true);
        // The flag falls after 0.5 + 0.2 s, so normal texts may appear again while this one is
        // still fading out.
        Tweens.Sequence(this)
            .Add(Node.TweenScale(1.2f, 0.5f, Ease.InCirc))
            .Add(Node.TweenScale(1, 0.2f, Ease.OutCirc))
            .Call(() => hideNormalText = false)
            .Add(textRef.TweenAlpha(0, 0.3f, Ease.InCirc))
            .Call(() => Node.Active = false);
    }
}
