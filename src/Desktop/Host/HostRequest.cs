using System.Text.Json;
using VeltraNative;

namespace Desktop;

/// <summary>One message from the game to the host, and the means to answer it.</summary>
public sealed class HostRequest
{
    public const int Failed = -1;

    public HostRequest(string json)
    {
        var message = BridgeJson.Read<MsgRequest<JsonElement>>(json);
        (Json, Action, Extra) = (json, message.action ?? "", message.extra);
    }

    public string Json { get; }

    public string Action { get; }

    public JsonElement Extra { get; }

    /// <summary>
    /// Sends the game a message in a later frame. The SDK is not ready for one until its own send has returned.
    /// </summary>
    public static void Notify(string action, object? extra, int errCode = 0)
    {
        var message = Envelope(action, extra, errCode);
        GameLoop.Context.Post(() => SDK.NativeSendMsgToPLIX(message));
    }

    public static string Envelope(string action, object? extra, int errCode = 0) =>
        BridgeJson.Write(
            new MsgResponse<object> { action = action, extra = extra ?? new object(), meta = new Meta { errCode = errCode } });

    public string Text(string member) => Extra.GetProperty(member).GetString() ?? "";

    public void Answer(object? extra = null) => Notify(Action, extra);

    public void Refuse(object? extra = null, int errCode = Failed) => Notify(Action, extra, errCode);
}
