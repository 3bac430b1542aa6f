namespace Server;

/// <summary>
/// Why a save is refused, in the game's own language for its window, and what the player can do next, in both languages: a
/// save that is no file is taken away; one that is damaged or was changed outside the game is put back from a copy in
/// "backups", or taken away for a new game.
/// </summary>
internal static class SaveWords
{
    private const string NotAFile = ", not a file";

    public static string Shown(string file, string what)
    {
        var found = what switch
        {
            _ when what.StartsWith("it is ", StringComparison.Ordinal) && what.EndsWith(NotAFile, StringComparison.Ordinal) =>
                $"它是{Engine.FileKind.InChinese(what["it is ".Length..^NotAFile.Length])}，不是文件",
            "it is empty" => "它是空的",
            "it is no save of this game" => "它不是本游戏的存档",
            "it is cut short" => "它被截短了",
            "it cannot be read from the disk" => "无法从磁盘读取它",
            "permission to read it is refused" => "没有读取它的权限",
            _ => "它已损坏，或被游戏以外的程序改动过",
        };
        return $"存档 {file} 无法使用，所有文件都原样保留：{found}。{Next(what).Shown}";
    }

    /// <summary>What the player can do about the refusal, as a sentence of its own.</summary>
    public static (string Words, string Shown) Next(string what) => what switch
    {
        _ when what.EndsWith(NotAFile, StringComparison.Ordinal) => ("Take it away, and start again.", "请把它移走，然后重新启动游戏。"),
        "it cannot be read from the disk" => ("Check the disk, and start again.", "请检查磁盘，然后重新启动游戏。"),
        "permission to read it is refused" => ("Let this user read and write it, and start again.", "请让当前用户可以读写它，然后重新启动游戏。"),
        _ => (
            $"Put back an earlier copy of it from the folder {SaveBackups.FolderName}, or move it aside to begin a new game, and start again.",
            $"请从 {SaveBackups.FolderName} 文件夹里较早的备份中取回它，或把它移走以开始新游戏，然后重新启动游戏。"),
    };
}
