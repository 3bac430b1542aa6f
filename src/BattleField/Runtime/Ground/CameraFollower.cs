namespace BattleField;

/// <summary>Follows a node, and glides a camera into its holder.</summary>
public sealed class CameraFollower : Component
{
    public required Node camraContainer;
    public Node? target;

    private Node? cameraHolded;
    private Quaternion beginRotation;
    private Vector3 beginPos;
    private bool cameraMoving;
    private float totalTime;
    private float elapsedTime;

    public void SetFollowTarget(Node? targetTrans) => target = targetTrans;

    public void HoldCamera(Camera camera, float moveTime)
    {
        camera.Node.SetParent(camraContainer);
        (cameraHolded, beginPos, beginRotation) = (camera.Node, camera.Node.LocalPosition, camera.Node.LocalRotation);
        (totalTime, elapsedTime, cameraMoving) = (moveTime, 0, true);
    }

    public void FreeCamera()
    {
        cameraHolded.OrNull()?.SetParent(null);
        (cameraHolded, cameraMoving) = (null, false);
    }

    protected override void LateUpdated()
    {
        Node.Position = target.OrNull()?.Position ?? Node.Position;
        elapsedTime += Clock.Delta;
        if (cameraMoving && cameraHolded.Exists())
        {
            cameraMoving = elapsedTime < totalTime;
            var t = cameraMoving ? elapsedTime / totalTime : 1;
            cameraHolded.LocalPosition = Maths.Lerp(beginPos, Vector3.Zero, t * (2 - t));
            cameraHolded.LocalRotation = Maths.Slerp(beginRotation, Quaternion.Identity, t * (2 - t));
        }
    }
}
