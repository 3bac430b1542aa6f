/*
 * Holds a monster in place from StandFor until the time is up or the tree is dropped. Subclasses
 * call StandFor after the base entry, which restarts the clock that Run compares.
 */
namespace BattleField;

/// <summary>An action that keeps the monster from walking for a time.</summary>
public abstract class ActionStanding : ActionBase
{
    private float waitTime;

    public override void OnActionDropped()
    {
        // Only a running action still holds the monster; a finished one has nothing to give back.
        if (state == ActionState.running)
        {
            Monster.controlState.canMove = true;
        }
    }

    protected void StandFor(float seconds) => (waitTime, Monster.controlState.canMove) = (seconds, false);

    protected override void Run(float deltaTime)
    {
        if (timeElapsed >= waitTime)
        {
            Monster.controlState.canMove = true;
            Finish();
        }
    }
}
