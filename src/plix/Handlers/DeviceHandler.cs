namespace VeltraNative;

/// <summary>The host's modal dialog, the clipboard, the store's comment prompt, the foreground and the back button.</summary>
public static class DeviceHandler
{
    public const string actionNameSetClipboard = "sdk-sync-passbord";
    public const string actionNameGetClipboard = "sdk-get-passbord";
    public const string actionNameShowModal = "sdk-alert";
    public const string actionNameShowComment = "show-inapp-comment";

    private const float ClipboardPauseMs = 10;

    private static readonly List<Action<OnShowResult>> actions = [];
    private static readonly Lock actionsLock = new();
    private static Promise<ShowModalResult>? promiseShowModal;
    private static Promise<GetClipboardTextResult>? promiseGetClipboard;
    private static Action<BaseResult>? OnBackBtnTapListener;

    public static async Task<ShowModalResult> ShowModal(ShowModalOption opt) =>
        await Message.Ask(out promiseShowModal, actionNameShowModal, new Dictionary<string, object?>
        {
            ["cancel"] = opt.showCancel,
            ["actionText"] = opt.confirmText,
            ["showCancel"] = opt.showCancel,
            ["cancelText"] = opt.cancelText,
            ["message"] = opt.content,
            ["title"] = opt.title,
        });

    public static void HandleShowModalResponse(string message) =>
        Message.Settle(promiseShowModal, message, (MsgResponse<MsgShowModalResult> reply) =>
            new ShowModalResult { confirm = reply.Data.action == "action", cancel = reply.Data.action == "cancel" });

    public static async Task SetClipboardText(SetClipboardTextOption opt)
    {
        Message.SendToNative(actionNameSetClipboard, new() { ["text"] = opt.text });
        await new PLIXSleep(ClipboardPauseMs);
    }

    public static async Task<GetClipboardTextResult> GetClipboardText() =>
        await Message.Ask(out promiseGetClipboard, actionNameGetClipboard, null);

    public static void HandleGetClipboardTextResponse(string message) =>
        Message.Settle(promiseGetClipboard, message, (MsgResponse<MsgGetClipboardTextResult> reply) =>
            new GetClipboardTextResult { text = Encrypted.Base64(reply.Data.text, false) });

    public static void ShowAppComment(ShowAppCommentOption opt)
    {
        var extra = new Dictionary<string, object?>();
        extra.AddUnlessEmpty("appleId", opt.appleId);
        extra.AddUnlessEmpty("state", opt.state);
        Message.SendToNative(actionNameShowComment, extra);
    }

    public static void OnShow(Action<OnShowResult> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (actionsLock)
        {
            actions.Add(action);
        }
    }

    public static void OffShow(Action<OnShowResult> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (actionsLock)
        {
            actions.Remove(action);
        }
    }

    /// <summary>The host calls this by name when the application comes back to the foreground.</summary>
    public static void OnShowResponse(string message)
    {
        if (!Message.IsSuccess(message))
        {
            return;
        }

        Action<OnShowResult>[] listeners;
        lock (actionsLock)
        {
            listeners = [.. actions];
        }

        foreach (var listener in listeners)
        {
            listener(new OnShowResult());
        }
    }

    public static void OnBackBtnTap(Action<BaseResult>? listener) => OnBackBtnTapListener = listener;

    /// <summary>The host calls this by name when the back button is pressed.</summary>
    public static void OnBackBtnTapResponse(string message)
    {
        if (Message.IsSuccess(message))
        {
            OnBackBtnTapListener?.Invoke(new BaseResult { errMsg = "OnBackBtnTap:ok" });
        }
    }

    /// <summary>The button that was pressed: "action" or "cancel".</summary>
    public sealed class MsgShowModalResult
    {
        public string action = "";
    }

    /// <summary>The clipboard's text, in Base64.</summary>
    public sealed class MsgGetClipboardTextResult
    {
        public string text = "";
    }
}
