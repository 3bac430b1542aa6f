namespace Veltra.K9v.Rpc;

/// <summary>Carries requests to the server, over the message connection or by HTTP.</summary>
public interface ISender
{
    Task<bool> Connect(ConnectOptions options);

    void Send(SendMsg msg);

    Task<ReceiveMsg> SendAsync(SendMsg msg);

    Task<ReceiveMsg> SendHttpAsync(SendMsg msg);
}
