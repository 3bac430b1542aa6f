/*
 * Turns the monster to its target character or, when there is none or another mode is asked for,
 * to the AI's target point. With both times 0 it sets the angle and finishes on entry; otherwise
 * it stands for a random time while the mover holds the target.
 */
namespace BattleField;

/// <summary>Faces the target character or point, at once or for a time. Data: [1 for the character, shortest, longest].</summary>
public sealed class ActionLookAt : ActionStanding
{
    private const int AtCharacter = 1;

    public override void OnActionEnter()
    {
        base.OnActionEnter();
        var character = Data.Or(0, AtCharacter) == AtCharacter ? ai.targetChar : null;
        if (Data[1] == 0 && Data[2] == 0)
        {
            ai.charMove.ForceSetDegree(((character?.Node.Position ?? ai.targetPosition) - Monster.Node.Position).Yaw);
            Finish();
            return;
        }

        StandFor(Data.Between(1));
        if (character is null)
        {
            ai.charMove.SetTargetPosition(ai.targetPosition);
        }
        else
        {
            ai.charMove.SetTarget(character);
        }
    }

    protected override void Run(float deltaTime)
    {
        base.Run(deltaTime);
        if (IsFinished())
        {
            // The base step has just allowed walking again, so a target left here would go on
            // steering the monster.
            ai.charMove.ClearTarget();
        }
    }
}
