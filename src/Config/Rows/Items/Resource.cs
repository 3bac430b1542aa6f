namespace Config;

/// <summary>Describes a currency or material and where to get it.</summary>
public sealed class Resource
{
    public int id;
    /// <summary>The currency's name.</summary>
    public string name = "";
    /// <summary>What it is for, in words.</summary>
    public string describe = "";
    /// <summary>Where it can be got, in words.</summary>
    public string content = "";
    /// <summary>The kind of reward that it is.</summary>
    public int type;
    public int para;
    public int isShow;
    public int order;
    public int quality;
    [SpritePath] public string icon = "";
    public List<string> getWay = [];
    public List<int> getWayJump = [];
}
