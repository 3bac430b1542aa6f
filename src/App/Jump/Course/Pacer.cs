/*
 * Walks a component between two x positions while active is set. Subclasses set the range and
 * direction, and must set active again after each disabling.
 */
namespace Jump;

/// <summary>Goes to and fro along x.</summary>
public abstract class Pacer : Component
{
    public float movingSpeed = 0.5f;

    protected bool active { get; set; }
    protected float minPositionX { get; set; }
    protected float maxPositionX { get; set; }
    protected int speedSign { get; set; }

    protected override void Updated()
    {
        if (!active)
        {
            return;
        }

        // Only the end ahead is checked, so a step past it cannot make the direction flicker.
        if (speedSign > 0 ? Node.Position.X < maxPositionX : Node.Position.X > minPositionX)
        {
            Node.Position += new Vector3(movingSpeed * speedSign * Clock.Delta, 0, 0);
        }
        else
        {
            speedSign = -speedSign;
        }
    }

    protected override void Disabled() => active = false;
}
