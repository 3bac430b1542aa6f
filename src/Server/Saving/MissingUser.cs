namespace Server;

/// <summary>
/// The host's user file names the data folder's one user, whose key finds their role in the save. Where it is missing beside
/// a save that holds roles, a new user would begin a new game beside them and leave the old one out of reach for good, so the
/// start is refused; a copy in "backups" that names one of the save's users is named as the way back. The save is read from
/// a copy for it, so that the refusal leaves every file beside it, the journal's index too, as it was.
/// </summary>
internal static class MissingUser
{
    /// <summary>Refuses before anything is done beside the save, reading a copy of it.</summary>
    /// <param name="alone">Whether the save starts without its journal, which is then left out of the copy.</param>
    public static void RefuseFirst(string? userFile, string save, bool alone, Func<string, bool> knowsGrant)
    {
        if (userFile is not null && !File.Exists(userFile) && File.Exists(save)
            && SaveCopy.Read(save, withJournal: !alone, knowsGrant) is { Roles: [_, ..] roles })
        {
            Refuse(userFile, save, roles);
        }
    }

    /// <summary>Refuses once the save is read, where no copy of it could be: its line says so first where a disk is full.</summary>
    public static void Refuse(string? userFile, string save, IReadOnlyList<SavedRole> roles)
    {
        if (userFile is null || roles.Count == 0 || File.Exists(userFile))
        {
            return;
        }

        var keys = roles.Select(role => role.UserKey).ToHashSet();
        var copy = BackupFolders.LatestCopy(
            Path.GetDirectoryName(save)!,
            Path.GetFileName(userFile),
            candidate => UserIn(candidate) is { } user && keys.Contains(LoginDesk.UserKeyOf(user)));
        var (roleWords, next, shownNext) = (
            roles.Count == 1 ? "a role" : $"{roles.Count} roles",
            copy is null
                ? "put back the user file that was there, or move the save aside to begin anew, and start again."
                : $"copy {copy} back in its place, and start again.",
            copy is null
                ? "请放回原来的用户文件，或把存档移走以开始新游戏，然后重新启动游戏。"
                : $"请把 {copy} 复制回原处，然后重新启动游戏。");
        throw new ServerException(
            $"The user file {userFile} is missing, though the save {save} holds {roleWords}, so no new game was begun beside "
            + $"them and every file was left as it is: {next}")
        {
            Shown = $"用户文件 {userFile} 不见了，而存档 {save} 里已有角色，因此没有在旁边开始新游戏，所有文件都原样保留。{shownNext}",
        };
    }

    /// <summary>The user that a copy of the file names, or null where it cannot be read.</summary>
    private static string? UserIn(string file)
    {
        try
        {
            return File.Exists(file) ? File.ReadLines(file).FirstOrDefault()?.Trim() : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
