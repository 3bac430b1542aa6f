namespace Protocol;

/// <summary>The task lists by show type, and the current main task.</summary>
public sealed class GDTaskAll : DataBase
{
    public Dictionary<int, GDTaskList> tasks = [];
    public GDTask main = new();
}
