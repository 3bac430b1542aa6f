namespace Engine;

/// <summary>Questions to the enabled colliders, and the rule of which layers meet.</summary>
public static class Physics
{
    /// <summary>The nearest hit on those layers. Colliders that hold the ray's origin are passed over.</summary>
    public static CastHit? Raycast(Ray ray, LayerMask layers, float maxDistance = float.PositiveInfinity) =>
        SphereCast(ray, 0, layers, maxDistance);

    /// <summary>The first touch of a ball that moves along the ray. Colliders that it starts in are passed over.</summary>
    public static CastHit? SphereCast(Ray ray, float radius, LayerMask layers, float maxDistance = float.PositiveInfinity)
    {
        CastHit? nearest = null;
        foreach (Collider collider in PhysicsWorld.Current.Colliders)
        {
            if (layers.Has(collider.Node.Layer) &&
                collider.Solid.Cast(ray, radius, maxDistance, out float distance, out Vector3 normal))
            {
                nearest = new CastHit(collider, ray.At(distance) - (normal * radius), normal, distance);
                maxDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>Whether colliders of the two layers block and trigger each other. At first all do.</summary>
    public static void SetLayersMeet(int layer, int otherLayer, bool meet)
    {
        LayerMask[] meets = PhysicsWorld.Current.Meets;
        meets[layer] = meet ? meets[layer].Bits | (1 << otherLayer) : meets[layer].Bits & ~(1 << otherLayer);
        meets[otherLayer] = meet ? meets[otherLayer].Bits | (1 << layer) : meets[otherLayer].Bits & ~(1 << layer);
    }
}
