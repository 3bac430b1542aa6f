namespace Engine;

/// <summary>Draws a band through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    /// <summary>In its node's space, unless <see cref="InWorldSpace"/> is set.</summary>
    [Authored] public List<Vector3> Points { get; set; } = [];

    [Authored] public bool InWorldSpace { get; set; }

    protected override int PointCount => Points.Count;

    protected override (Vector3 Position, float Along) PointAt(int index) =>
        (InWorldSpace ? Points[index] : Vector3.Transform(Points[index], Node.LocalToWorld), index / (Points.Count - 1f));
}
