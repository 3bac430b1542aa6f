/*
 * Keeps the combo sparks on the ball and sets their strength, colour and size by combo state.
 * OnNewState switches the sparks on or off and passes rate and colour to the ParticleSetuper,
 * while LateUpdated moves the node to the ball as long as isActive is set. The text colours are
 * read through the static instance, so GetStateColor needs the component to have been created
 * first.
 */
namespace Jump;

/// <summary>The sparks around the ball during a combo, and the colours of the combo states.</summary>
public sealed class ComboVisualizer : Component
{
    public static ComboVisualizer instance = null!;

    public Color basicStateColor;
    public Color middleStateColor;
    public Color ultraStateColor;
    public Color normalStateTextColor;
    public Color basicStateTextColor;
    public Color middleStateTextColor;
    public Color ultraStateTextColor;
    public Color breakStateTextColor;
    public required Node particleObj;
    public required Node comboChangeParticleObj;
    public required ParticleSetuper particleSetuper;
    public required ParticleEmitter sparksParticle;

    private bool isActive;

    public static Color GetStateColor(ComboState state) => state switch
    {
        ComboState.None => instance.normalStateTextColor,
        ComboState.Basic => instance.basicStateTextColor,
        ComboState.Middle => instance.middleStateTextColor,
        ComboState.Ultra => instance.ultraStateTextColor,
        _ => instance.breakStateTextColor,
    };

    public void OnNewState(ComboState state)
    {
        // None ends here with the sparks off; their rate, colour and radius stay as they were
        // until the next state sets them.
        isActive = particleObj.Active = state != ComboState.None;
        if (!isActive)
        {
            return;
        }

        // Any state other than None, Basic and Middle gets the ultra values.
        var (emission, color, radius) = state switch
        {
            ComboState.Basic => (30, basicStateColor, 0.1f),
            ComboState.Middle => (80, middleStateColor, 0.16f),
            _ => (120, ultraStateColor, 0.25f),
        };
        (Node.Position, comboChangeParticleObj.Active, sparksParticle.Radius) = (JumpPlayerController.Position, true, radius);
        particleSetuper.SetEmissionRate(emission);
        particleSetuper.SetColor(color);
    }

    public void ShowGraphics() => isActive = true;

    /// <summary>
    /// The flag has to drop together with the move, or the next LateUpdated would bring the node
    /// back to the ball.
    /// </summary>
    public void HideGraphics() => (isActive, Node.Position) = (false, new Vector3(-20, 0, 0));

    protected override void Created() => instance = this;

    protected override void LateUpdated()
    {
        if (isActive)
        {
            Node.Position = JumpPlayerController.Position;
        }
    }
}
