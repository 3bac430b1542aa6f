using System.Globalization;

namespace Server;

/// <summary>
/// Copies of the save and its journal, taken before a start that follows an unclean stop, where SQLite is about to take in
/// the journal: what it drops from a damaged one can still be had back from them. The user file goes with them, since the save
/// finds a role by its user. Also taken before an older save is rewritten as the current version. The latest few are kept,
/// in numbered folders under "backups".
/// </summary>
internal static class SaveBackups
{
    public const string FolderName = "backups";
    public const int Kept = 5;

    /// <summary>
    /// Where a copy is made before it takes its number: one cut short by a full disk or a kill must not pass for a backup
    /// and push out one that is whole.
    /// </summary>
    private const string DraftName = "unfinished";

    /// <summary>The host's file that names the user whose key the save's role is found by: without it the role is out of reach.</summary>
    private const string UserFileName = "user.txt";

    private static readonly Comparer<string> Oldest = Comparer<string>.Create((a, b) => NumberOf(a).CompareTo(NumberOf(b)));

    /// <returns>The backup's folder.</returns>
    public static string Take(string path)
    {
        var journal = SaveCheck.JournalOf(path);
        var root = Path.Combine(Path.GetDirectoryName(path)!, FolderName);
        var draft = Path.Combine(root, DraftName);
        try
        {
            var earlier = Earlier(root);
            var next = earlier.Select(NumberOf).DefaultIfEmpty().Max() + 1;
            Remove(draft);
            Directory.CreateDirectory(draft);
            File.Copy(path, Path.Combine(draft, Path.GetFileName(path)));
            foreach (var beside in (string[])[journal, Path.Combine(Path.GetDirectoryName(path)!, UserFileName)])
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

    private static bool Same(string file, string backup)
    {
        var copy = Path.Combine(backup, Path.GetFileName(file));
        return File.Exists(copy) && new FileInfo(copy).Length == new FileInfo(file).Length
            && File.ReadAllBytes(copy).AsSpan().SequenceEqual(File.ReadAllBytes(file));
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
    public static List<string> Earlier(string root) => Directory.Exists(root)
        ? [.. Directory.GetDirectories(root).Where(folder => Path.GetFileName(folder) is [>= '0' and <= '9', ..]).Order(Oldest)]
        : [];

    private static int NumberOf(string folder) =>
        int.TryParse(Path.GetFileName(folder).Split('-')[0], CultureInfo.InvariantCulture, out var number) ? number : 0;
}
