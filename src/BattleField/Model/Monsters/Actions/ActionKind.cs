namespace BattleField;

/// <summary>The type of an action row.</summary>
public enum ActionKind
{
    Queue = 1,
    Branch,
    Wait,
    SetTarget,
    SetTargetPosition,
    MoveToTargetPosition,
    LookAt,
    DoTimeline,
    MoveAround,
    MoveToTarget,
}
