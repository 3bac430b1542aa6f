namespace BattleField;

/// <summary>Runs the first child whose conditions hold, and no other.</summary>
public sealed class ActionBranch() : ActionComposite("brunch info")
{
    protected override void Run(float deltaTime)
    {
        if (Current is null)
        {
            StartNext(deltaTime);
        }
        else if (!Current.Continue(deltaTime))
        {
            Finish();
        }
    }
}
