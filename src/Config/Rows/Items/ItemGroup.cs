namespace Config;

/// <summary>Kinds of item that are listed together.</summary>
public sealed class ItemGroup
{
    public int id;
    /// <summary>The kinds of item listed under it.</summary>
    public List<ItemType> itemType = [];
    /// <summary>The group's name, on its tab.</summary>
    public string name = "";
}
