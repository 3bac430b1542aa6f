/*
 * Moves the player by one step for each call of InputControlMove: it turns the node, eases the
 * speed, shifts the position and then redirects the task arrow. Move pushes the wanted position
 * out of solid things, clamps it to the moving edge and reports it to the server at intervals and
 * on stopping. The visible model is a separate node, attached by SetViewSceneNode and let go by
 * RemoveViewSceneNode, so moving works without one.
 */
namespace Zelmir;

/// <summary>The player as it walks the world: it turns and moves by the HUD's input, and tells the server where it is.</summary>
public sealed partial class ZelmirPlayer : Component
{
    public const float ViewScale = 2;
    public const float RotationSmoothTime = 0.08f;
    public const float MaxMoveSpeed = 3.8f;
    public const float SpeedChangeRate = 10;

    /// <summary>How far the player's body reaches from its middle, which things in its way keep clear of.</summary>
    public const float Girth = 0.4f;

    /// <summary>The point that the world bends around.</summary>
    public required Node bendingCenterTransform;
    public required Node shadow;
    public bool canMove = true;
    public float moveMinX = -58;
    public float moveMaxX = 58;
    public float moveMinZ = -13;
    public float moveMaxZ = 422;

    private const string animIDMoveSpeed = "MoveSpeed";
    private const float FullStrideSpeed = 6;
    private const float SpeedSnap = 0.1f;
    private const int SpeedDecimals = 3;
    private const float GrowTime = 2;
    private const float SyncInterval = 2;
    private const float EdgeNoticeInterval = 2;

    private Node? viewTrans;
    /// <summary>
    /// The yaw last steered to. It outlives the input, so a player who is slowing down keeps going
    /// the same way.
    /// </summary>
    private float targetRotation;
    private float rotationVelocity;
    private Vector2 inputVector;
    private float lastSyncPosTime;
    /// <summary>
    /// Negative infinity lets the first notice through at once.
    /// </summary>
    private double edgeNoticeTime = double.NegativeInfinity;

    public float realSpeed { get; private set; }

    public Animator? animator { get; private set; }

    public bool hasAnimator => animator.Exists();

    public Vector3 lastSyncPosition { get; private set; }

    /// <summary>Whether a direction is given at all; how far the stick is pushed makes no difference.</summary>
    public static bool IsSteering(Vector2 input) => input.LengthSquared() >= Maths.Tiny * Maths.Tiny;

    /// <summary>Takes one frame's input.</summary>
    public void InputControlMove(Vector2 input)
    {
        inputVector = input;
        Rotate(Clock.Delta);
        Move(Clock.Delta);
        // Comes after Move, so that the arrow aims from the new position.
        UpdateTaskArrow();
    }

    public void SetViewSceneNode(Node view)
    {
        viewTrans = view;
        animator = view.GetInChildren<Animator>();
        animator?.Play("Idle");
        view.SetParent(Node);
        (view.LocalPosition, view.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        view.StopTweens();
        view.TweenScale(ViewScale, GrowTime);
    }

    public void RemoveViewSceneNode()
    {
        // The view is only detached, not destroyed, so whoever takes it over stays responsible for
        // it.
        viewTrans.OrNull()?.SetParent(null);
        viewTrans = null;
    }

    public void SetPositionFromServerData()
    {
        var stored = DataManager.root.role.levelInfo;
        Node.Position = new Vector3(stored.x, 0, stored.z);
    }

    public void SetMovingEdge(float minX, float maxX, float minZ, float maxZ) =>
        (moveMinX, moveMaxX, moveMinZ, moveMaxZ) = (minX, maxX, minZ, maxZ);

    /// <summary>
    /// Also restarts the interval that Move counts from, so a call from elsewhere postpones the
    /// next periodic report.
    /// </summary>
    public void SyncPosToServer()
    {
        (lastSyncPosition, lastSyncPosTime) = (Node.Position, Clock.Time);
        RoleService.ZelmirPos(new Role_ZelmirPos { x = lastSyncPosition.X, z = lastSyncPosition.Z }).Forget();
    }

    // A battle's character borrows the view, and brings a shadow of its own.
    protected override void LateUpdated() => shadow.Active = viewTrans.OrNull()?.Parent == Node;

    private void Rotate(float deltaTime)
    {
        if (!IsSteering(inputVector))
        {
            return;
        }

        targetRotation = inputVector.OnGround().Yaw;
        var yaw = Node.LocalEuler.Y;
        // Expresses the target as a number near the current yaw. From 350 to 10 the shorter turn
        // is +20, so the target becomes 370 and the smoothing does not swing back through 180.
        var nearestTarget = yaw + Maths.AngleBetween(yaw, targetRotation);
        yaw = Maths.Smooth(yaw, nearestTarget, ref rotationVelocity, RotationSmoothTime, deltaTime);
        Node.LocalEuler = new Vector3(0, yaw, 0);
    }

    private void Move(float deltaTime)
    {
        // Leaves realSpeed as it is and sends no position; Rotate has already run, so the player
        // can still turn on the spot.
        if (!canMove)
        {
            return;
        }

        var wasMoving = realSpeed > 0;
        var targetSpeed = IsSteering(inputVector) ? DataManager.Instance.GetSettingsValue(SettingType.speed) : 0;
        // Eases towards the target, then snaps to it once within 0.1. From 0 to a target of 4 with
        // a frame of 0.02 s, the share is 0.2 and the speed 0.8. The snap is what brings a
        // stopping player to exactly 0, on which the tests of realSpeed > 0 depend.
        realSpeed = MathF.Abs(realSpeed - targetSpeed) > SpeedSnap
            ? MathF.Round(Maths.Lerp(realSpeed, targetSpeed, deltaTime * SpeedChangeRate), SpeedDecimals)
            : targetSpeed;
        animator.OrNull()?.SetNumber(animIDMoveSpeed, realSpeed / FullStrideSpeed);
        // The step follows targetRotation, not the smoothed yaw, so the path changes at once while
        // the body still turns. The bounds are applied last and so win over the push out of a
        // solid thing.
        Node.Position = KeptInBounds(HeldOff(Node.Position + (Vector3.FromYaw(targetRotation) * realSpeed * deltaTime)));
        // While moving, a report is due once more than 2 seconds have passed since the last. The
        // frame in which the speed falls to 0 reports without waiting, so that the server learns
        // the resting place.
        if (realSpeed > 0 ? Clock.Time - lastSyncPosTime > SyncInterval : wasMoving)
        {
            SyncPosToServer();
        }
    }

    /// <summary>Out of the water of the ponds and the rock of the deposits, along which the player slides.</summary>
    private static Vector3 HeldOff(Vector3 wanted)
    {
        if (!BendingWorldManager.CheckNotNull())
        {
            return wanted;
        }

        foreach (var item in BendingWorldManager.Instance.ground.envItems)
        {
            if (item.solidRadius > 0)
            {
                // Each push starts from the result of the one before, so with overlapping circles
                // the later item has the last word.
                wanted = wanted.KeptOutOfCircle(item.position, item.solidRadius);
            }
        }

        return wanted;
    }

    private Vector3 KeptInBounds(Vector3 wanted)
    {
        var allowed = wanted.WithX(Maths.Clamp(wanted.X, moveMinX, moveMaxX)).WithZ(Maths.Clamp(wanted.Z, moveMinZ, moveMaxZ));
        // Pressing on against the edge repeats the notice only after more than 2 seconds.
        if (allowed != wanted && Clock.RealTime - edgeNoticeTime > EdgeNoticeInterval)
        {
            edgeNoticeTime = Clock.RealTime;
            UIManager.Instance.ShowTips("未知区域,请返回");
        }

        return allowed;
    }
}
