namespace BattleField;

/// <summary>What a mover steers by; without a target it follows the stick.</summary>
public enum MoveTargetType
{
    None,
    CharState,
    Transform,
    Angle,
    Position,
}
