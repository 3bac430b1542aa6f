/*
 * Keeps at most one MsgConnClient and relays its events to subscribers. Each Connect destroys the
 * previous client and wires a new one, because a client drops its handlers when it closes.
 */
namespace Veltra.K9v.Rpc;

/// <summary>Owns the current connection client. Subscriptions made here outlive the clients.</summary>
public sealed class MsgConnDelegate : DelegateBase
{
    private MsgConnClient? client;

    public MsgConnDelegate(bool standalone = false)
    {
        if (!standalone)
        {
            current = this;
        }
    }

    public event Action<EventPreconnectArgs>? OnPreconnect;
    public event Action<EventConnectedArgs>? OnConnected;
    public event Action<CloseReason>? OnClose;

    public static MsgConnDelegate? current { get; private set; }

    /// <inheritdoc cref="MsgConnClient.AwaitsServer"/>
    public bool AwaitsServer => client is { AwaitsServer: true };

    public Task<bool> Connect(ConnectOptions options)
    {
        Close();
        client = new MsgConnClient();
        // The handlers are attached before client.Connect, so that no early event is missed.
        client.OnMsg += DoReceiveMsg;
        client.OnPreconnect += args => OnPreconnect?.Invoke(args);
        client.OnConnected += args => OnConnected?.Invoke(args);
        client.OnClose += reason => OnClose?.Invoke(reason);
        return client.Connect(options);
    }

    public void Close()
    {
        // The field is cleared before Destroy, which raises OnClose: a handler that connects again
        // then keeps its new client.
        var closing = client;
        client = null;
        closing?.Destroy();
    }

    public void Send(SendMsg msg) => client?.Send(msg);

    /// <summary>
    /// Without a client the caller gets the Offline result instead of a null task.
    /// </summary>
    public Task<ReceiveMsg> SendAsync(SendMsg msg) => client?.SendAsync(msg) ?? MsgConnClient.Offline();

    /// <inheritdoc cref="MsgConnClient.Ping"/>
    public void Ping() => client?.Ping();

    public void Interrupt() => client?.Interrupt();
}
