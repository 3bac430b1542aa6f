/*
 * Halves the scaled size into a core with zero radius; a negative size counts as positive.
 */
namespace Engine;

/// <summary>A box.</summary>
public sealed class BoxCollider : Collider
{
    [Authored, ShortForm]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale) => (Vector3.Abs(Size) * scale / 2, 0);
}
