namespace Engine;

/// <summary>What a node inherits from the nodes above it while it is drawn.</summary>
internal struct DrawState
{
    /// <summary>From the node's space to the canvas's.</summary>
    public Matrix3x2 Transform;
    public float Alpha;
    public bool Grey;
    public Clip Clip;
}

/// <summary>A component that changes how its node and all below it are drawn.</summary>
internal interface IDrawModifier
{
    void Modify(ref DrawState state);
}

/// <summary>A component that cuts off what its node's children show and where they can be touched.</summary>
internal interface IClipper
{
    /// <summary>In the node's own space.</summary>
    Clip Clip { get; }
}

/// <summary>A rectangle with round corners, outside which nothing is drawn.</summary>
public readonly record struct Clip(Rect Area, float Radius)
{
    public static Clip None { get; } = new(new Rect(-50_000, -50_000, 100_000, 100_000), 0);

    internal Clip Within(Clip inner, in Matrix3x2 transform) => inner.Area.IsEmpty
        ? default
        : new(Area.Intersect(inner.Area.Transformed(transform)), inner.Radius * transform.X.Length());
}
