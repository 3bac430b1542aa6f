/*
 * Stores a target yaw and turns towards it at each fixed step, by no more than the speed allows.
 */
namespace BattleField;

/// <summary>Turns its node towards a yaw, the shorter way round.</summary>
public sealed class UnitRotate : Component
{
    public bool canRotate = true;

    /// <summary>Degrees a second.</summary>
    public float rotateSpeed;

    private const float Tolerance = 0.01f;

    public float targetDegree { get; private set; }

    private float Step => rotateSpeed * Clock.FixedStep;

    private float TurnLeft => Maths.AngleBetween(Node.Euler.Y, targetDegree);

    public void RotateTo(float degree) => targetDegree = degree;

    public void RotateTo(float x, float z) => targetDegree = new Vector3(x, 0, z).Yaw;

    public void RotateBy(float degree) => targetDegree = Node.Euler.Y + degree;

    /// <summary>
    /// Taking the current yaw as the target keeps an old turn from resuming once rotation is
    /// enabled again.
    /// </summary>
    public void DisableRotate() => (canRotate, targetDegree) = (false, Node.Euler.Y);

    public void EnableRotate() => canRotate = true;

    public bool DoneRotate() => MathF.Abs(TurnLeft) < MathF.Min(Step, Tolerance);

    protected override void FixedStepped()
    {
        if (canRotate && !DoneRotate())
        {
            // The clamp lets the last step end on the target: at 90 degrees a second and steps of
            // 0.02 seconds, 1 degree left turns 1, not 1.8.
            Node.Rotate(Vector3.UnitY * Maths.Clamp(TurnLeft, -Step, Step));
        }
    }
}
