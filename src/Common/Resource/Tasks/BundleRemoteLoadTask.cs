namespace Common;

/// <summary>Opens a bundle straight from an address, past the cache.</summary>
public sealed class BundleRemoteLoadTask(string url, Action<ResPack?> onLoad, Action<float>? onProgress)
    : WebTask(AsyncTaskType.BundleRemoteLoadTask, url, onProgress)
{
    protected override float StallLimit => 20;

    public override void FinishTask() => onLoad(www.Succeeded ? ResPack.Open(www.Bytes) : null);
}
