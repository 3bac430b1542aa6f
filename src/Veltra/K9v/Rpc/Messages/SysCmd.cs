namespace Veltra.K9v.Rpc;

/// <summary>The commands that steer a session.</summary>
public static class SysCmd
{
    public const string Ack = "_sys/ack";

    /// <summary>Makes the client restore its session.</summary>
    public const string Error = "_sys/error";

    /// <summary>Makes the client stop for good.</summary>
    public const string Fatal = "_sys/fatal";

    public const string Closed = "_sys/closed";
}
