namespace Protocol;

/// <summary>One list of tasks with the points earned in its period.</summary>
public sealed class GDTaskList : DataBase
{
    public Dictionary<int, GDTask> tasks = [];
    public int point;
    public int gotIdx;
    public long timeNo;
}
