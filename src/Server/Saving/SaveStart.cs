using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>
/// The checks of a start before SQLite opens the save: what stands in its place and beside it, whether it can be written,
/// the user it is for, and what is done with its journal; then the backup, and a journal set aside, once nothing refuses.
/// </summary>
internal static class SaveStart
{
    public const string ReadOnlyWords = "the disk or the file is read-only";
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const string FullWords = "the disk is full";
    private const string HeldWords = "another program holds it";

    /// <summary>Refuses a start that must not go on, and readies the folder for one that does.</summary>
    /// <returns>The journal's verdict, and whether the last stop was unclean.</returns>
    public static (JournalVerdict Verdict, bool WasStoppedUncleanly) Check(
        string path, bool takeDamaged, string? userFile, Func<string, bool> knowsGrant)
    {
        var verdict = SaveCheck.BeforeOpening(path, takeDamaged);
        RefuseUnwritable(path);

        // Before anything is copied, set aside or read beside the save: the line says that every file was left as it is.
        MissingUser.RefuseFirst(userFile, path, verdict.Kind == JournalKind.SaveAlone, knowsGrant);
        var going = Refuse(path, verdict, takeDamaged, knowsGrant);
        var wasStoppedUncleanly = SaveCheck.HoldsJournal(path);
        if (wasStoppedUncleanly)
        {
            // A start that was refused already holds its backup; one that goes on past it pushes out no other.
            _ = takeDamaged ? SaveBackups.Holding(path) : SaveBackups.Take(path);
        }

        // Its frames would stand over newer pages of the save, which holds every change without them.
        if (going == JournalKind.SaveAlone)
        {
            SetJournalAside(path);
        }

        return (verdict, wasStoppedUncleanly);
    }

    /// <summary>
    /// SQLite opens a save that it cannot write for reading alone without a word, after which every change would be
    /// refused, and so it does when it cannot write the index that an unclean stop leaves beside the journal; so such a
    /// save is refused before anything is read, copied or made beside it.
    /// </summary>
    private static void RefuseUnwritable(string path)
    {
        foreach (var file in new[] { path, SaveCheck.JournalOf(path), SaveCheck.IndexOf(path) }.Where(File.Exists))
        {
            try
            {
                using var probe = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                var why = failure is UnauthorizedAccessException ? ReadOnlyWords : failure.Message.TrimEnd('.');
                throw Unwritable(file, why, failure);
            }
        }
    }

    /// <summary>Stops a start that the journal's verdict refuses; otherwise what it does with the journal.</summary>
    private static JournalKind Refuse(string path, JournalVerdict verdict, bool takeDamaged, Func<string, bool> knowsGrant) =>
        verdict.Kind switch
        {
            JournalKind.Damaged when takeDamaged => verdict.GoingOn,
            JournalKind.Damaged => throw JournalRefusals.SavedPastDamage(path, verdict.Dropped),
            JournalKind.JournalOlder when takeDamaged && !SaveCopy.HoldsTheJournalsRoles(path, knowsGrant) => JournalKind.TakeIn,
            JournalKind.JournalOlder => throw JournalRefusals.NotOfOneAnother(
                path, verdict.Kind, save => SaveCopy.HoldsTheJournalsRoles(save, knowsGrant)),
            JournalKind.Stranger or JournalKind.SaveOlder =>
                throw JournalRefusals.NotOfOneAnother(path, verdict.Kind, save => SaveCopy.WholeAlone(save, knowsGrant)),
            _ => verdict.Kind,
        };

    private static void SetJournalAside(string path)
    {
        try
        {
            File.Delete(SaveCheck.JournalOf(path));
            File.Delete(SaveCheck.IndexOf(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(SaveCheck.JournalOf(path), failure.Message.TrimEnd('.'), failure);
        }
    }

    /// <summary>
    /// The refusal of a file beside the save too, named as what it is. It says nothing of the files being left as they were,
    /// since a start that fails in its checkpoint has already taken its backup and may have written part of the save.
    /// </summary>
    public static ServerException Unwritable(string path, string why, Exception? cause = null)
    {
        var (name, shownName) = SaveCheck.NameOf(path);
        return new($"The {name} {path} cannot be opened for writing: {why}. {NextFor(why).Words}, and start again.", cause)
        {
            Shown = $"{shownName} {path} 无法写入：{InChinese(why)}。请{NextFor(why).Shown}，然后重新启动游戏。",
        };
    }

    private static string InChinese(string why) => why switch
    {
        ReadOnlyWords => "磁盘或文件是只读的",
        FullWords => "磁盘已满",
        HeldWords => "另一个程序占用着它",
        _ => "系统拒绝了它",
    };

    private static (string Words, string Shown) NextFor(string why) => why switch
    {
        ReadOnlyWords => ("Let this user write it and its folder", "让当前用户可以写入它和它所在的文件夹"),
        FullWords => ("Make room on the disk", "腾出磁盘空间"),
        HeldWords => ("Close the program that holds it", "关闭占用它的程序"),
        _ => ("Check the disk and what this user may do with the file", "检查磁盘和它的权限"),
    };

    public static string Plainly(SqliteException failure) => failure.SqliteErrorCode switch
    {
        _ when DiskSpace.IsFull(failure) => FullWords,
        ReadOnly => ReadOnlyWords,
        Busy or Locked => HeldWords,
        _ => $"SQLite refused it with error {failure.SqliteErrorCode}",
    };
}
