namespace BattleField;

/// <summary>Runs its children in order, passing over those whose conditions fail when their turn comes.</summary>
public sealed class ActionQueue() : ActionComposite("queue info")
{
    protected override void Run(float deltaTime)
    {
        if (Current?.Continue(deltaTime) != true)
        {
            StartNext(deltaTime);
        }
    }
}
