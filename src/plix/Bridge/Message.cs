namespace VeltraNative;

/// <summary>Sending to the host, and the request-and-reply steps that all handlers share.</summary>
public static class Message
{
    public static void SendToNative(string action, Dictionary<string, object?>? extraData) => Send(action, extraData);

    /// <summary>Asks by an action that the table need not know yet. Only the newest call of an action is answered.</summary>
    public static async Task<T?> Communicate<T>(string action, Dictionary<string, object?>? extraData)
    {
        var promise = new Promise<T?>();
        Send(action, extraData);
        SDK.ActionHandlers[action] = message => Settle(promise, message, (MsgResponse<T> reply) => reply.extra);
        return await promise.Task;
    }

    internal static void Send(string action, object? extra) =>
        SDK.PLIXSendMsgToNative(BridgeJson.Write(new MsgRequest<object> { action = action, extra = extra }));

    /// <summary>Puts a new promise into the slot, in place of any pending one, and sends the request.</summary>
    internal static Task<T> Ask<T>(out Promise<T> slot, string action, object? extra)
    {
        var promise = slot = new Promise<T>();
        Send(action, extra);
        return promise.Task;
    }

    internal static MsgResponse<T> Read<T>(string message) => BridgeJson.Read<MsgResponse<T>>(message);

    internal static bool IsSuccess(string message) => Read<object>(message).ErrCode == 0;

    internal static void Settle<TReply, TResult>(
        Promise<TResult>? slot, string message, Func<MsgResponse<TReply>, TResult> result)
    {
        var reply = Read<TReply>(message);
        if (slot is null)
        {
            LogUnasked(reply.action);
        }
        else if (reply.ErrCode != 0)
        {
            slot.Reject(new HostException(message));
        }
        else
        {
            slot.Resolve(result(reply));
        }
    }

    /// <summary>Settles a request whose reply holds nothing of interest.</summary>
    internal static void Settle(Promise<object?>? slot, string message) => Settle<object, object?>(slot, message, _ => null);

    internal static void LogUnasked(string? action) => Log.Error($"The host answered \"{action}\", which nobody asked.");

    internal static void AddUnlessEmpty(this Dictionary<string, object?> extra, string key, string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            extra.Add(key, text);
        }
    }
}
