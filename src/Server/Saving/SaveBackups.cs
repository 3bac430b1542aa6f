namespace Server;

/// <summary>
/// Copies of the save and its journal, taken before a start that follows an unclean stop, where SQLite is about to take in
/// the journal: what it drops from a damaged one can still be had back from them. The user file goes with them, since the save
/// finds a role by its user. Also taken before an older save is rewritten as the current version. The latest few are kept,
/// in numbered folders under "backups".
/// </summary>
internal static class SaveBackups
{
    public const string FolderName = BackupFolders.FolderName;
    public const int Kept = 5;

    /// <summary>
    /// Where a copy is made before it takes its number: one cut short by a full disk or a kill must not pass for a backup
    /// and push out one that is whole.
    /// </summary>
    private const string DraftName = "unfinished";

    /// <summary>The host's file that names the user whose key the save's role is found by: without it the role is out of reach.</summary>
    private const string UserFileName = BackupFolders.UserFileName;

    /// <returns>The backup's folder.</returns>
    public static string Take(string path)
    {
        var journal = SaveCheck.JournalOf(path);
        var root = Path.Combine(Path.GetDirectoryName(path)!, FolderName);
        var draft = Path.Combine(root, DraftName);
        try
        {
            var earlier = Earlier(root);
            var next = earlier.Select(BackupFolders.NumberOf).DefaultIfEmpty().Max() + 1;
            Remove(draft);
            Directory.CreateDirectory(draft);
            File.Copy(path, Path.Combine(draft, Path.GetFileName(path)));
            // The index too, which alone tells of commits past damage once a power cut has torn the frames.
            string[] besides = [journal, SaveCheck.IndexOf(path), Path.Combine(Path.GetDirectoryName(path)!, UserFileName)];
            foreach (var beside in besides)
            {
                if (File.Exists(beside))
                {
                    File.Copy(beside, Path.Combine(draft, Path.GetFileName(beside)));
                }
            }

            var taken = Path.Combine(root, $"{next:D4}-{DateTime.UtcNow:yyyyMMdd-HHmmss}");
            Directory.Move(draft, taken);
            earlier.SkipLast(Kept - 1).ToList().ForEach(Remove);
            return taken;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TryRemove(draft);
            throw new ServerException(
                $"The save {path} cannot be copied aside into {root} before it is opened, so it was left as it is: "
                + $"{failure.Message.TrimEnd('.')}. Make room on the disk, or let this user write that folder, and start again.",
                failure)
            {
                Shown = $"存档 {path} 无法先复制到 {root} 里备份，因此原样保留。请腾出磁盘空间，并让当前用户可以写入该文件夹，然后重新启动游戏。",
            };
        }
    }

    /// <summary>
    /// The latest backup where it holds the save and its journal as they are, as it does after a start that refused them;
    /// otherwise a new one. Starts that are refused again and again so push out no backup.
    /// </summary>
    public static string Holding(string path)
    {
        try
        {
            if (Earlier(Path.Combine(Path.GetDirectoryName(path)!, FolderName)) is [.., var latest]
                && Same(path, latest) && Same(SaveCheck.JournalOf(path), latest))
            {
                return latest;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A backup that cannot be read is no copy to name; taking a new one says what fails.
        }

        return Take(path);
    }

    /// <summary>
    /// The latest backup but the one given whose save is this save as it stands, beside a journal of its own: the pair as it
    /// was before the journal beside it was changed.
    /// </summary>
    public static string? PairOf(string path, string taken) => Find(path, taken, backup =>
        Path.Combine(backup, Path.GetFileName(path)) is var copy && File.Exists(copy) && SaveCheck.HoldsJournal(copy)
        && Same(path, backup) && JournalFrames.Continues(copy, SaveCheck.Start(copy, SaveCheck.HeaderLength)));

    /// <summary>The latest backup but the one given whose save the journal beside this save goes on from.</summary>
    public static string? SaveFor(string path, string taken) => Find(path, taken, backup =>
        Path.Combine(backup, Path.GetFileName(path)) is var copy && File.Exists(copy) && !Same(path, backup)
        && JournalFrames.Continues(path, SaveCheck.Start(copy, SaveCheck.HeaderLength)));

    private static string? Find(string path, string taken, Func<string, bool> holds)
    {
        try
        {
            return Earlier(Path.Combine(Path.GetDirectoryName(path)!, FolderName)).Where(backup => backup != taken)
                .LastOrDefault(holds);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ServerException)
        {
            return null;
        }
    }

    /// <summary>Whether the backup holds the file as it is, read a block at a time.</summary>
    private static bool Same(string file, string backup)
    {
        const int Block = 1 << 16;
        var copy = Path.Combine(backup, Path.GetFileName(file));
        if (!File.Exists(copy) || new FileInfo(copy).Length != new FileInfo(file).Length)
        {
            return false;
        }

        using var one = new FileStream(copy, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var other = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var (a, b) = (new byte[Block], new byte[Block]);
        int read;
        while ((read = one.ReadAtLeast(a, Block, throwOnEndOfStream: false)) > 0)
        {
            if (other.ReadAtLeast(b, read, throwOnEndOfStream: false) != read || !a.AsSpan(0, read).SequenceEqual(b.AsSpan(0, read)))
            {
                return false;
            }
        }

        return true;
    }

    private static void Remove(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        else if (File.Exists(folder) || new FileInfo(folder).LinkTarget is not null)
        {
            // What a copy left under the draft's name that is no folder is no copy either.
            File.Delete(folder);
        }
    }

    /// <summary>Removes a copy cut short where it can: one that stays is removed by the next start before it copies.</summary>
    private static void TryRemove(string folder)
    {
        try
        {
            Remove(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The line that stops the server names the folder.
        }
    }

    /// <summary>The backups so far, oldest first.</summary>
    public static List<string> Earlier(string root) => BackupFolders.Earlier(root);
}
