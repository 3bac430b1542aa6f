/*
 * Sends the monster after the AI's target character until it is near enough, out of time, or the
 * target is dead or gone. Without a target it finishes on entry.
 */
namespace BattleField;

/// <summary>Chases the target character. Data: [distance to stop at, time limit], each 0 for none.</summary>
public sealed class ActionMoveToTarget : ActionBase
{
    private float targetDistance;
    private float timeLimit;

    public override void OnActionEnter()
    {
        base.OnActionEnter();
        (targetDistance, timeLimit) = (Data.Fraction(0), Data.Fraction(1));
        if (ai.targetChar is null)
        {
            Finish();
        }
        else
        {
            Monster.SetTarget(ai.targetChar);
        }
    }

    protected override void Run(float deltaTime)
    {
        // A stop distance of 0 needs no test, as no distance is below 0. The time limit does, or 0
        // would end the chase at once.
        if ((timeLimit > 0 && timeElapsed > timeLimit) || ai.targetChar is not { dead: false } target
            || Monster.GroundDistanceTo(target.Node.Position) < targetDistance)
        {
            StopAndFinish();
        }
        else if (HasLostItsWay)
        {
            Monster.SetTarget(target);
        }
    }
}
