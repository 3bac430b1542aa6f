namespace Protocol;

/// <summary>The stages of a battlefield.</summary>
public enum EMBattlefieldState
{
    init = 0,
    waitStart = 10,
    started = 20,
    ended = 90,
}
