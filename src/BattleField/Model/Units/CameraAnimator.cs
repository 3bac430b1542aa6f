namespace BattleField;

/// <summary>The poses of a <see cref="CameraAnimator"/>.</summary>
public enum ECameraPos { battle, zelmit }

/// <summary>A camera's local position and Euler angles.</summary>
[Authored]
public struct CameraMes(Vector3 cameraPos, Vector3 cameraRotation)
{
    public Vector3 cameraPos = cameraPos;
    public Vector3 cameraRotation = cameraRotation;
}

/// <summary>A rig that follows a target and moves the camera under it between poses.</summary>
public sealed class CameraAnimator : SingletonOnce<CameraAnimator>
{
    public required Camera camera;
    public Node? target;
    public Vector3 curPosition;

    /// <summary>One for each <see cref="ECameraPos"/>.</summary>
    public List<CameraMes> cameraMes = [new(new(0, 26, -13), new(55, 0, 0)), new(new(0, 21.49f, -7.46f), new(-15, 0, 0))];

    public void Move(ECameraPos cameraPos, float duration, Action? callback = null)
    {
        var pose = cameraMes[(int)cameraPos];
        camera.Node.TweenLocalEuler(pose.cameraRotation, duration);
        camera.Node.TweenLocalPosition(pose.cameraPos, duration).Then(callback);
    }

    public void SetFollow(Node target) => (this.target, curPosition) = (target, Node.Position);

    protected override void LateUpdated()
    {
        if (target.Exists())
        {
            Node.Position = target.Position + curPosition;
        }
    }
}
