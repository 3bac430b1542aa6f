using Veltra.K9v.Rpc;

namespace Battle.Tests;

/// <summary>Takes the client's requests and never answers, so a battle that has ended stays as it was.</summary>
internal sealed class SilentServer : ISender
{
    public List<object?> Requests { get; } = [];

    public Task<bool> Connect(ConnectOptions options) => Task.FromResult(true);

    public void Send(SendMsg msg) => Requests.Add(msg.data);

    public Task<ReceiveMsg> SendAsync(SendMsg msg)
    {
        Send(msg);
        return new TaskCompletionSource<ReceiveMsg>().Task;
    }

    public Task<ReceiveMsg> SendHttpAsync(SendMsg msg) => SendAsync(msg);
}
