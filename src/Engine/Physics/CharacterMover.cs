namespace Engine;

/// <summary>An upright capsule that walks on the level and slides along the colliders in its way. It pushes nothing.</summary>
public sealed class CharacterMover : CapsuleCollider
{
    private const int Passes = 3;
    private const int MaxStrides = 64;
    private const float LeastStride = 0.05f;
    private const float Tolerance = 0.01f;

    /// <summary>
    /// The share of its radius by which each move frees it from what it already stands in, so that crowds part softly.
    /// </summary>
    private const float Recovery = 0.1f;

    /// <summary>
    /// Moves the node by up to that much. Height changes freely; while switched off it passes through everything.
    /// </summary>
    public void Move(Vector3 motion)
    {
        if (!IsRunning)
        {
            Node.Position += motion;
            return;
        }

        Solid body = Solid;
        List<Collider> near = ScratchList<Collider>.Rent();
        GatherNear(near, body, motion.Length());

        // Strides shorter than the radius cannot jump through a thin wall.
        int strides = Math.Clamp(Maths.CeilToInt(motion.XZ.Length() / MathF.Max(body.Radius / 2, LeastStride)), 1, MaxStrides);
        Vector3 place = body.Center;
        for (int i = 0; i < strides; i++)
        {
            place = Slide(near, place, place + (motion / strides), body.Radius);
        }

        Node.Position += near.Count == 0 ? motion : place - body.Center;
        ScratchList<Collider>.Return(near);
    }

    private void GatherNear(List<Collider> near, in Solid body, float distance)
    {
        PhysicsWorld world = PhysicsWorld.Current;
        LayerMask layers = world.Meets[Node.Layer];
        float ownReach = body.Radius + distance;
        foreach (Collider other in world.Colliders)
        {
            ref readonly Solid solid = ref other.Solid;
            float reach = ownReach + (other is CharacterMover ? solid.Radius : solid.Reach);
            if (Vector2.DistanceSquared(solid.Center.XZ, body.Center.XZ) < reach * reach &&
                other.Node != Node && !other.IsTrigger && layers.Has(other.Node.Layer) && StandsInTheWay(solid, body))
            {
                near.Add(other);
            }
        }
    }

    // What ends below its middle is floor, and what begins above its top is roof.
    private static bool StandsInTheWay(in Solid solid, in Solid body) =>
        solid.Center.Y + solid.Extents.Y > body.Center.Y + Tolerance &&
        solid.Center.Y - solid.Extents.Y < body.Center.Y + body.HalfSize.Y + body.Radius;

    private static Vector3 Slide(List<Collider> near, Vector3 from, Vector3 to, float radius)
    {
        bool wasPushed = true;
        for (int pass = 0; pass < Passes && wasPushed; pass++)
        {
            wasPushed = false;
            foreach (Collider other in near)
            {
                float depth = Intrusion(other.Solid, from, to, radius, radius * Recovery, out Vector3 outward);
                if (depth > Maths.Tiny)
                {
                    (to, wasPushed) = (to + (outward * depth), true);
                }
            }
        }

        return wasPushed && IsWedged(near, from, to, radius) ? from.WithY(to.Y) : to;
    }

    private static bool IsWedged(List<Collider> near, Vector3 from, Vector3 to, float radius)
    {
        foreach (Collider other in near)
        {
            if (other is not CharacterMover && Intrusion(other.Solid, from, to, radius, Tolerance / 2, out _) > Tolerance / 2)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How much deeper in the solid <paramref name="to"/> is than it may be, given how deep it was before.</summary>
    private static float Intrusion(in Solid solid, Vector3 from, Vector3 to, float radius, float recovery, out Vector3 outward)
    {
        float depth = radius - solid.LevelGap(to, out outward);
        return depth <= 0 ? depth : depth - MathF.Max(radius - solid.LevelGap(from, out _) - recovery, 0);
    }
}
