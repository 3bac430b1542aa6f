namespace Veltra;

// Dialogs, the clipboard, notices, web pages and the state of the device.
public static partial class Platform
{
    public static async Task<ShowModalResult> ShowModal(ShowModalOption opt)
    {
        Print("ShowModal");
        return await DeviceHandler.ShowModal(opt);
    }

    public static async Task<GetClipboardTextResult> GetClipboardText()
    {
        Print("GetClipboardText");
        return await DeviceHandler.GetClipboardText();
    }

    public static async Task SetClipboardText(SetClipboardTextOption opt)
    {
        Print("SetClipboard", opt);
        await DeviceHandler.SetClipboardText(opt);
    }

    public static async Task<GetNoticeResult> GetNotice(GetNoticeOption opt)
    {
        Print("GetNotice", opt);
        return await NoticeHandler.GetNotice(opt);
    }

    public static void OpenWebview(OpenWebviewOption opt)
    {
        Print("OpenWebview");
        WebviewHandler.OpenWebview(opt);
    }

    public static void OpenApp(OpenAppOption opt)
    {
        Print("OpenApp", opt);
        WebviewHandler.OpenApp(opt);
    }

    public static void ShowAppComment(ShowAppCommentOption opt) => Print("ShowAppComment", opt);

    public static Task<GetProtocolTextResult?> GetProtocolText() => Stub<GetProtocolTextResult>("GetProtocolText");

    public static Task<object?> SetScreenKeep(bool keepScreenOn) => Stub<object>("SetScreenKeep");

    public static Task<BatteryInfo?> GetBatteryInfo() => Stub<BatteryInfo>("GetBatteryInfo");

    public static Task VibrateShort(VibrateShortOption opt) => Stub<object>("VibrateShort");

    public static Task VibrateLong() => Stub<object>("VibrateLong");

    public static Task<WindowInfo?> GetWindowInfo() => Stub<WindowInfo>("GetWindowInfo");

    public static Task<MenuButtonBoundingClientRect?> GetMenuButtonBoundingClientRect() =>
        Stub<MenuButtonBoundingClientRect>("GetMenuButtonBoundingClientRect");

    public static Task<SystemInformation?> GetSystemInformation() => Stub<SystemInformation>();

    public static void ShowKeyboard(ShowKeyboardOption option, Action<string>? onInputCallback, Action<string>? onConfirmCallback)
    {
        // On this host the engine's input field takes the keys itself.
    }

    public static void HideKeyboard(Action<string>? onInputCallback, Action<string>? onConfirmCallback)
    {
        // There is no keyboard of the SDK's to hide.
    }

    public static void onLowFPS(OnLowFPSOption option)
    {
        // This host does not watch the frame rate.
    }
}
