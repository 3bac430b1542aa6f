namespace Veltra.K9v.Rpc;

/// <summary>A request to send, addressed by its route <see cref="cmd"/> or by the numeric command <see cref="c"/>.</summary>
public struct SendMsg
{
    public string? cmd;
    public long c;
    public string? hint;
    public object? data;
    public bool oneWay;
    public bool useHttp;
    public Dictionary<string, string>? headers;

    /// <summary>In milliseconds, for HTTP only; 0 or less means the default.</summary>
    public long timeout;
}
