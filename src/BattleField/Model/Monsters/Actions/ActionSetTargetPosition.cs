/*
 * Works out a point from the position of the target or the player and stores it as the AI's target
 * position. It finishes on entry, so the actions that walk, circle or look can use the point
 * afterwards.
 */
namespace BattleField;

/// <summary>Chooses the target point, within the ground. Data: [where, a, b], two distances or an offset in x and z.</summary>
public sealed class ActionSetTargetPosition : ActionBase
{
    private enum Where { AtTarget = 1, AtPlayer, AroundTarget, AroundPlayer, OnOwnSideOfTarget, BesideTarget }

    private Vector3 PlayerPosition => ActiveBattle.Player?.Node.Position ?? ai.FocusPosition;

    public override void OnActionEnter()
    {
        base.OnActionEnter();
        var target = ai.FocusPosition;
        // For OnOwnSideOfTarget, a target at x = 10, a monster level with it at x = 4 and a drawn
        // distance of 2 give x = 8.
        var point = (Where)Data.Or(0, (int)Where.AtTarget) switch
        {
            Where.AtTarget => target,
            Where.AtPlayer => PlayerPosition,
            Where.AroundTarget => target + OnRing(),
            Where.AroundPlayer => PlayerPosition + OnRing(),
            Where.OnOwnSideOfTarget => target + ((Monster.Node.Position - target).Normalized * Data.Between(1)),
            Where.BesideTarget => new Vector3(target.X + Data.Fraction(1), 0, target.Z + Data.Fraction(2)),
            _ => ai.targetPosition,
        };
        // Without a battleground the point is stored unadjusted.
        ai.targetPosition = ActiveBattle.Manager?.battleGround?.FixTargetPosition(point) ?? point;
        Finish();
    }

    private Vector3 OnRing() => Data.Between(1) * Rng.OnCircle.OnGround();
}
