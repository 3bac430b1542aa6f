namespace Common;

/// <summary>Queues downloads and bundle loads, and calls back on the main thread.</summary>
public sealed class AsyncTaskManager : SingletonPersistent<AsyncTaskManager>
{
    public const int MAX_TASK_COUNT = 10;

    private readonly TaskQueue tasks = new(MAX_TASK_COUNT);

    /// <summary>Downloads a file to a path in the cache.</summary>
    public DownloadTask Download(string url, string path, Action<bool> onLoad, Action<float>? onProgress = null) =>
        tasks.Add(new DownloadTask(url, path, onLoad, onProgress));

    public void LoadResPackFromRemote(string url, Action<ResPack?> onLoad, Action<float>? onProgress = null) =>
        tasks.Add(new BundleRemoteLoadTask(url, onLoad, onProgress));

    /// <param name="url">The path of the bundle's file.</param>
    /// <param name="onProgress">Never called: opening a file reports no progress.</param>
    public void LoadResPackFromLocal(string url, Action<ResPack?>? onLoad, Action<float>? onProgress = null) =>
        tasks.Add(new BundleLocalLoadTask(url, onLoad));

    public void LoadFromRemote(string url, Action<HttpCall> onLoad, Action<float>? onProgress = null) =>
        tasks.Add(new RemoteLoadTask(url, onLoad, onProgress));

    public void LoadWebImage(string? url, Action<Sprite?>? onLoad, Action<float>? onProgress = null) =>
        tasks.Add(new LoadImageTask(url, onLoad, onProgress));

    /// <summary>Joins a load of the same picture that is under way, or starts one.</summary>
    public void SafeLoadWebImage(string? url, Action<Sprite?>? onLoad, Action<float>? onprogress = null)
    {
        var task = tasks.Find<LoadImageTask>(known => known.Url == url) ?? tasks.Add(new LoadImageTask(url, null, null));
        task.AddLoadedCallback(onLoad);
        task.AddProgressCallback(onprogress);
    }

    /// <summary>Drops the tasks of a kind, or all of them. None of their callbacks runs.</summary>
    public void StopAllTasks(AsyncTaskType taskType = AsyncTaskType.None) =>
        tasks.Stop(task => taskType == AsyncTaskType.None || task.taskType == taskType);

    protected override void Updated() => tasks.RunFrame();
}
