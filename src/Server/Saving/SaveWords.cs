namespace Server;

/// <summary>
/// Why a save or its journal is refused, in English for the terminal and in the game's own language for its window, and what
/// the player can do next, carried from where the refusal is made: a file that is no file is taken away; one that is damaged
/// or was changed outside the game is put back from a copy in "backups", or taken away for a new game.
/// </summary>
/// <param name="Words">What is wrong, as the English line says it after the file's name.</param>
/// <param name="Shown">The same in the game's language.</param>
internal sealed record SaveWords(string Words, string Shown, SaveWords.Step Next = SaveWords.Step.PutBack)
{
    /// <summary>What the player can do about it.</summary>
    public enum Step
    {
        PutBack,
        TakeAway,
        CheckDisk,
        LetRead,
    }

    /// <summary>What damage to a row or a record says in the window, where its English line names the row.</summary>
    public const string ChangedOutside = "它已损坏，或被游戏以外的程序改动过";

    public static SaveWords Empty { get; } = new("it is empty", "它是空的");

    public static SaveWords NoSave { get; } = new("it is no save of this game", "它不是本游戏的存档");

    public static SaveWords HeaderDamaged { get; } = new("its header is damaged", "它的开头已损坏");

    public static SaveWords CutShort { get; } = new("it is cut short", "它被截短了");

    public static SaveWords Damaged { get; } = new("it is damaged", "它已损坏");

    public static SaveWords OtherVersion { get; } =
        new("it was written by another version of the server, or by another program", "它是另一个版本的服务器或另一个程序写的");

    public static SaveWords OtherTables { get; } = new("its tables are not those of a save", "它的表不是存档的表");

    public static SaveWords Unreadable { get; } = new("it cannot be read from the disk", "无法从磁盘读取它", Step.CheckDisk);

    public static SaveWords ReadRefused { get; } = new("permission to read it is refused", "没有读取它的权限", Step.LetRead);

    public static SaveWords NotAFile(string kind) =>
        new($"it is {kind}, not a file", $"它是{Engine.FileKind.InChinese(kind)}，不是文件", Step.TakeAway);

    /// <summary>What the player can do about the refusal, as a sentence of its own in each language.</summary>
    public (string Words, string Shown) NextWords => Next switch
    {
        Step.TakeAway => ("Take it away, and start again.", "请把它移走，然后重新启动游戏。"),
        Step.CheckDisk => ("Check the disk, and start again.", "请检查磁盘，然后重新启动游戏。"),
        Step.LetRead => ("Let this user read and write it, and start again.", "请让当前用户可以读写它，然后重新启动游戏。"),
        _ => (
            $"Put back an earlier copy of it from the folder {SaveBackups.FolderName}, or move it aside to begin a new game, and start again.",
            $"请从 {SaveBackups.FolderName} 文件夹里较早的备份中取回它，或把它移走以开始新游戏，然后重新启动游戏。"),
    };
}
