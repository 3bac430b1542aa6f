namespace Jump;

/// <summary>A flag that marks a best score on the course.</summary>
public sealed class ScorePointer : Component
{
    /// <summary>The room that the name keeps from the screen's right edge, in screen units.</summary>
    private const float EdgeMargin = 16;

    public required Animator animator;
    public required Label scoreText;

    private Node Name => scoreText.Node.Parent!;

    public void Initialize(string textToDisplay, float xPosition) =>
        (Node.Position, scoreText.Text) = (new Vector3(xPosition, 0, 0), textToDisplay);

    public void RunPassedAnimation() => animator.SetTrigger("OnPassed");

    /// <summary>
    /// Near the screen's right edge the name slides to the left of its pole, at most by its own half width, so that it is read
    /// whole while the pole is in sight; further off it goes with the pole.
    /// </summary>
    protected override void LateUpdated()
    {
        Name.LocalPosition = Name.LocalPosition.WithX(0);
        if (CameraController.instance?.cameraRef is not { } camera || !camera.Exists())
        {
            return;
        }

        var middle = Name.Position;
        var sideways = Name.Parent!.ToWorldDirection(Vector3.UnitX);
        var perUnit = camera.WorldToScreen(middle + sideways).X - camera.WorldToScreen(middle).X;
        var halfWidth = scoreText.ShownSize.X / 2 * scoreText.Node.WorldScale.X;
        var overflow = camera.WorldToScreen(middle + (sideways * halfWidth)).X - (Display.Width - EdgeMargin);
        if (perUnit > 0 && overflow > 0)
        {
            Name.LocalPosition = Name.LocalPosition.WithX(-MathF.Min(overflow / perUnit, halfWidth));
        }
    }
}
