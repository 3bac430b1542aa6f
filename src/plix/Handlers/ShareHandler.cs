namespace VeltraNative;

/// <summary>The host's two ways of sharing.</summary>
public static class ShareHandler
{
    public const string actionName = "wx-share-miniprogram";
    public const string actionNameShareMsg = "user-share-by-view";

    private static Promise<object?>? promise;
    private static Promise<object?>? promiseShareMsg;

    public static async Task<object?> ShareWxMiniGameCard(ShareWxMiniGameCardOption opt) =>
        await Message.Ask(out promise, actionName, new Dictionary<string, object?>
        {
            ["wechatRawId"] = opt.userName,
            ["userName"] = opt.userName,
            ["miniPath"] = opt.miniPath,
            ["webpageUrl"] = opt.webpageUrl,
            ["imagePath"] = opt.imagePath,
            ["title"] = opt.title,
            ["description"] = opt.description,
            ["from"] = opt.from,
            ["miniprogramType"] = opt.miniprogramType,
            ["disableForward"] = 0,
            ["withShareTicket"] = 0,
        });

    public static async Task<object?> ShareMsg(ShareMsgOption opt)
    {
        var path = $"{opt.path}?{opt.query}";
        var extra = new Dictionary<string, object?>
        {
            ["wechatId"] = opt.wechatId,
            ["qqAppId"] = opt.qqAppId,
            ["wechatPath"] = path,
            ["qqPath"] = path,
        };
        extra.AddUnlessEmpty("shareTypeNameEn", string.IsNullOrEmpty(opt.id) ? null : opt.id + "-appshare");
        extra.AddUnlessEmpty("shareTitle", opt.title);
        extra.AddUnlessEmpty("shareLinkUrl", opt.link);
        extra.AddUnlessEmpty("shareImgUrl", opt.imgUrl);
        extra.AddUnlessEmpty("from", opt.from);
        extra["miniprogramType"] = opt.miniprogramType;
        extra["webpageUrl"] = opt.webpageUrl;
        extra["isDisableForward"] = opt.isDisableForward;
        extra["isWithShareTicket"] = opt.isWithShareTicket;
        extra["isSuccessNoWX"] = opt.isSuccessNoWX;
        return await Message.Ask(out promiseShareMsg, actionNameShareMsg, extra);
    }

    public static void HandleResponse(string message) => Message.Settle(promise, message);

    public static void HandleShareMsgResponse(string message) => Message.Settle(promiseShareMsg, message);
}
