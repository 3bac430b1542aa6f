namespace Common;

/// <summary>One bundle of a version list.</summary>
public sealed class BundleFileInfo
{
    /// <summary>Where the bundle lies, relative to the remote version directory.</summary>
    public string file = "";

    /// <summary>The bundle's key, which also names its file in the cache.</summary>
    public string name = "";
    public string md5 = "";
    public long size;
    public int preload;
    public bool startUpDownload;
}
