/*
 * Stores the player or the nearest living enemy or ally as the AI's target character and finishes
 * on entry, ready for later actions.
 */
namespace BattleField;

/// <summary>Chooses the target character. Data: [whom].</summary>
public sealed class ActionSetTarget : ActionBase
{
    private const int AnyMoveType = (int)(MoveType.ground | MoveType.fly);

    private enum Whom { Player = 1, NearestEnemy, NearestAlly }

    public override void OnActionEnter()
    {
        base.OnActionEnter();
        // An unknown number keeps the present target, but a search that finds nobody clears it to
        // null.
        ai.targetChar = (Whom)Data.Or(0, (int)Whom.Player) switch
        {
            Whom.Player => ActiveBattle.Player,
            Whom.NearestEnemy => CommonScripts.GetNearestEnemy(Monster.Node.Position, Monster.side, AnyMoveType),
            Whom.NearestAlly => CommonScripts.GetNearestAlly(Monster, AnyMoveType),
            _ => ai.targetChar,
        };
        Finish();
    }
}
