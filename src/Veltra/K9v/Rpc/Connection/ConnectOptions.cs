namespace Veltra.K9v.Rpc;

/// <summary>What to connect to, and as whom.</summary>
public struct ConnectOptions
{
    /// <summary>The whole address; when null it follows from the start-up options.</summary>
    public string? url;

    public string? encoding;
    public string? token;
    public string? sid2;
    public string? version;
    public string? lang;

    /// <summary>The transport for the first attempt.</summary>
    public string? protocol;

    public string? connVer;
}
