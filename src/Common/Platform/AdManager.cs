using Veltra;

namespace Common;

/// <summary>Shows a rewarded video, one at a time, and reports how it ended.</summary>
public sealed class AdManager : Singleton<AdManager>
{
    private const string OverlayPath = "Assets/GameRes/UI/Loading/Loading.blueprint";

    private Node? loading;
    private bool cleared;
    private bool showing;

    /// <summary>
    /// <paramref name="onSuccess"/> runs when the video was watched, <paramref name="onFail"/> when it was closed early, and
    /// neither after an error. <paramref name="from"/> and <paramref name="ext"/> go to analytics.
    /// </summary>
    public void ShowAd(Action? onSuccess, Action? onFail, string from, string ext) =>
        LoadAndShowAdAsync(onSuccess, onFail, from, ext).Forget();

    /// <summary>Completes once the show has been asked for.</summary>
    public async Task LoadAndShowAdAsync(Action? onSuccess, Action? onFail, string from, string ext)
    {
        if (showing)
        {
            return;
        }

        showing = true;
        try
        {
            loading = ResourceManager.Instance.LoadSceneNode(OverlayPath, UIRoot.Instance.LoadingLayer);
            await Preload();
            onSuccess += WatchVideoSucceed;
            Platform.ShowRewardedVideoAd(new ShowRewardedVideoAdOption
            {
                id = Global.AdId,
                onFail = error => End("fail", from, ext, () => ShowError("获取广告失败 {0}: {1}", error)),
                onFinishClose = () => End("finish", from, ext, onSuccess),
                onQuitClose = () => End("cancel", from, ext, onFail),
            });
        }
        catch
        {
            showing = false;
            HideLoading();
            throw;
        }
    }

    public void HideLoading() => loading?.Destroy();

    public void WatchVideoSucceed()
    {
        // The reward is the caller's business; nothing follows every watched video.
    }

    public void DebugTestAd() => DebugShowAd().Forget();

    public async Task DebugShowAd()
    {
        await Preload();
        Platform.ShowRewardedVideoAd(new ShowRewardedVideoAdOption
        {
            id = Global.AdId,
            onFail = error => ShowError("ad onFail {0}: {1}", error),
            onFinishClose = () => UIManager.Instance.ShowTips("ad onFinishClose"),
            onQuitClose = () => UIManager.Instance.ShowTips("ad onQuitClose"),
        });
    }

    protected override void OnClear()
    {
        base.OnClear();
        cleared = true;
    }

    private static Task Preload() => Platform.PreloadRewardedVideoAd(new PreloadRewardedVideoAdOption { id = Global.AdId });

    private static void ShowError(string format, Error error) =>
        UIManager.Instance.ShowTips(string.Format(format, error.errCode, error.errMsg));

    private void End(string outcome, string from, string ext, Action? reaction)
    {
        if (cleared)
        {
            return;
        }

        // The overlay goes at the end of the frame. Asking first lets the reaction start the next show, or fail.
        showing = false;
        HideLoading();
        reaction?.Invoke();
        TGAManager.Instance.EventTrack("c_click_ad", new() { ["click_from"] = from, ["result_type"] = outcome, ["ext"] = ext });
    }
}
