/*
 * Forwards Connect, Send and SendAsync to the message connection and only SendHttpAsync to HTTP,
 * keeping no state of its own beyond the two delegates.
 */
namespace Veltra.K9v.Rpc;

/// <summary>A sender made of one delegate for each road.</summary>
public sealed class DefaultSender(HttpDelegate http, MsgConnDelegate conn) : ISender
{
    public readonly HttpDelegate http = http;
    public readonly MsgConnDelegate conn = conn;

    public Task<bool> Connect(ConnectOptions options) => conn.Connect(options);

    public void Send(SendMsg msg) => conn.Send(msg);

    public Task<ReceiveMsg> SendAsync(SendMsg msg) => conn.SendAsync(msg);

    public Task<ReceiveMsg> SendHttpAsync(SendMsg msg) => http.SendAsync(msg);
}
