namespace Protocol;

/// <summary>Whether a server takes players.</summary>
public enum EMServerStatus
{
    closed = 0,
    open = 1,
    maintain = 2,
}
