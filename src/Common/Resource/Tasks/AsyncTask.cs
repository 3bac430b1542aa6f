namespace Common;

/// <summary>The kinds of task. <see cref="None"/> stands for every kind when tasks are stopped.</summary>
public enum AsyncTaskType
{
    None = 0,
    DownloadTask = 1,
    BundleLocalLoadTask = 2,
    BundleRemoteLoadTask = 3,
    RemoteLoadTask = 4,
    LoadImageTask = 5,
}

/// <summary>Background work that a <see cref="TaskQueue"/> starts, polls each frame and finishes on the main thread.</summary>
public abstract class AsyncTask(AsyncTaskType type)
{
    public AsyncTaskType taskType { get; } = type;

    public abstract void StartTask();

    /// <summary>Runs in each frame in which the task is not done.</summary>
    public virtual void Progress()
    {
    }

    public abstract bool IsDone();

    /// <summary>Ends a running task, which will then never be finished.</summary>
    public virtual void Stop()
    {
    }

    /// <summary>Hands the outcome to the callback.</summary>
    public abstract void FinishTask();
}
