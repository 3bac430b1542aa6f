namespace Engine;

/// <summary>Flies and spins under gravity and impulses. Nothing blocks it.</summary>
public sealed class FreeBody : Component
{
    public float Mass = 1;
    public float Gravity = 9.81f;

    [Transient] public Vector3 Velocity;

    /// <summary>Along the axis that it turns about, in degrees a second.</summary>
    public Vector3 Spin;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>A push beside the centre also spins it, as if its mass lay one unit out.</summary>
    public void AddImpulse(Vector3 impulse, Vector3 atPoint)
    {
        AddImpulse(impulse);
        Spin += Vector3.Cross(atPoint - Node.Position, impulse) / Mass * Maths.RadToDeg;
    }

    // Each frame, not each fixed step, so that it stays smooth in slow motion.
    protected override void Updated()
    {
        var fall = Vector3.UnitY * -Gravity * Clock.Delta;
        Node.Position += (Velocity + (fall / 2)) * Clock.Delta;
        Node.Rotation = Quaternion.Around(Spin, Spin.Length() * Clock.Delta) * Node.Rotation;
        Velocity += fall;
    }
}
