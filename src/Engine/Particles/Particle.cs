namespace Engine;

/// <summary>One particle. Lengths are in its emitter's space, or in the world's if the emitter leaves particles behind.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Rotation;
    public float Spin;
    public float FlutterPhase;
    public float Age;
    public float Life;
}

/// <summary>A particle as it is drawn: in the world, reaching from its centre by <c>Right</c> and <c>Up</c>.</summary>
public readonly record struct ParticleQuad(Vector3 Center, Vector3 Right, Vector3 Up, Color Color);
