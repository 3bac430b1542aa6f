namespace VeltraNative;

/// <summary>Asks the host to open a web page or a page of another application.</summary>
public static class WebviewHandler
{
    public static void OpenWebview(OpenWebviewOption option) => Message.SendToNative("sdk_open_webview", new()
    {
        ["userProtocol"] = option.userProtocol,
        ["userPrivacy"] = option.userPrivacy,
        ["url"] = option.url,
    });

    public static void OpenApp(OpenAppOption option) =>
        Message.SendToNative("weibo-user-profile-page", new() { ["schemeUrl"] = option.schemeUrl, ["httpUrl"] = option.httpUrl });
}
