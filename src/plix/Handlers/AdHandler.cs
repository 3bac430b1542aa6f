namespace VeltraNative;

/// <summary>Rewarded video ads: preloading, and turning the host's notices during a show into the caller's callbacks.</summary>
public static class AdHandler
{
    public const string actionNamePreloadAd = "preload_ad";
    public const string actionNameShowAd = "show_ad";

    private static readonly Dictionary<string, ShowRewardedVideoAdOption> uniqueKeyShowAdOptionMap = [];
    private static readonly Dictionary<string, bool> uniqueKeyHasRewardMap = [];
    private static Promise<string>? preloadRewardedAdPromise;

    public static async Task PreloadRewardedVideoAd(PreloadRewardedVideoAdOption opt) =>
        await Message.Ask(
            out preloadRewardedAdPromise, actionNamePreloadAd, new ExtraDataPreloadAdRequest { placementId = opt.id });

    public static void ShowRewardedVideoAd(ShowRewardedVideoAdOption opt)
    {
        Message.Send(actionNameShowAd, new ExtraDataShowAdRequest { placementId = opt.id });
        var key = ShowKey(opt.id);
        uniqueKeyShowAdOptionMap[key] = opt;

        // A show that failed after its reward never closed, and its mark must not pay for this one.
        uniqueKeyHasRewardMap.Remove(key);
    }

    public static void HandlePreloadAdResponse(string message)
    {
        var reply = Message.Read<ExtraDataPreloadAdResponse>(message);
        if (preloadRewardedAdPromise is null)
        {
            Message.LogUnasked(actionNamePreloadAd);
        }
        else if (reply.ErrCode == 0 && reply.extra?.callbackName is "onAdLoaded" or "yh_loadSuccess")
        {
            preloadRewardedAdPromise.Resolve("");
        }
        else
        {
            preloadRewardedAdPromise.Reject(new HostException(message));
        }
    }

    public static void HandleShowAdResponse(string message)
    {
        var notice = Message.Read<ExtraDataShowAdResponse>(message);
        var key = ShowKey(notice.Data.placementId);
        var name = notice.Data.callbackName;
        if (!uniqueKeyShowAdOptionMap.TryGetValue(key, out var option))
        {
            Message.LogUnasked(key);
        }
        else if (notice.ErrCode != 0 || name is "onInterstitialAdVideoError" or "onRewardedVideoAdPlayFailed" or "yh_adPlayError")
        {
            option.onFail?.Invoke(new Error { errCode = notice.ErrCode, errMsg = message });
        }
        else if (name is "onReward" or "yh_adReward" or "onVideoReward")
        {
            MarkRewarded(key);
        }
        else if (name is "onRewardedVideoAdClosed" or "yh_adClose")
        {
            (uniqueKeyHasRewardMap.Remove(key) ? option.onFinishClose : option.onQuitClose)?.Invoke();
        }
    }

    private static void MarkRewarded(string key)
    {
        if (!uniqueKeyHasRewardMap.TryAdd(key, true))
        {
            Log.Error($"The host granted the reward of \"{key}\" twice.");
        }
    }

    private static string ShowKey(string? placementId) => $"{actionNameShowAd}_{placementId}";
}
