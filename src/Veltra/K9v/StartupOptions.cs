namespace Veltra.K9v;

/// <summary>Where the server is and how to talk to it. Start from <see cref="Default"/>.</summary>
public struct StartupOptions
{
    public static readonly StartupOptions Default = new()
    {
        rpc = new StartupRpcOptions
        {
            connectTimeoutTotal = 10000,
            connectTimeoutOnce = 3000,
            heartbeatInterval = 5000,
            heartbeatTimeout = 10000,
            httpTimeout = 15000,
            connectRetryMinInterval = 1000,
            maxSendOnce = 10,
            maxRecvOnce = 10,
        },
    };

    public bool debug;
    public string? url;
    public StartupRpcOptions rpc;
}

/// <summary>The connection's time limits, in milliseconds, and its limits per tick.</summary>
public struct StartupRpcOptions
{
    public bool useKcp;
    public int connectTimeoutTotal;
    public int connectTimeoutOnce;
    public int heartbeatInterval;
    public int heartbeatTimeout;
    public int httpTimeout;
    public int connectRetryMinInterval;
    public int maxSendOnce;
    public int maxRecvOnce;

    /// <summary>Gives 0 while the device is offline and another number for each network; null means always online.</summary>
    public Func<int>? networkState;
}
