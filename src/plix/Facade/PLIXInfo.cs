namespace Veltra;

/// <summary>Which build of the SDK this is.</summary>
public static class PLIXInfo
{
    public const string version = "1.9.8";
    public const string tagTime = "2025-04-02 16:06";
    public const string commitId = "8078ab69634f5558d0edfb69cdb5356517da0c89";
}
