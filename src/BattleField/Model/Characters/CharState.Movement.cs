/*
 * Drives a character's movement and the animation that goes with it. Walking is left to CharMove,
 * to which the target setters and the stick are passed on, while extra pushes and forced moves
 * such as a knockback are kept here. UpdateMoveLogic joins them on each step: it reads what
 * control allows, steps the pushes, lets a running forced move take over, hands CharMove the
 * limits and the push, then animates the result. It needs charMove and unitAnim to have been made.
 */
namespace BattleField;

public partial class CharState
{
    /// <summary>Made by the set-up.</summary>
    public CharMove charMove { get; private set; } = null!;

    public CharMove CharMove => charMove;

    public MoveType moveType { get; private set; }

    /// <summary>Whether the speed follows the walk clip, as a hopper's does.</summary>
    public bool moveCurve { get; private set; }

    /// <summary>How far it has walked by itself.</summary>
    public float moveDistance { get; set; }

    public List<MovePreorder> extraMove { get; } = [];

    public float hurtAnimDuration { get; private set; }

    public virtual void SetTarget(CharState? target) => charMove.SetTarget(target);

    public virtual void SetTargetPosition(Vector3 targetPosition, Action? callback = null) =>
        charMove.SetTargetPosition(targetPosition, callback);

    public virtual void SetTargetAngle(float angle) => charMove.SetTargetAngle(angle);

    /// <summary>The stick. Fear ignores it and chaos turns it round.</summary>
    public void ControlInput(Vector2 inputVector)
    {
        if (FearTime <= 0)
        {
            charMove.SetInputVector(ChaosTime > 0 ? -inputVector : inputVector);
        }
    }

    public void ForceSetPosition(Vector3 pos)
    {
        ActiveBattle.Manager?.Nearby.Invalidate();
        charMove.ForceSetPosition(pos);
        UpdateShadowPosition();
    }

    public void AddExtraMove(MovePreorder move) => extraMove.Add(move);

    /// <summary>Ignored unless it outranks the forced move that is running.</summary>
    public void AddForceMove(ForceMoveType forceType, Vector3 moveVector, float duration)
    {
        // Equal rank is not enough, so a second knockback during a first neither restarts nor
        // extends it.
        if (forceType > forceMoveInfo.forceMoveType)
        {
            forceMoveInfo.forceMoveType = forceType;
            forceMoveInfo.SetMove(moveVector, duration);
        }
    }

    public virtual void UpdateMoveLogic(float deltaTime)
    {
        var control = totalControlState;
        if (!control.canExtraMove)
        {
            extraMove.Clear();
            EndForceMove();
        }

        // Stepped even when a forced move replaces the sum below, so extra moves go on running out
        // meanwhile.
        var push = StepExtraMoves(deltaTime);
        if (forceMoveInfo.forceMoveType != ForceMoveType.None)
        {
            push = StepForceMove(deltaTime);
            control.canMove = control.canRotate = false;
        }

        var ratio = control.canMove && moveCurve && ActiveBattle.Manager is { } battle
            ? unitAnim!.GetMoveAnimationRatio(battle.CharMoveSpeedCurve)
            : 1;
        charMove.SetState(control.canMove, control.canRotate, ratio * moveSpeed);
        charMove.UpdateLogic(deltaTime, push.WithY(0), useCollision);
        SetDegree(charMove.Direction);
        Animate(unitAnim!, control.canMove && charMove.targetType != MoveTargetType.None, deltaTime);
    }

    internal void EndFear()
    {
        FearTime = 0;
        charMove.SetInputVector(Vector2.Zero);
    }

    private Vector3 StepExtraMoves(float deltaTime)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < extraMove.Count; i++)
        {
            sum += extraMove[i].VeloInTime(deltaTime);
            if (extraMove[i].leftTime <= 0)
            {
                // Stepping the index back keeps the entry that slides into this place from being
                // skipped.
                extraMove.RemoveAt(i--);
            }
        }

        return sum;
    }

    private Vector3 StepForceMove(float deltaTime)
    {
        ref var move = ref forceMoveInfo;
        // Only the first step queues the clip and changes the layer; EndForceMove puts the layer
        // back.
        if (move.moveCount++ == 0)
        {
            animOrder.Add(move.forceMoveType == ForceMoveType.HitBack ? AnimKey.HitBack : AnimKey.Float);
            Node.Layer = BattleGlobal.LayerCharacterNoPhysics;
        }

        // The margin keeps the rounding of a whole number of steps from adding one more.
        if ((move.leftTime -= deltaTime) <= Maths.Tiny)
        {
            EndForceMove();
        }

        // Spreads the move evenly over its duration: a knockback of 2 at HitBackSpeed 10 lasts 0.2
        // seconds, so a step of 0.02 shifts the character by 0.2.
        return move.duration > 0 ? move.moveVector3 * deltaTime / move.duration : move.moveVector3;
    }

    private void EndForceMove()
    {
        // This method runs on each step in which extra moves are barred, so the check keeps the
        // layer from being set when nothing was forced.
        if (forceMoveInfo.forceMoveType != ForceMoveType.None)
        {
            forceMoveInfo.Reset();
            Node.Layer = GetLayer();
        }
    }

    private void Animate(UnitAnim anim, bool isWalking, float deltaTime)
    {
        if ((hurtAnimDuration -= deltaTime) > 0)
        {
            anim.Play(AnimKey.Hurt);
        }
        else if (isWalking)
        {
            anim.Play(AnimKey.Move);
        }
        else if (anim.playingAnim?.key != AnimKey.Appear)
        {
            anim.Play(AnimKey.Idle);
        }

        anim.SetAnimSpeed(actionSpeed);
        anim.SetMoveSpeed(charMove.RealSpeed);
        // Requested after the clip for the current state, in the order queued, and then cleared so
        // that each is asked for once.
        foreach (var name in animOrder)
        {
            anim.Play(name);
        }

        animOrder.Clear();
        anim.UpdateLogic(deltaTime);
    }
}
