namespace Engine;

/// <summary>Draws a band through a row of points, turned to the camera. Its texture runs from its start to its end.</summary>
public abstract class RibbonRenderer : GeometryRenderer
{
    [Authored] public float StartWidth { get; set; } = 0.2f;

    [Authored] public float EndWidth { get; set; } = 0.2f;

    [Authored] public Color StartColor { get; set; } = Color.White;

    [Authored] public Color EndColor { get; set; } = Color.White;

    protected abstract int PointCount { get; }

    /// <summary>A point's world position, and how far along it lies: 0 at the start, 1 at the end.</summary>
    protected abstract (Vector3 Position, float Along) PointAt(int index);

    protected internal override void Build(GeometryBuffer buffer, in CameraView view)
    {
        var count = PointCount;
        if (count < 2)
        {
            return;
        }

        var (left, right) = Rung(0, count, view);
        for (var i = 1; i < count; i++)
        {
            var (nextLeft, nextRight) = Rung(i, count, view);
            buffer.AddQuad(left, right, nextRight, nextLeft);
            (left, right) = (nextLeft, nextRight);
        }
    }

    private (Vertex Left, Vertex Right) Rung(int index, int count, in CameraView view)
    {
        var (position, along) = PointAt(index);
        var direction = PointAt(Math.Min(index + 1, count - 1)).Position - PointAt(Math.Max(index - 1, 0)).Position;
        var across = Vector3.Cross(direction, view.ToEye(position));
        var length = across.Length();
        var side = length > 0 ? across / length * float.Lerp(StartWidth, EndWidth, along) / 2 : Vector3.Zero;
        var color = Color.Lerp(StartColor, EndColor, along);
        return (new(position - side, new(along, 0), color), new(position + side, new(along, 1), color));
    }
}
