using System.Globalization;

namespace Server;

/// <summary>
/// The names that the data folder's backups go by, and the one walk over them: numbered folders under "backups", oldest first
/// by their numbers. One cut short is left under another name, and is no copy. The host's user file goes with the save, since
/// the save finds a role by its user.
/// </summary>
public static class BackupFolders
{
    public const string FolderName = "backups";

    /// <summary>The host's file that names the user whose key the save's role is found by.</summary>
    public const string UserFileName = "user.txt";

    private static readonly Comparer<string> Oldest = Comparer<string>.Create((a, b) => NumberOf(a).CompareTo(NumberOf(b)));

    /// <summary>The backups in the data folder, oldest first.</summary>
    public static List<string> In(string dataFolder) => Earlier(Path.Combine(dataFolder, FolderName));

    /// <summary>The latest copy of the file among the backups of the data folder that the test holds of, if any.</summary>
    public static string? LatestCopy(string dataFolder, string fileName, Func<string, bool> holds) =>
        In(dataFolder).Select(backup => Path.Combine(backup, fileName)).LastOrDefault(holds);

    /// <summary>The backups under the folder, oldest first.</summary>
    internal static List<string> Earlier(string root) => Directory.Exists(root)
        ? [.. Directory.GetDirectories(root).Where(folder => Path.GetFileName(folder) is [>= '0' and <= '9', ..]).Order(Oldest)]
        : [];

    internal static int NumberOf(string folder) =>
        int.TryParse(Path.GetFileName(folder).Split('-')[0], CultureInfo.InvariantCulture, out var number) ? number : 0;
}
