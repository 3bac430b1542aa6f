namespace Engine;

/// <summary>A camera's pose and projection at one moment.</summary>
public readonly struct CameraView
{
    public CameraView(Camera camera, float aspect)
    {
        var node = camera.Node;
        (Position, Right, Up, Forward) = (node.Position, node.Right, node.Up, node.Forward);
        Orthographic = camera.Orthographic;
        WorldToClip = camera.WorldToCamera * camera.Projection(aspect);
    }

    public Vector3 Position { get; init; }

    public Vector3 Right { get; init; }

    public Vector3 Up { get; init; }

    public Vector3 Forward { get; init; }

    public bool Orthographic { get; init; }

    public Matrix4x4 WorldToClip { get; init; }

    /// <summary>The direction, not normalised, from a point towards the eye.</summary>
    public Vector3 ToEye(Vector3 point) => Orthographic ? -Forward : Position - point;
}
