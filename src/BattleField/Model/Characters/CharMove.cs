/*
 * Keeps one heading and one speed for a character and turns them into a shift of its node on each
 * step. The setters choose what to follow: the stick, a character, a point or a fixed angle, and a
 * later choice takes the place of the earlier one. UpdateLogic then runs Rotate, which works out
 * the heading, and Move, which eases the speed, cuts it on arrival, steers round obstacles and
 * shifts the node. CharState.UpdateMoveLogic passes the permissions and top speed through SetState
 * before each UpdateLogic.
 */
namespace BattleField;

/// <summary>Turns and moves a character towards its target or along the stick, round obstacles and within the ground.</summary>
public sealed class CharMove(CharState charState, CharacterMover? characterController, Node trans, CharType ownerCharType)
{
    private const float RotationSmoothTime = 0.08f;
    private const float SpeedChangeRate = 10;
    private const float SpeedSnap = 0.1f;
    private const float LeastInputSquared = 1e-10f;

    /// <summary>
    /// Yaw in degrees that Move walks along. It outlives the step, so with no stick and no target
    /// the character keeps its last heading.
    /// </summary>
    private float _targetRotation;
    private float _rotationVelocity;
    private Action? moveCallback;
    /// <summary>
    /// Set by ForceSetPosition and used up by the next Move, whose whole displacement is dropped,
    /// pushes included.
    /// </summary>
    private bool skipMoveUpdate;

    public MoveTargetType targetType { get; private set; }

    public CharState? targetCharState { get; private set; }

    public Vector3 targetPosition { get; private set; }

    /// <summary>False to back away from the target while facing it.</summary>
    public bool isForward { get; private set; } = true;

    public Vector2 InputMoveVector { get; private set; }

    public float maxMoveSpeed { get; private set; } = 4;

    public bool canMove { get; private set; } = true;

    public bool canRotate { get; private set; } = true;

    public float RealSpeed { get; private set; }

    public MoveType moveType { get; private set; }

    /// <summary>The yaw that it moves along.</summary>
    public float Direction => _targetRotation;

    private bool HasInput => InputMoveVector.LengthSquared() >= LeastInputSquared;

    public void SetState(bool canMove, bool canRotate, float maxSpeed) =>
        (this.canMove, this.canRotate, maxMoveSpeed) = (canMove, canRotate, maxSpeed);

    public void SetForwardState(bool isForward) => this.isForward = isForward;

    public void SetMoveType(MoveType moveType) => this.moveType = moveType;

    /// <summary>Puts the character there; the next step does not move it.</summary>
    public void ForceSetPosition(Vector3 pos) => (skipMoveUpdate, trans.Position) = (true, pos);

    public void ForceSetDegree(float rotation) => Face(_targetRotation = rotation);

    public void SetInputVector(Vector2 inputVector) =>
        (targetType, targetCharState, InputMoveVector) = (MoveTargetType.None, null, inputVector);

    public void SetTarget(CharState? target) =>
        (targetType, targetCharState, isForward) = (MoveTargetType.CharState, target, true);

    public void SetTargetAngle(float angle) => (targetType, _targetRotation, isForward) = (MoveTargetType.Angle, angle, true);

    /// <param name="callback">Called on arrival, after which the target is cleared.</param>
    public void SetTargetPosition(Vector3 pos, Action? callback = null)
    {
        ClearTarget();
        (targetType, targetPosition, moveCallback) = (MoveTargetType.Position, pos, callback);
    }

    public void ClearTarget() => (targetType, targetCharState, moveCallback, isForward) = (MoveTargetType.None, null, null, true);

    public CharState? GetTargetCharState() => targetCharState;

    /// <summary>
    /// Vector3.Zero comes back for an angle, for no target and for a character that no longer
    /// exists, so a zero result does not prove that there is a place to go to.
    /// </summary>
    public Vector3 GetTargetPosition() => targetType switch
    {
        MoveTargetType.CharState when targetCharState.Exists() => targetCharState.Node.Position,
        MoveTargetType.Position => targetPosition,
        _ => Vector3.Zero,
    };

    public void UpdateLogic(float deltaTime, Vector3 extraMove, bool useCollision)
    {
        // Rotate goes first because Move walks along the heading that it sets; the other way
        // round, the stride would use the last step's heading.
        Rotate(deltaTime);
        Move(deltaTime, extraMove, useCollision);
    }

    public void Rotate(float deltaTime)
    {
        if (!canRotate)
        {
            return;
        }

        switch (targetType)
        {
            case MoveTargetType.None when HasInput:
                // The heading takes the stick's yaw at once while the body's yaw is eased towards
                // it, so the character walks the new way before it has finished turning.
                _targetRotation = InputMoveVector.OnGround().Yaw;
                var yaw = trans.Euler.Y;
                var wanted = yaw + Maths.AngleBetween(yaw, _targetRotation);
                Face(Maths.Smooth(yaw, wanted, ref _rotationVelocity, RotationSmoothTime, deltaTime));
                break;
            case MoveTargetType.CharState when targetCharState.Exists():
            case MoveTargetType.Position:
                ForceSetDegree((GetTargetPosition() - trans.Position).Yaw);
                break;
            case MoveTargetType.Angle:
                Face(_targetRotation);
                break;
        }
    }

    public void Move(float deltaTime, Vector3 extraMove, bool useCollision)
    {
        if (skipMoveUpdate)
        {
            skipMoveUpdate = false;
            return;
        }

        var (from, stride, hasArrived) = (trans.Position, 0f, false);
        if (canMove)
        {
            EaseSpeed(deltaTime);
            // Comes after the easing, as it may lower the speed just set, and before the stride is
            // taken from that speed.
            hasArrived = SlowToArrive(from, deltaTime);
            stride = RealSpeed * deltaTime;
            charState.moveDistance += stride;
        }

        // A character that may not walk, stunned or knocked back, is still steered off an obstacle by the speed it had.
        var way = Vector3.FromYaw(_targetRotation) * (isForward ? 1 : -1);
        var slide = AroundObstacles(from, from + extraMove + (way * stride), way);
        Shift(from, extraMove + (slide is { } along ? along * RealSpeed * deltaTime : way * stride), useCollision);
        if (hasArrived)
        {
            moveCallback?.Invoke();
            ClearTarget();
        }
    }

    private void Face(float yaw) => trans.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Maths.DegToRad);

    private void EaseSpeed(float deltaTime)
    {
        var aim = targetType == MoveTargetType.None && !HasInput ? 0 : maxMoveSpeed;
        // Each step closes a share of the gap: from 0 towards 4 with a deltaTime of 0.02 the speed
        // becomes 0.8, then 1.44. Such easing alone would only creep up on the aim, so a gap of
        // 0.1 or less is closed at once.
        RealSpeed = MathF.Abs(aim - RealSpeed) > SpeedSnap
            ? MathF.Round(Maths.Lerp(RealSpeed, aim, SpeedChangeRate * deltaTime) * 1000) / 1000
            : aim;
    }

    private bool SlowToArrive(Vector3 from, float deltaTime)
    {
        if (targetType != MoveTargetType.Position || deltaTime <= 0)
        {
            return false;
        }

        // Height is left out, so a point above or below the character still counts as reached.
        var distance = Vector2.Distance(from.XZ, targetPosition.XZ);
        if (distance > RealSpeed * deltaTime)
        {
            return false;
        }

        // Makes the coming stride end on the point: 0.05 away with a deltaTime of 0.02 needs a
        // speed of 2.5, and 2.5 * 0.02 is 0.05. This division is why a deltaTime of zero is turned
        // away above.
        RealSpeed = distance / deltaTime;
        return true;
    }

    // Only a walker that follows a character looks where it is going. Null when nothing stands in the way.
    private Vector3? AroundObstacles(Vector3 from, Vector3 to, Vector3 way)
    {
        if (targetCharState.Exists() && moveType != MoveType.fly && ActiveBattle.Manager is { } battle)
        {
            foreach (var obstacle in battle.ObstacleList)
            {
                if (obstacle.IsHit(to, targetCharState.property.hitRadius))
                {
                    return obstacle.GetNextDirection(from, way);
                }
            }
        }

        return null;
    }

    private void Shift(Vector3 from, Vector3 motion, bool useCollision)
    {
        // Holds only the self player and pets within the ground, and only while a battle with a
        // ground is active.
        if (ownerCharType is CharType.SelfPlayer or CharType.Pet && ActiveBattle.Manager?.battleGround is { } ground)
        {
            motion = ground.FixMoveVector(from, motion);
        }

        if (useCollision && characterController is not null)
        {
            characterController.Move(motion);
        }
        else if (motion != Vector3.Zero)
        {
            trans.Position = from + motion;
        }
    }
}
