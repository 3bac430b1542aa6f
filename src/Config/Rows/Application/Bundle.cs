namespace Config;

/// <summary>The asset folders that a bundle holds.</summary>
public sealed class Bundle
{
    public int id;
    public string name = "";
    public int buildIn;
    public int preload;
    public int startupLoad;
    public List<string> dirList = [];
}
