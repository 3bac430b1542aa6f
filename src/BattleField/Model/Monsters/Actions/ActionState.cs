namespace BattleField;

/// <summary>Where an action is in its run.</summary>
public enum ActionState
{
    none,
    inited,
    running,
    finished,
}
