namespace Veltra.K9v.Rpc;

/// <summary>The RPC layer's own result codes. A negative code from the server ends the connection.</summary>
public static class ErrorCode
{
    public const int UNKNOWN = -1;
    public const int TIMEOUT = -2;
    public const int NEED_AUTH = -3;
    public const int AUTH_ERROR = -4;
    public const int CANCELED = -5;

    /// <summary>A later request was answered first.</summary>
    public const int SKIP = 6;
}
