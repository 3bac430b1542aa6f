namespace BattleField;

/// <summary>How a thing moves; the values double as the bits of a target mask.</summary>
public enum MoveType
{
    none = 0,
    ground = 1,
    fly = 2,
}
