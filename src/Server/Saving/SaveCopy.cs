namespace Server;

/// <summary>
/// Reads a copy of the save, in a folder of its own beside it, so that what SQLite writes beside a save that it reads touches
/// none of the player's files: for the lines that stop a start, which say that every file was left as it is. The copy stands
/// on the save's own disk, so a full one still says so when the save itself is read.
/// </summary>
internal static class SaveCopy
{
    /// <summary>The folder of the copy; one that a kill left is removed by the next read, under the server's lock.</summary>
    private const string FolderName = "copy-being-read";

    /// <summary>Whether the save reads whole without its journal, every check of its rows passed.</summary>
    public static bool WholeAlone(string save, Func<string, bool> knowsGrant) =>
        Read(save, withJournal: false, knowsGrant) is not null;

    /// <summary>
    /// Whether the save alone reads whole and holds every role that it holds with its journal taken in: a save that a
    /// checkpoint left torn, with its header from a later commit than the rest, can read whole without the roles that the
    /// journal made.
    /// </summary>
    public static bool HoldsTheJournalsRoles(string save, Func<string, bool> knowsGrant) =>
        Read(save, withJournal: false, knowsGrant) is { } alone
        && (Read(save, withJournal: true, knowsGrant)?.Roles ?? []).All(role => alone.Roles.Any(held => held.Id == role.Id));

    /// <summary>The save as a copy of it reads, with its journal or without; null where it cannot be read.</summary>
    public static SaveReader? Read(string save, bool withJournal, Func<string, bool> knowsGrant)
    {
        var folder = new DirectoryInfo(Path.Combine(Path.GetDirectoryName(save)!, FolderName));
        try
        {
            Remove(folder);
            folder.Create();
            var copy = Path.Combine(folder.FullName, Path.GetFileName(save));
            File.Copy(save, copy);
            if (withJournal && SaveCheck.HoldsJournal(save))
            {
                File.Copy(SaveCheck.JournalOf(save), SaveCheck.JournalOf(copy));
            }

            return SaveReader.Read(copy, knowsGrant);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ServerException)
        {
            return null;
        }
        finally
        {
            try
            {
                Remove(folder);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The next read removes it.
            }
        }
    }

    private static void Remove(DirectoryInfo folder)
    {
        folder.Refresh();
        if (folder.Exists)
        {
            folder.Delete(recursive: true);
        }
    }

}
