namespace Config;

/// <summary>Describes a currency or material and where to get it.</summary>
public sealed class Resource
{
    public int id;
    public string name = "";
    public string describe = "";
    public string content = "";
    public int type;
    public int para;
    public int isShow;
    public int order;
    public int quality;
    [SpritePath] public string icon = "";
    public List<string> getWay = [];
    public List<int> getWayJump = [];
}
