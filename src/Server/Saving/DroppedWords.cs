namespace Server;

/// <summary>What a start past a damaged journal says it dropped, in the log and in the window.</summary>
internal static class DroppedWords
{
    public static string Words(int commits) =>
        $"The journal's damaged part was dropped, as asked: {JournalRefusals.Commits(commits)} that "
        + $"{(commits == 1 ? "was saved is" : "were saved are")} lost. "
        + "The backup holds the journal as it was.";

    public static string Shown(int commits) => $"已按要求舍去日志损坏的部分：{commits} 次已保存的提交丢失了。备份里存着原来的日志。";
}
