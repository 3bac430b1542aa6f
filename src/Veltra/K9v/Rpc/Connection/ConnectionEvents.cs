namespace Veltra.K9v.Rpc;

/// <summary>Why a connection ended.</summary>
public record struct CloseReason(int code, string? error);

/// <summary>The address and the transport of a connection. The address holds the role token.</summary>
public class EventConnectedArgs
{
    public string url = "";
    public string use = "";
}

/// <summary>An attempt that is about to start; handlers may change where it goes and how.</summary>
public sealed class EventPreconnectArgs : EventConnectedArgs
{
    public int times;
}
