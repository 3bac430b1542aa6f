using System.Security.Cryptography;
using System.Text;

namespace Desktop;

/// <summary>
/// <c>user.txt</c>, which names the data folder's one user: a line of 32 hexadecimal digits, then a line with their SHA-256.
/// Any other user would be a new game in the save, and the player's progress out of reach, so a file that the game did not
/// write as it stands is refused and left alone. One written before the check line (the user alone, with no line break) is
/// taken as it is and given the line.
/// </summary>
public static class UserFile
{
    public const string FileName = Server.BackupFolders.UserFileName;

    private const int UserLength = 32;
    private const string Damaged = "something outside the game changed it or cut it short, or the disk damaged it";
    private const string NotAFile = ", not a file";

    private const int CheckedLength = UserLength + 1 + (2 * SHA256.HashSizeInBytes) + 1;

    /// <summary>The folder's user, who is made when the file is missing.</summary>
    public static string Read(string dataFolder) => Load(Path.Combine(dataFolder, FileName), write: true)!;

    /// <summary>Refuses a file that cannot be used, and makes or changes nothing.</summary>
    public static void Check(string dataFolder) => Load(Path.Combine(dataFolder, FileName), write: false);

    private static string? Load(string file, bool write)
    {
        try
        {
            // Opening a pipe would wait for a writer.
            if (FileKind.Oddity(file) is { } other)
            {
                throw Refusal(file, $"it is {other}{NotAFile}");
            }

            var found = new FileInfo(file);
            if (!found.Exists)
            {
                return write ? Write(file, Guid.NewGuid().ToString("N")) : null;
            }

            if (found.Length == 0)
            {
                throw Refusal(file, "it is empty");
            }

            var text = found.Length is UserLength or CheckedLength
                ? Encoding.ASCII.GetString(File.ReadAllBytes(file))
                : "";
            var user = text[..Math.Min(text.Length, UserLength)];
            if (!IsUser(user) || (text != user && text != Checked(user)))
            {
                throw Refusal(file, Damaged);
            }

            return text == user && write ? Write(file, user) : user;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Refusal(file, error.Message.TrimEnd('.'));
        }
    }

    private static string Write(string file, string user)
    {
        AtomicFile.Write(file, Encoding.ASCII.GetBytes(Checked(user)));
        return user;
    }

    private static string Checked(string user) =>
        $"{user}\n{Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(user)))}\n";

    private static bool IsUser(string text) => text.Length == UserLength && text.All(char.IsAsciiHexDigitLower);

    /// <summary>
    /// The refusal names the copy that brings the user back: the latest in "backups" that the game wrote as it stands, which
    /// a start after an unclean stop took beside the save. Without one, the player puts back their own, or begins anew.
    /// </summary>
    private static StartException Refusal(string file, string what)
    {
        var copy = Copy(file);
        var (next, shownNext) = copy is null
            ? ("Put back the user file that was there, or move it and the save aside to begin anew, and start again.",
                "请放回原来的用户文件，或把它和存档都移走以开始新游戏，然后重新启动游戏。")
            : ($"Copy {copy} back in its place, and start again.", $"请把 {copy} 复制回原处，然后重新启动游戏。");
        return new($"The user file {file} cannot be used, and every file was left as it is: {what}. {next}")
        {
            Shown = $"用户文件 {file} 无法使用，所有文件都原样保留：{InChinese(what)}。{shownNext}",
        };
    }

    /// <summary>The latest copy of the file in the backups beside it that holds a user as the game writes one, if any.</summary>
    private static string? Copy(string file)
    {
        try
        {
            return Server.BackupFolders.LatestCopy(
                Path.GetDirectoryName(file)!,
                FileName,
                candidate => FileKind.Oddity(candidate) is null && File.Exists(candidate)
                    && new FileInfo(candidate).Length == CheckedLength
                    && Encoding.ASCII.GetString(File.ReadAllBytes(candidate)) is var text
                    && IsUser(text[..UserLength]) && text == Checked(text[..UserLength]));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string InChinese(string what) => what switch
    {
        Damaged => "它被游戏以外的程序改动过或截短了，或者磁盘损坏了它",
        "it is empty" => "它是空的",
        _ when what.StartsWith("it is ", StringComparison.Ordinal) && what.EndsWith(NotAFile, StringComparison.Ordinal) =>
            $"它是{FileKind.InChinese(what["it is ".Length..^NotAFile.Length])}，不是文件",
        _ => "无法从磁盘读取它",
    };
}
