namespace Veltra;

/// <summary>What is shared when the game does not say otherwise.</summary>
public sealed class ShareOption
{
    public string title = "";
    public string imageUrl = "";
    public string query = "";
    public string imageUrlId = "";
    public bool toCurrentGroup;
    public string path = "";
}

/// <summary>A message to share through the host's share view.</summary>
public sealed class ShareMsgOption
{
    public string? id;
    public string? title;
    public string? imgUrl;
    public string? imagePath;
    public string? query;
    public string? path = "/pages/index/index";
    public string wechatId = "";
    public string qqAppId = "";
    public string? link;
    public bool isDisableForward;
    public bool isWithShareTicket = true;
    public WXMicroAppType miniprogramType = WXMicroAppType.Release;
    public string from = "";
    public string? webpageUrl;
    public bool isSuccessNoWX;
}

/// <summary>A mini-game card to share.</summary>
public sealed class ShareWxMiniGameCardOption
{
    public string userName = "";
    public string miniPath = "";
    public string webpageUrl = "";
    public string imagePath = "";
    public string title = "";
    public string description = "";
    public string from = "";
    public bool disableForward;
    public bool withShareTicket;
    public WXMicroAppType miniprogramType = WXMicroAppType.Release;
}
