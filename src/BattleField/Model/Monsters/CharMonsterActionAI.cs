using System.Text;

namespace BattleField;

/// <summary>Runs a monster's action trees in turn, and holds the target that they share.</summary>
public sealed class CharMonsterActionAI
{
    private readonly List<ActionBase> actionList = [];

    /// <summary>Bound by the set-up, like the mover.</summary>
    public CharStateMonster monster { get; private set; } = null!;

    public CharMove charMove { get; private set; } = null!;

    public Vector3 targetPosition { get; set; }

    public CharState? targetChar { get => field.OrNull(); set; }

    /// <summary>-1 while no action runs.</summary>
    public int curActionIndex { get; private set; } = -1;

    /// <summary>Where the target character is or, without one, the player; failing both, the monster itself.</summary>
    internal Vector3 FocusPosition => (targetChar ?? ActiveBattle.Player ?? (CharState)monster).Node.Position;

    private ActionBase? Current => curActionIndex >= 0 ? actionList[curActionIndex] : null;

    public void InitData(CharStateMonster monster, CharMove charMove) => (this.monster, this.charMove) = (monster, charMove);

    public void AddAction(int actionId)
    {
        if (ActionBase.CreateAction(actionId, this, null) is { } action)
        {
            actionList.Add(action);
        }
    }

    public void ClearAction()
    {
        Current?.OnActionDropped();
        actionList.Clear();
        curActionIndex = -1;
    }

    public int GetActionCount() => actionList.Count;

    public void UpdateLogic(float deltaTime)
    {
        if (Current?.Continue(deltaTime) != true)
        {
            SwitchToNextAction(deltaTime);
        }
    }

    /// <summary>Starts the next tree whose conditions hold; the one that has just finished is tried last.</summary>
    public void SwitchToNextAction(float deltaTime)
    {
        var first = curActionIndex + 1;
        curActionIndex = -1;
        for (var tried = 0; tried < actionList.Count; tried++)
        {
            var index = (first + tried) % actionList.Count;
            if (actionList[index].CheckConditions())
            {
                actionList[curActionIndex = index].Start(deltaTime);
                return;
            }
        }
    }

    public void DebugInfo(StringBuilder text)
    {
        text.AppendLine(
            $"actions:({curActionIndex}/{actionList.Count}), targetChar:{targetChar?.Node.Name}, targetPos:{targetPosition}");
        Current?.DebugInfo(text);
    }
}
