namespace Veltra;

// Ads, payment, analytics, remote switches and the loading indicator.
public static partial class Platform
{
    public static async Task PreloadRewardedVideoAd(PreloadRewardedVideoAdOption opt)
    {
        Print("PreloadRewardedVideoAd", opt);
        await SDK.PreloadRewardedVideoAd(opt);
    }

    public static void ShowRewardedVideoAd(ShowRewardedVideoAdOption opt)
    {
        Print("ShowRewardedVideoAd " + opt.id);
        SDK.ShowRewardedVideoAd(opt);
    }

    public static void PostGameLog(PostGameLogOption opt) => SDK.PostGameLog(opt);

    public static async Task<object?> Pay(PayOption opt)
    {
        Print("Pay", opt);
        return await SDK.Pay(opt);
    }

    public static void OnPaySupplement(Action<BaseResult>? listener) => Print("OnPaySupplement");

    public static bool CanUseDiamondPay() => false;

    public static Task<object?> OpenCustomer(OpenCustomerOption opt) => Stub<object>(Describe("OpenCustomer", opt));

    public static async Task<Dictionary<string, SwitchStatus>> CheckSwitches(CheckSwitchesOption opt)
    {
        Print("CheckSwitches", opt);
        return await SwitchesHandler.CheckSwitches(opt);
    }

    public static void ShowLoading(ShowLoadingOption opt)
    {
        Print("ShowLoading", opt);
        SDK.ShowLoading(opt);
    }

    public static void HideLoading()
    {
        Print("HideLoading");
        SDK.HideLoading();
    }

    public static void Business(BusinessOption opt) => Print("Business", opt);
}
