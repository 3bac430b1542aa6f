/*
 * Kicks the ball's spin on entry and flips the sign for the next one.
 */
namespace Jump;

/// <summary>Spins the ball, each time the other way.</summary>
public sealed class PlayerSpiner : Component, IContactListener2D
{
    private const float Torque = 100;

    public float sign = 1;

    void IContactListener2D.TriggerEntered(Contact2D contact)
    {
        if (contact.Other is { Node.Tag: "Player", Body: { } body })
        {
            var radius = contact.Other.Bounds.Width / 2;
            // The divisor is a solid disc's moment of inertia, so this adds one fixed step of
            // torque.
            body.Spin += sign * Torque * Clock.FixedStep / (body.Mass * radius * radius / 2) * Maths.RadToDeg;
            sign = -sign;
        }
    }
}
