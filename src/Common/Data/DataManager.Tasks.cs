/*
 * Answers questions about the current main task from two records: a snapshot of finished states by
 * task id, and the ids already counted as shown. InitCurTaskState must run before the snapshot is
 * used. Both records belong to the instance, so a new one starts without them.
 */
namespace Common;

// The task lists, and which main tasks have been seen finished.
public sealed partial class DataManager
{
    private readonly HashSet<int> listTaskComplete = [];
    private Dictionary<int, bool>? dicTaskState;

    private Dictionary<int, bool> TaskStates =>
        dicTaskState ?? throw new InvalidOperationException($"{nameof(InitCurTaskState)} has not been called.");

    private bool IsMainTaskFinished => GetCurMainTask().state == EMTaskState.finish;

    public Dictionary<int, GDTask> GetTaskList(int showType) => GetTaskInfo(showType).tasks;

    public GDTaskList GetTaskInfo(int showType) => Role.taskAll.tasks[showType];

    public GDTask GetCurMainTask() => Role.taskAll.main;

    /// <summary>A main task that is already finished at the first call counts as shown.</summary>
    public void InitCurTaskState()
    {
        if (dicTaskState is null)
        {
            // Must come before the refresh, which throws through TaskStates while this is null.
            dicTaskState = [];
            RefreshCurTaskState();
            CompleteTask();
        }
    }

    public void CompleteTask()
    {
        if (IsMainTaskFinished)
        {
            listTaskComplete.Add(GetCurMainTask().id);
        }
    }

    public void RefreshCurTaskState() => TaskStates[GetCurMainTask().id] = IsMainTaskFinished;

    public bool HasCurTaskState() => TaskStates.ContainsKey(GetCurMainTask().id);

    /// <summary>
    /// Reads the last refresh, not the live state; a task without an entry gives false.
    /// </summary>
    public bool IsCurTaskCanComplete() => TaskStates.GetValueOrDefault(GetCurMainTask().id);

    /// <summary>
    /// Uses the live state and stays true until CompleteTask records the id.
    /// </summary>
    public bool CanShowTaskCompletePop() => IsMainTaskFinished && !listTaskComplete.Contains(GetCurMainTask().id);
}
