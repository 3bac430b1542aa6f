namespace Protocol;

/// <summary>How active a user is.</summary>
public enum EMUserType
{
    normal = 0,
    newer = 1,
    active = 2,
    unActive = 3,
    loss = 4,
}
