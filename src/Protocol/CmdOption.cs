namespace Protocol;

/// <summary>How one request travels. The default value suits every operation.</summary>
public struct CmdOption
{
    public string? hint;
    public bool? useHttp;

    /// <summary>In milliseconds; 0 leaves it to the sender.</summary>
    public int httpTimeout;

    public Dictionary<string, string>? httpHeaders;
}
