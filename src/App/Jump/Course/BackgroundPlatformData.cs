/*
 * Swings a block around its starting height, with state running between about -1 and 1 as a share
 * of maxOffset.
 */
namespace Jump;

/// <summary>A background block that may bob.</summary>
public sealed class BackgroundPlatformData : Component
{
    public float movingSpeed;
    public float maxOffset = 1;

    private float initialPlatformHeight;
    private float state;
    private float stateDelta;
    private int sign;

    public void StartMovement()
    {
        (initialPlatformHeight, state, sign) = (Node.Position.Y, 0.5f, Rng.Value < 0.5f ? 1 : -1);
        // Dividing by maxOffset cancels the multiplication in UpdatePosition, so a wider swing
        // takes longer but moves no faster.
        stateDelta = movingSpeed * (Clock.FixedStep / maxOffset * 2);
        BGPlatformsController.instance.AddPlatform(this);
    }

    public void UpdatePosition()
    {
        state += stateDelta * sign;
        sign = MathF.Abs(state) > 1 ? -MathF.Sign(state) : sign;
        Node.Position = Node.Position.WithY((maxOffset * state) + initialPlatformHeight);
    }

    protected override void Disabled() => BGPlatformsController.instance.OrNull()?.RemovePlatform(this);
}
