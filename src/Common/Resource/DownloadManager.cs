namespace Common;

/// <summary>The writer of the bundle cache, with a download queue of its own in which equal requests can join.</summary>
public sealed class DownloadManager : SingletonPersistent<DownloadManager>
{
    public const int MAX_TASK_COUNT = 10;

    private readonly TaskQueue tasks = new(MAX_TASK_COUNT);

    /// <exception cref="IOException">The file cannot be written, or the path leads out of the cache.</exception>
    public void SaveToCache(string path, byte[] data) => ResourceCache.Write(path, data);

    public DownloadTask Download(string url, string path, Action<bool> onLoad, Action<float>? onProgress = null) =>
        tasks.Add(new DownloadTask(url, path, onLoad, onProgress));

    /// <summary>Joins a download of the same address to the same target, or starts one.</summary>
    public DownloadTask SafeDownload(string url, string path, Action<bool> onload, Action<float>? onProgress = null)
    {
        if (tasks.Find<DownloadTask>(known => known.Url == url && known.path == path) is not { } task)
        {
            return Download(url, path, onload, onProgress);
        }

        task.AddLoadedCallback(onload);
        task.AddProgressCallback(onProgress);
        return task;
    }

    /// <summary>Drops a task without calling it back.</summary>
    public void RemoveTask(DownloadTask task) => tasks.Stop(known => known == task);

    protected override void Updated() => tasks.RunFrame();

    protected override void OnClear()
    {
        base.OnClear();
        tasks.Stop(_ => true);
    }

    /// <summary>A download of this queue, which is more patient than the start-up's.</summary>
    public sealed class DownloadTask(string url, string path, Action<bool> onLoad, Action<float>? onProgress)
        : Common.DownloadTask(url, path, onLoad, onProgress)
    {
        protected override float StallLimit => 20;

        public void StartDownload() => StartTask();

        public bool CheckFinished() => IsDone();
    }
}
