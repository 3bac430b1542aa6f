using System.Globalization;

namespace Server;

/// <summary>
/// Copies of the save and its journal, taken before a start that follows an unclean stop, where SQLite is about to take in
/// the journal: what it drops from a damaged one can still be had back from them. Also taken before an older save is
/// rewritten as the current version. The latest few are kept, in numbered folders under "backups".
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

    private static readonly Comparer<string> Oldest = Comparer<string>.Create((a, b) => NumberOf(a).CompareTo(NumberOf(b)));

    public static void Take(string path)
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
            if (File.Exists(journal))
            {
                File.Copy(journal, Path.Combine(draft, Path.GetFileName(journal)));
            }

            Directory.Move(draft, Path.Combine(root, $"{next:D4}-{DateTime.UtcNow:yyyyMMdd-HHmmss}"));
            earlier.SkipLast(Kept - 1).ToList().ForEach(Remove);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TryRemove(draft);
            throw new ServerException(
                $"The save {path} cannot be copied aside into {root} before it is opened, so it was left as it is: "
                + failure.Message,
                failure);
        }
    }

    private static void Remove(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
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
