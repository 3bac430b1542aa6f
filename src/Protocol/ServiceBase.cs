/*
 * Builds a SendMsg from a command, a payload and the caller's options, then passes it to the
 * isolate's sender. Derived services call ToSendMsg first, then SendAsync for a reply or Send for
 * none.
 */
namespace Protocol;

/// <summary>Turns a request into a message and hands it to the isolate's sender.</summary>
public abstract class ServiceBase(Isolate isolate)
{
    public static SendMsg ToSendMsg(string cmd, long c, object data, CmdOption opt)
    {
        var msg = new SendMsg { cmd = cmd, c = c, hint = opt.hint, data = data };
        // Headers and timeout are copied only when useHttp is true; null and false both leave the
        // message as built.
        return opt.useHttp == true ? msg with { useHttp = true, headers = opt.httpHeaders, timeout = opt.httpTimeout } : msg;
    }

    public static SendMsg ToSendMsg(string cmd, object data, CmdOption opt) => ToSendMsg(cmd, 0, data, opt);

    public static SendMsg ToSendMsg(long c, object data, CmdOption opt) => ToSendMsg("", c, data, opt);

    public Task<ReceiveMsg> SendAsync(SendMsg msg) =>
        msg.useHttp ? isolate.sender.SendHttpAsync(msg) : isolate.sender.SendAsync(msg);

    /// <summary>
    /// An exception from the untyped send surfaces when this task is awaited, and no typed wrapper
    /// is built.
    /// </summary>
    public async Task<ReceiveMsg<TResp>> SendAsync<TResp>(SendMsg msg) where TResp : class, new() => new(await SendAsync(msg));

    public void Send(SendMsg msg) => isolate.sender.Send(msg);
}
