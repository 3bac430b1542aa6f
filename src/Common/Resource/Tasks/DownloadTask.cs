namespace Common;

/// <summary>
/// Downloads a file into the cache. A file that cannot be written counts as a failed download, and the task keeps why, for
/// the caller to tell a cache that cannot be written from a download that failed.
/// </summary>
public class DownloadTask(string url, string path, Action<bool> onLoad, Action<float>? onProgress)
    : WebTask(AsyncTaskType.DownloadTask, url, onProgress)
{
    /// <summary>The target: relative to the cache, or an absolute path inside it.</summary>
    public string path { get; } = path;

    /// <summary>Why the downloaded file could not be put into the cache, when that was what failed.</summary>
    public Exception? CacheFailure { get; private set; }

    public void AddLoadedCallback(Action<bool>? callback) => onLoad += callback;

    public override void FinishTask() => onLoad(www.Succeeded && Save());

    private bool Save()
    {
        try
        {
            DownloadManager.Instance.SaveToCache(path, www.Bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CacheFailure = error;
            return false;
        }
    }
}
