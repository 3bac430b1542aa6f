namespace Engine;

/// <summary>A box along the axes.</summary>
/// <param name="Extents">Half its size.</param>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2;

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        var (min, max) = points.IsEmpty ? default : (points[0], points[0]);
        foreach (Vector3 point in points)
        {
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return new Bounds((min + max) / 2, (max - min) / 2);
    }

    /// <summary>The box around this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        Vector4 extents =
            Vector4.Abs(matrix.X) * Extents.X + Vector4.Abs(matrix.Y) * Extents.Y + Vector4.Abs(matrix.Z) * Extents.Z;
        return new Bounds(Vector3.Transform(Center, matrix), extents.AsVector3());
    }
}
