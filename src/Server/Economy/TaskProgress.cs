namespace Server;

/// <summary>
/// Moves the role's tasks on. An event has a subject, such as a level id; a task row with a <c>param</c> list counts only the
/// subjects in it. Main tasks and achievements also count what happened before they began, so none can be missed for good.
/// </summary>
public readonly struct TaskProgress(RoleContext c)
{
    private IEnumerable<TaskRow> MainChain => RowsOf(TaskShowType.main).OrderBy(row => row.order).ThenBy(row => row.id);

    /// <summary>Something has happened so many more times.</summary>
    public void Count(TaskType type, long times = 1, int subject = 0)
    {
        if (times <= 0)
        {
            return;
        }

        var totals = TaskHistory.Of(c.State<TaskHistory>().totals, type);
        totals[subject] = long.CreateSaturating((Int128)totals.GetValueOrDefault(subject) + times);
        Advance(type, subject, value => value + Math.Min(times, int.MaxValue));
    }

    /// <summary>Something stands at this level; a task keeps the highest that it has seen.</summary>
    public void Reach(TaskType type, long level, int subject = 0)
    {
        var records = TaskHistory.Of(c.State<TaskHistory>().records, type);
        records[subject] = Math.Max(records.GetValueOrDefault(subject), level);
        Advance(type, subject, value => Math.Max(value, level));
    }

    /// <summary>How often something has ever happened.</summary>
    public long Total(TaskType type) => c.State<TaskHistory>().totals.GetValueOrDefault(type)?.Values.Sum() ?? 0;

    public GDTaskList ListOf(TaskShowType showType) =>
        c.Role.taskAll.tasks.GetValueOrDefault((int)showType) ?? (c.Role.taskAll.tasks[(int)showType] = new GDTaskList());

    /// <summary>The role's progress on a row; null for a main task that is not the current one.</summary>
    public GDTask? Find(TaskRow row) =>
        c.Role.taskAll.main.id == row.id ? c.Role.taskAll.main : ListOf(row.showType).tasks.GetValueOrDefault(row.id);

    public void BeginMainTask(TaskRow row) => c.Role.taskAll.main = Begin(row);

    /// <summary>Follows a delivered main task with the next, and keeps the lists in step with changing tables.</summary>
    internal void MatchTables()
    {
        foreach (var showType in Enum.GetValues<TaskShowType>())
        {
            var tasks = ListOf(showType).tasks;
            var rows = showType == TaskShowType.main ? [] : RowsOf(showType).ToDictionary(row => row.id);
            tasks.Keys.Except(rows.Keys).ToList().ForEach(id => tasks.Remove(id));
            foreach (var row in rows.Values.Where(row => !tasks.ContainsKey(row.id)))
            {
                tasks[row.id] = Begin(row);
            }
        }

        if (NextMainTask() is { } next)
        {
            BeginMainTask(next);
        }
    }

    internal void Restart(TaskShowType showType, long period)
    {
        c.Role.taskAll.tasks[(int)showType] = new GDTaskList { timeNo = period };
        MatchTables();
    }

    private static bool Concerns(TaskRow row, int subject) => row.param.Count == 0 || row.param.Contains(subject);

    private static void SetProgress(GDTask task, TaskRow row, long value)
    {
        task.val = Math.Min(value, row.amount);
        task.state = value >= row.amount ? EMTaskState.finish : EMTaskState.accept;
    }

    private IEnumerable<TaskRow> RowsOf(TaskShowType showType) => c.Tables.Task.list.Where(row => row.showType == showType);

    private TaskRow? NextMainTask()
    {
        var current = c.Role.taskAll.main;
        if (!c.Tables.Task.map.ContainsKey(current.id))
        {
            return MainChain.FirstOrDefault(row => row.id > current.id);
        }

        return current.state == EMTaskState.deliver
            ? MainChain.SkipWhile(row => row.id != current.id).ElementAtOrDefault(1)
            : null;
    }

    private GDTask Begin(TaskRow row)
    {
        var task = new GDTask { id = row.id };
        var remembers = row.showType is TaskShowType.main or TaskShowType.achievement;
        SetProgress(task, row, remembers ? c.State<TaskHistory>().ProgressOf(row) : 0);
        return task;
    }

    private void Advance(TaskType type, int subject, Func<long, long> change)
    {
        foreach (var row in c.Tables.Task.list.Where(row => row.type == type && Concerns(row, subject)))
        {
            if (Find(row) is { state: EMTaskState.accept } task)
            {
                SetProgress(task, row, change(task.val));
            }
        }
    }

    /// <summary>Everything that the role has ever done, by type and subject.</summary>
    private sealed class TaskHistory
    {
        public Dictionary<TaskType, Dictionary<int, long>> totals = [];
        public Dictionary<TaskType, Dictionary<int, long>> records = [];

        public static Dictionary<int, long> Of(Dictionary<TaskType, Dictionary<int, long>> book, TaskType type) =>
            book.GetValueOrDefault(type) ?? (book[type] = []);

        public long ProgressOf(TaskRow row) =>
            Math.Max(Matching(totals, row).Sum(), Matching(records, row).DefaultIfEmpty().Max());

        private static IEnumerable<long> Matching(Dictionary<TaskType, Dictionary<int, long>> book, TaskRow row) =>
            Of(book, row.type).Where(entry => Concerns(row, entry.Key)).Select(entry => Math.Min(entry.Value, row.amount));
    }
}
