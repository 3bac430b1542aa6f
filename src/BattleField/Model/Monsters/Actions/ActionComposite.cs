/*
 * Keeps the child actions of a tree node and the index of the current one. Set-up builds the
 * children, entry moves the index back before the first, and a subclass's Run calls StartNext when
 * it wants another child. Drops and debug output are passed down to the current child.
 */
using System.Text;

namespace BattleField;

/// <summary>An action that runs child actions.</summary>
public abstract class ActionComposite(string debugName) : ActionBase
{
    private readonly List<ActionBase> actionList = [];

    /// <summary>-1 while no child is current.</summary>
    public int curActionIndex { get; private set; } = -1;

    protected ActionBase? Current => curActionIndex >= 0 ? actionList[curActionIndex] : null;

    public override void InitData(ActionConfig config, CharMonsterActionAI ai, ActionBase? parent)
    {
        base.InitData(config, ai, parent);
        foreach (var id in config.subActions)
        {
            // An id that yields no action is skipped, so the index counts built children and not
            // entries of the row.
            if (CreateAction(id, ai, this) is { } child)
            {
                actionList.Add(child);
            }
        }
    }

    public override void OnActionEnter()
    {
        base.OnActionEnter();
        curActionIndex = -1;
    }

    public override void OnActionDropped() => Current?.OnActionDropped();

    public override void DebugInfo(StringBuilder text)
    {
        var progress = $"{debugName}:{curActionIndex}/{actionList.Count}";
        text.AppendLine($"curAction:id={config.id} state={state}, timeElapsed={timeElapsed}, {progress}");
        Current?.DebugInfo(text);
    }

    /// <summary>Starts the first child after the current one whose conditions hold; finishes when there is none.</summary>
    protected void StartNext(float deltaTime)
    {
        while (++curActionIndex < actionList.Count)
        {
            if (actionList[curActionIndex].CheckConditions())
            {
                // The child gets its first update in this same step. If that already finishes it,
                // it is left in the next step.
                actionList[curActionIndex].Start(deltaTime);
                return;
            }
        }

        // Left at the list's count, the index would make Current read past the end.
        curActionIndex = -1;
        Finish();
    }
}
