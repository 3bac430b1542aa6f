/*
 * Keeps the streaks on the camera and hides them when forward speed is 18 or less.
 */
namespace Jump;

/// <summary>The streaks that fill the picture at a booster's speed.</summary>
public sealed class BoosterFloatLightBehaviour : Component
{
    private const float LeastSpeed = 18;

    public static BoosterFloatLightBehaviour instance = null!;

    public required Node cameraTransform;

    public void Activate() => Node.Active = true;

    protected override void Created() => instance = this;

    protected override void Updated()
    {
        Node.Position = cameraTransform.Position.WithZ(2);
        // Decided anew at each update, so Activate at a lower speed shows them only briefly.
        Node.Active = JumpPlayerController.Velocity.X > LeastSpeed;
    }
}
