namespace Common;

/// <summary>Downloads a file into the cache. A file that cannot be written counts as a failed download.</summary>
public class DownloadTask(string url, string path, Action<bool> onLoad, Action<float>? onProgress)
    : WebTask(AsyncTaskType.DownloadTask, url, onProgress)
{
    /// <summary>The target: relative to the cache, or an absolute path inside it.</summary>
    public string path { get; } = path;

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
            LogUtil.LogError($"A download could not be saved: {error.Message}");
            return false;
        }
    }
}
