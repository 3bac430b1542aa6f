namespace Config;

/// <summary>Kinds of item that are listed together.</summary>
public sealed class ItemGroup
{
    public int id;
    public List<ItemType> itemType = [];
    public string name = "";
}
