using System.Text;

namespace BattleField;

/// <summary>
/// A node of a monster's action tree. It is built once, and entered, updated and left again and again by its parent.
/// </summary>
public abstract class ActionBase
{
    /// <summary>Set by the set-up, like the context.</summary>
    public ActionConfig config { get; private set; } = null!;

    public CharMonsterActionAI ai { get; private set; } = null!;

    public ActionBase? parentAction { get; private set; }

    public ActionState state { get; protected set; }

    public float timeElapsed { get; private set; }

    protected DesignNumbers Data => new(config.eventData);

    protected CharStateMonster Monster => ai.monster;

    /// <summary>Whether something else, such as a fright, has come and gone and left the mover without a target.</summary>
    protected bool HasLostItsWay => ai.charMove.targetType == MoveTargetType.None && Monster.FearTime <= 0;

    /// <summary>
    /// Builds the whole tree of a row; null, with an error in the log, for a row that is missing or of no known type.
    /// </summary>
    public static ActionBase? CreateAction(int actionId, CharMonsterActionAI ai, ActionBase? parent)
    {
        if (Configs.ActionConfig.GetById(actionId) is not { } row)
        {
            LogUtil.LogError($"ActionBase.CreateAction: config not found, id={actionId}");
            return null;
        }

        var action = OfKind((ActionKind)row.type);
        if (action is null)
        {
            LogUtil.LogError($"ActionBase.CreateAction: unknown action type {row.type}, id={actionId}");
        }

        action?.InitData(row, ai, parent);
        return action;
    }

    public virtual void InitData(ActionConfig config, CharMonsterActionAI ai, ActionBase? parent) =>
        (this.config, this.ai, parentAction, state, timeElapsed) = (config, ai, parent, ActionState.inited, 0);

    public virtual void OnActionEnter() => (state, timeElapsed) = (ActionState.running, 0);

    public virtual void OnActionUpdate(float deltaTime)
    {
        timeElapsed += deltaTime;
        if (state == ActionState.running)
        {
            Run(deltaTime);
        }
    }

    public virtual void OnActionExit() => state = ActionState.inited;

    /// <summary>The tree is thrown away while this action is current.</summary>
    public virtual void OnActionDropped()
    {
    }

    public virtual bool IsFinished() => state == ActionState.finished;

    public virtual void DebugInfo(StringBuilder text) =>
        text.AppendLine($"curAction:id={config.id}, type={config.type} state={state}, timeElapsed={timeElapsed}。");

    public bool CheckConditions()
    {
        foreach (var condition in config.conditions)
        {
            if (!ActionCondition.Holds(ai, new DesignNumbers(condition)))
            {
                return false;
            }
        }

        return true;
    }

    internal void Start(float deltaTime)
    {
        OnActionEnter();
        OnActionUpdate(deltaTime);
    }

    /// <summary>Updates it or, when it finished in an earlier step, leaves it and answers false.</summary>
    internal bool Continue(float deltaTime)
    {
        if (IsFinished())
        {
            OnActionExit();
            return false;
        }

        OnActionUpdate(deltaTime);
        return true;
    }

    /// <summary>One step while it is running.</summary>
    protected virtual void Run(float deltaTime)
    {
    }

    protected void Finish() => state = ActionState.finished;

    protected void StopAndFinish()
    {
        ai.charMove.ClearTarget();
        Finish();
    }

    private static ActionBase? OfKind(ActionKind kind) => kind switch
    {
        ActionKind.Queue => new ActionQueue(),
        ActionKind.Branch => new ActionBranch(),
        ActionKind.Wait => new ActionWait(),
        ActionKind.SetTarget => new ActionSetTarget(),
        ActionKind.SetTargetPosition => new ActionSetTargetPosition(),
        ActionKind.MoveToTargetPosition => new ActionMoveToTargetPosition(),
        ActionKind.LookAt => new ActionLookAt(),
        ActionKind.DoTimeline => new ActionDoTimeline(),
        ActionKind.MoveAround => new ActionMoveAround(),
        ActionKind.MoveToTarget => new ActionMoveToTarget(),
        _ => null,
    };
}
