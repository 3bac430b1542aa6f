namespace Engine;

/// <summary>A shape that casts can hit while it is enabled. It follows its node's pose, scale and layer.</summary>
public abstract class Collider : Component
{
    private Solid solid;
    private int? solidVersion;

    /// <summary>In the node's own space.</summary>
    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>
    /// Blocks nothing, and tells each <see cref="ITriggerListener"/> on the two nodes what comes in and goes out.
    /// </summary>
    [Authored]
    public bool IsTrigger { get; set; }

    /// <summary>The upright box that holds it in the world.</summary>
    public Bounds Bounds => Bounds.Around([Solid.Center - Solid.Extents, Solid.Center + Solid.Extents]);

    internal ref readonly Solid Solid
    {
        get
        {
            if (solidVersion != Node.PoseVersion)
            {
                var (halfSize, radius) = Measure(Vector3.Abs(Node.WorldScale));
                (solid, solidVersion) = (new Solid(Node.ToWorldPoint(Center), Node.Rotation, halfSize, radius), Node.PoseVersion);
            }

            return ref solid;
        }
    }

    protected override void Enabled() => PhysicsWorld.Current.Colliders.Add(this);

    protected override void Disabled() => PhysicsWorld.Current.Colliders.Remove(this);

    private protected abstract (Vector3 HalfSize, float Radius) Measure(Vector3 scale);

    private protected void Reshape<T>(ref T measure, T value) => (measure, solidVersion) = (value, null);
}
