namespace BattleField;

/// <summary>The kinds of forced move; a later one outranks an earlier one.</summary>
public enum ForceMoveType
{
    None,
    HitBack,
    Float,
}
