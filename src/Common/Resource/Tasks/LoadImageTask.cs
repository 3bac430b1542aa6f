namespace Common;

/// <summary>Fetches a picture as a sprite, without a second try. An empty address gives none at once.</summary>
public sealed class LoadImageTask(string? url, Action<Sprite?>? onLoad, Action<float>? onProgress)
    : WebTask(AsyncTaskType.LoadImageTask, url ?? "", onProgress)
{
    protected override float StallLimit => 15;

    protected override int Retries => 0;

    private bool m_UrlIsEmpty => Url == "";

    public void AddLoadedCallback(Action<Sprite?>? callback) => onLoad += callback;

    public override void StartTask()
    {
        if (!m_UrlIsEmpty)
        {
            base.StartTask();
        }
    }

    public override bool IsDone() => m_UrlIsEmpty || base.IsDone();

    public override void FinishTask() =>
        onLoad?.Invoke(www.Succeeded && Texture.FromFile(www.Bytes) is { } texture ? new Sprite(texture) : null);
}
