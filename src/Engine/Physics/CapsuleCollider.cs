namespace Engine;

/// <summary>A capsule along its node's y axis.</summary>
public class CapsuleCollider : Collider
{
    [Authored, ShortForm]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        return (Vector3.UnitY * MathF.Max((Height * scale.Y / 2) - radius, 0), radius);
    }
}
