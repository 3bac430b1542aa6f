namespace Common;

/// <summary>Runs tasks in the order of their arrival: one more starts in each frame, up to a limit.</summary>
internal sealed class TaskQueue(int maxRunning)
{
    private readonly List<AsyncTask> waitingTasks = [];
    private readonly List<AsyncTask> doingTasks = [];

    public T Add<T>(T task)
        where T : AsyncTask
    {
        waitingTasks.Add(task);
        return task;
    }

    /// <summary>The first match that waits, or else the first that runs.</summary>
    public T? Find<T>(Func<T, bool> match) => waitingTasks.Concat(doingTasks).OfType<T>().FirstOrDefault(match);

    /// <summary>Drops the matching tasks. None of their callbacks runs.</summary>
    public void Stop(Predicate<AsyncTask> match)
    {
        waitingTasks.RemoveAll(match);
        var running = doingTasks.FindAll(match);
        doingTasks.RemoveAll(match);
        running.ForEach(task => task.Stop());
    }

    public void RunFrame()
    {
        if (doingTasks.Count < maxRunning && waitingTasks.Count > 0)
        {
            doingTasks.Add(waitingTasks.Dequeue());
            doingTasks[^1].StartTask();
        }

        if (doingTasks.Count > 0)
        {
            Poll();
        }
    }

    // Any callback may stop other tasks, so each one is looked up again before it is touched.
    private void Poll()
    {
        List<AsyncTask> done = [];
        foreach (var task in doingTasks.ToArray().Where(doingTasks.Contains))
        {
            if (task.IsDone())
            {
                done.Add(task);
            }
            else
            {
                task.Progress();
            }
        }

        foreach (var task in done.Where(doingTasks.Remove))
        {
            task.FinishTask();
        }
    }
}
