namespace BattleField;

/// <summary>Stands still. Data: [shortest time, longest time].</summary>
public sealed class ActionWait : ActionStanding
{
    public override void OnActionEnter()
    {
        base.OnActionEnter();
        StandFor(Data.Between(0));
    }
}
