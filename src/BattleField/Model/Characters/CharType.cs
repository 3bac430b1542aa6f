namespace BattleField;

/// <summary>The kinds of character.</summary>
public enum CharType
{
    None,
    SelfPlayer,
    Monster,
    CookTop,
    Pet,
}
