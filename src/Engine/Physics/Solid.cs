namespace Engine;

/// <summary>
/// A box in the world, thickened by a radius. A sphere is such a box of no size, a capsule one with only a height.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const int MaxCastSteps = 40;
    private const int OverlapSteps = 8;
    private const float Touch = 1e-4f;

    /// <summary>The radius of a ball about the centre that holds it.</summary>
    public float Reach { get; } = HalfSize.Length() + Radius;

    /// <summary>Half the size of the upright box that holds it.</summary>
    public Vector3 Extents =>
        Vector3.Abs(Rotation * (Vector3.UnitX * HalfSize)) + Vector3.Abs(Rotation * (Vector3.UnitY * HalfSize)) +
        Vector3.Abs(Rotation * (Vector3.UnitZ * HalfSize)) + new Vector3(Radius);

    /// <summary>How far along the ray a ball of that radius first touches it. A ball that starts inside it never does.</summary>
    public bool Cast(in Ray ray, float ballRadius, float maxDistance, out float distance, out Vector3 normal)
    {
        // The gap is a convex function of the distance, so Newton's steps close in on the first touch and never pass it.
        (distance, normal) = (0, -ray.Direction);
        for (int step = 0; step < MaxCastSteps && distance <= maxDistance; step++)
        {
            Vector3 away = FromCore(ray.At(distance));
            float length = away.Length();
            float gap = length - Radius - ballRadius;
            float slack = Touch + (distance * 1e-6f);
            normal = length > slack ? away / length : normal;
            if (gap <= slack)
            {
                return step > 0;
            }

            float closing = -Vector3.Dot(normal, ray.Direction);
            if (closing <= Maths.Tiny)
            {
                return false;
            }

            distance += gap / closing;
        }

        return false;
    }

    public bool Overlaps(in Solid other)
    {
        if (Vector3.DistanceSquared(Center, other.Center) > (Reach + other.Reach) * (Reach + other.Reach))
        {
            return false;
        }

        // Each hop to the nearest point of the other core brings the two points closer.
        Vector3 mine = Center;
        Vector3 theirs = default;
        for (int step = 0; step < OverlapSteps; step++)
        {
            theirs = mine - other.FromCore(mine);
            mine = theirs - FromCore(theirs);
        }

        return Vector3.Distance(mine, theirs) <= Radius + other.Radius + Touch;
    }

    /// <summary>
    /// Seen from above: how far a point is outside it, negative inside, and the level direction that leads away.
    /// </summary>
    public float LevelGap(Vector3 point, out Vector3 outward)
    {
        point.Y = Center.Y;
        Vector3 away = FromCore(point).WithY(0);
        if (away.Length() is var length and > Maths.Tiny)
        {
            outward = away / length;
            return length - Radius;
        }

        Vector3 local = ToLocal(point);
        Vector3 depth = HalfSize - Vector3.Abs(local);
        Vector3 side = depth.X <= depth.Z ? new(MathF.CopySign(1, local.X), 0, 0) : new(0, 0, MathF.CopySign(1, local.Z));
        outward = (Rotation * side).WithY(0).Normalized;
        return -MathF.Min(depth.X, depth.Z) - Radius;
    }

    private Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation) * (point - Center);

    /// <summary>From the nearest point of the box itself to that point.</summary>
    private Vector3 FromCore(Vector3 point)
    {
        Vector3 local = ToLocal(point);
        return Rotation * (local - Vector3.Clamp(local, -HalfSize, HalfSize));
    }
}
