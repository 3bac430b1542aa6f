namespace Protocol;

/// <summary>How crowded a server is.</summary>
public enum EMServerBusyStatus
{
    normal = 0,
    full = 1,
    recommend = 2,
}
