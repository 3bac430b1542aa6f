namespace Config;

/// <summary>Something the player can hold a number of.</summary>
public sealed class Item
{
    public int id;
    public string name = "";
    public ItemType itemType;
    public string desc = "";
    public int quality;
    [SpritePath] public string icon = "";
    public int isShow;
    public List<int> extraParams = [];
}
