namespace Protocol;

/// <summary>The codes of replies that the client tells apart from the other refusals.</summary>
public static class ReplyCode
{
    /// <summary>
    /// The change was refused because the disk of the save is full, and changed nothing: the player can make room and try
    /// again, whatever screen asked for it.
    /// </summary>
    public const int DiskFull = 507;
}
