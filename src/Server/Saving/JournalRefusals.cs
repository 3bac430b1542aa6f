namespace Server;

/// <summary>
/// The lines that stop a start over the journal, in both languages, each with what the player can do next that keeps every
/// change that the files still hold.
/// </summary>
internal static class JournalRefusals
{
    private static readonly WayOn TakeDamaged = new(
        "舍去日志损坏的部分并开始",
        JournalFrames.TakeDamagedOption,
        options => options with { TakeDamagedJournal = true });

    /// <summary>A refusal of a damaged journal, with the way on past it that the player may ask for.</summary>
    public static ServerException Damaged(string journal, string what, string shown) => new(
        $"{SaveCheck.Line(journal, what)} To start with what can be taken in from it and drop the rest, start again "
        + $"with {JournalFrames.TakeDamagedOption}.")
    {
        Shown = $"{shown}。可以点“{TakeDamaged.Button}”：先备份，再用日志中读得出的部分开始，舍去其余。",
        WayOn = TakeDamaged,
    };

    /// <summary>Changes that were saved lie past damage; the backup holds the journal as it is.</summary>
    public static ServerException SavedPastDamage(string path, int dropped)
    {
        var (journal, backup) = (SaveCheck.JournalOf(path), SaveBackups.Holding(path));
        return Damaged(
            journal,
            $"{Commits(dropped)} that {(dropped == 1 ? "was" : "were")} saved {(dropped == 1 ? "lies" : "lie")} past a damaged "
            + $"part of this journal and would be dropped as it is taken in; it is kept as it is, with the save, in {backup}",
            $"日志 {journal} 中有 {dropped} 次已保存的提交位于损坏处之后，读入日志会丢掉它们；日志连同存档原样保留在 {backup}");
    }

    /// <summary>The saved commits in words, as the way on reports them too.</summary>
    public static string Commits(int count) => count == 1 ? "1 commit of changes" : $"{count} commits of changes";

    /// <summary>
    /// A journal that does not continue the save. The advice names the backup that holds the save with its own journal where
    /// one does; the save alone only where it reads whole without the journal; and the backup that holds the journal's own
    /// save where one does.
    /// </summary>
    public static ServerException NotOfOneAnother(string path, JournalKind kind, Func<string, bool> wholeAlone)
    {
        var (journal, index) = (SaveCheck.JournalOf(path), Path.GetFileName(SaveCheck.IndexOf(path)));
        var (why, shownWhy) = kind switch
        {
            JournalKind.Stranger => (
                "the journal goes on from another copy of this save, or from another save",
                "日志接续的是这个存档的另一份副本，或另一个存档"),
            JournalKind.SaveOlder => ("the save is older than this journal, as a copy put back is", "存档比日志旧，像是放回的副本"),
            _ => ("the journal is older than the save", "日志比存档旧"),
        };
        var backup = SaveBackups.Holding(path);
        var (pair, own) = (SaveBackups.PairOf(path, backup), SaveBackups.SaveFor(path, backup));
        var whole = pair is null && wholeAlone(path);
        var goOn = pair is null && !whole && kind == JournalKind.JournalOlder;
        var (next, shownNext) = pair is not null
            ? ($"To go back to the save with its own journal, put every file of {pair} back in its place",
                $"要回到存档和它自己的日志，把 {pair} 里的每个文件放回原处")
            : whole
                ? ($"To start from the save alone, which is whole without it, move the journal and its index {index} out of the folder",
                    $"要只用这个存档开始（它不靠日志也完整），把日志和 {index} 移出文件夹")
                : goOn
                    ? ("The save is not whole without it: to start with what SQLite takes in of the journal, start again with "
                        + JournalFrames.TakeDamagedOption,
                        $"存档离开日志就不完整：可以点“{TakeDamaged.Button}”，用 SQLite 读入的日志开始")
                    : ("The save is not whole without its own journal, and no backup holds the two: put back the journal that "
                        + "was beside it",
                        "存档离开它自己的日志就不完整，也没有备份存着这两者：请放回原来在它旁边的日志");
        var (then, shownThen) = own is not null
            ? ($"; to go on with the journal, put the save of {own} in place of this one.", $"；要接着用这份日志，把 {own} 里的存档放回来。")
            : (".", "。");
        return new ServerException(
            $"The save {path} and the journal {journal} beside it are not of one another, and every file was left as it is: "
            + $"{why}. Both are kept in {backup}. {next}{then}")
        {
            Shown = $"存档 {path} 与旁边的日志 {journal} 不是一套：{shownWhy}。所有文件都原样保留，两者备份在 {backup}。{shownNext}{shownThen}",
            WayOn = goOn ? TakeDamaged : null,
        };
    }
}
