namespace BattleField;

/// <summary>Where a hammer, or a piece of one, is in its round.</summary>
public enum HammerState
{
    StayFloor,
    StayPlayer,
    Out,
    BackToFloor,
    BackToPlayer,
    Fly,
    Landing,
    none,
}
