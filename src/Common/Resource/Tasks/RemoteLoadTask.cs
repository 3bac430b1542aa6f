namespace Common;

/// <summary>Fetches an address and hands over the request, which the callback tests for success.</summary>
public sealed class RemoteLoadTask(string url, Action<HttpCall> onLoad, Action<float>? onProgress)
    : WebTask(AsyncTaskType.RemoteLoadTask, url, onProgress)
{
    public override void FinishTask() => onLoad(www);
}
