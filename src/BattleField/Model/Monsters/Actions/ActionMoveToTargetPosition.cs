namespace BattleField;

/// <summary>Walks to the target point. Data: [1 forwards, 2 backwards, 3 backwards when that is a retreat].</summary>
public sealed class ActionMoveToTargetPosition : ActionBase
{
    private const float ArrivalDistanceSquared = 0.1f;

    private Vector3 targetPos;
    private bool isBackwards;

    private enum Gait { Forwards = 1, Backwards, BackwardsInRetreat }

    public override void OnActionEnter()
    {
        base.OnActionEnter();
        targetPos = ai.targetPosition;
        isBackwards = (Gait)Data[0] switch
        {
            Gait.Backwards => true,
            Gait.BackwardsInRetreat =>
                ai.targetChar is { } foe && foe.GroundDistanceTo(targetPos) > foe.GroundDistanceTo(Monster.Node.Position),
            _ => false,
        };
        Steer();
    }

    protected override void Run(float deltaTime)
    {
        if (Vector2.DistanceSquared(Monster.Node.Position.XZ, targetPos.XZ) < ArrivalDistanceSquared)
        {
            StopAndFinish();
        }
        else if (HasLostItsWay || (isBackwards && Monster.FearTime <= 0))
        {
            Steer();
        }
    }

    // A mover backs away from what it faces, so to arrive backwards it faces the mirror image of the point.
    private void Steer()
    {
        Monster.SetTargetPosition(isBackwards ? (Monster.Node.Position * 2) - targetPos : targetPos);
        ai.charMove.SetForwardState(!isBackwards);
    }
}
