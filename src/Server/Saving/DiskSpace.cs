using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>Tells a failure that comes of a full disk, which the player can mend, from the server's own failures.</summary>
internal static class DiskSpace
{
    public const string FullWords = "磁盘已满，请清理空间后再试";

    private const int SqliteFull = 13;

    /// <summary>
    /// The journal's index could not be grown: SQLite writes its pages as it maps them, and a full disk refuses that write
    /// with an input/output error of its own, both when a save is read and at a commit that the index has to grow for.
    /// </summary>
    private const int IndexCannotGrow = 10 | (19 << 8);

    /// <summary>ENOSPC, which .NET gives as the number of an <see cref="IOException"/> on Linux and macOS.</summary>
    private const int NoSpace = 28;

    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static bool IsFull(Exception? failure) => failure switch
    {
        null => false,
        SqliteException refusal => refusal.SqliteErrorCode == SqliteFull || refusal.SqliteExtendedErrorCode == IndexCannotGrow,
        IOException io when io.HResult is NoSpace or WindowsDiskFull or WindowsHandleDiskFull => true,
        _ => IsFull(failure.InnerException),
    };
}
