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

    private static readonly Comparer<string> Oldest = Comparer<string>.Create((a, b) => NumberOf(a).CompareTo(NumberOf(b)));

    public static void Take(string path)
    {
        var journal = SaveCheck.JournalOf(path);
        var root = Path.Combine(Path.GetDirectoryName(path)!, FolderName);
        try
        {
            var earlier = Earlier(root);
            var next = earlier.Select(NumberOf).DefaultIfEmpty().Max() + 1;
            var target = Path.Combine(root, $"{next:D4}-{DateTime.UtcNow:yyyyMMdd-HHmmss}");
            Directory.CreateDirectory(target);
            File.Copy(path, Path.Combine(target, Path.GetFileName(path)));
            if (File.Exists(journal))
            {
                File.Copy(journal, Path.Combine(target, Path.GetFileName(journal)));
            }

            earlier.SkipLast(Kept - 1).ToList().ForEach(folder => Directory.Delete(folder, recursive: true));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerException(
                $"The save {path} cannot be copied aside into {root} before it is opened, so it was left as it is: "
                + failure.Message,
                failure);
        }
    }

    /// <summary>The backups so far, oldest first.</summary>
    public static List<string> Earlier(string root) => Directory.Exists(root)
        ? [.. Directory.GetDirectories(root).Where(folder => Path.GetFileName(folder) is [>= '0' and <= '9', ..]).Order(Oldest)]
        : [];

    private static int NumberOf(string folder) =>
        int.TryParse(Path.GetFileName(folder).Split('-')[0], CultureInfo.InvariantCulture, out var number) ? number : 0;
}
