namespace Engine;

/// <summary>A ball, scaled by its node's largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [Authored, ShortForm]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
