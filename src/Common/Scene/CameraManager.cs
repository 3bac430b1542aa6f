namespace Common;

/// <summary>
/// Follows the player with the world camera, inside the edges of the map. It sits on the camera's own top-level node,
/// so that the poses given to <see cref="Move"/> are world poses.
/// </summary>
public sealed class CameraManager : SingletonOnce<CameraManager>
{
    public required Camera camera;

    /// <summary>The seconds for which the camera lags after <see cref="SetHitBack"/>.</summary>
    public float hitBackTime = 0.3f;

    private const float FovEasing = 3;
    private const float NoLength = 1e-10f;

    private Node? target;
    private Vector3? targetPos;
    private Vector3 positionOffset;
    private Vector3 offset;
    private Edge edge;
    private float endTime = float.NegativeInfinity;
    private float edgeXL;
    private float edgeXR;
    private float edgeYD;
    private float edgeYU;
    private Tween? move;

    /// <summary>Where the camera was last sent.</summary>
    public Vector3 targetPosition { get; private set; }

    public float targetFov { get; private set; } = Global.MainCameraFov;

    /// <summary>Takes the camera to a pose. The move replaces an earlier one, and following waits for its end.</summary>
    /// <param name="rotation">Euler angles in degrees.</param>
    public void Move(Vector3 position, Vector3 rotation, float duration, Action? callback = null)
    {
        targetPosition = position;
        move?.Stop();
        var node = camera.Node;
        var (from, fromRotation, toRotation) = (node.LocalPosition, node.LocalRotation, Quaternion.Euler(rotation));
        if (duration > float.Epsilon)
        {
            move = Tweens.Number(node, 0, 1, duration, Place).Then(callback);
        }
        else
        {
            Place(1);
            callback?.Invoke();
        }

        void Place(float t) => (node.LocalPosition, node.LocalRotation) =
            (Vector3.Lerp(from, position, t), Maths.Slerp(fromRotation, toRotation, t));
    }

    /// <summary>Follows a fixed point from where the camera stands, within the bounds of an earlier follow.</summary>
    public void SetFollow(Vector3 point)
    {
        (target, targetPos) = (null, point);
        positionOffset = Node.Position - point;
    }

    /// <summary>Follows a node at the present offset, and keeps the edge's sides off the screen.</summary>
    public void SetFollow(Node target, Edge edge)
    {
        (this.target, targetPos, this.edge) = (target, null, edge);
        positionOffset = Node.Position - target.Position;
        SetEdge();
    }

    public void SetUnFollow() => target = null;

    /// <summary>Works out how far the camera may go, from its present pose and field of view.</summary>
    public void SetEdge()
    {
        if (!target.Exists())
        {
            return;
        }

        var view = camera.WorldToViewport(target.Position);
        var (midX, midZ) = ((edge.x1 + edge.x2) / 2, (edge.y1 + edge.y2) / 2);
        edgeXL = Shifted(edge.x1, midZ, view.X, 0).X;
        edgeXR = Shifted(edge.x2, midZ, view.X - 1, 0).X;
        edgeYD = Shifted(midX, edge.y1, 0, view.Y).Z;
        edgeYU = Shifted(midX, edge.y2, 0, view.Y - 1).Z;

        Vector3 Shifted(float x, float z, float right, float up) =>
            camera.ViewportToWorld(camera.WorldToViewport(new Vector3(x, 0, z)) + new Vector3(right, up, 0));
    }

    /// <summary>Adds to the follow offset, in place of any earlier addition.</summary>
    public void SetOffset(Vector3 extra)
    {
        ResetOffset();
        offset = positionOffset;
        positionOffset += extra;
    }

    public void ResetOffset()
    {
        if (offset.LengthSquared() >= NoLength)
        {
            positionOffset = offset;
        }
    }

    public void AddFOV(float degrees)
    {
        targetFov += degrees;
        SetEdge();
    }

    public void ResetFov() => targetFov = Global.MainCameraFov;

    public void SetHitBack() => endTime = Clock.Time + hitBackTime;

    /// <summary>How far the edges or a lag hold the camera off its place behind the followed node.</summary>
    public Vector3 GetOffset() => Node.Position - positionOffset - (target.Exists() ? target.Position : Vector3.Zero);

    protected override void Started() => targetPosition = camera.Node.Position;

    protected override void LateUpdated()
    {
        if (move is not { IsRunning: true } && (targetPos ?? target.OrNull()?.Position) is { } followed)
        {
            Follow(followed + positionOffset);
        }

        camera.FieldOfView = Maths.Lerp(camera.FieldOfView, targetFov, FovEasing * Clock.Delta);
    }

    private void Follow(Vector3 wanted)
    {
        var current = Node.Position;
        wanted.X = edgeXL < edgeXR ? Math.Clamp(wanted.X, edgeXL, edgeXR) : current.X;
        wanted.Z = edgeYD < edgeYU ? Math.Clamp(wanted.Z, edgeYD, edgeYU) : current.Z;
        var lagLeft = endTime - Clock.Time;
        Node.Position = lagLeft > 0 ? Maths.Lerp(current, wanted, 1 - (lagLeft / hitBackTime)) : wanted;
    }
}
