namespace Config;

/// <summary>Something the player can hold a number of.</summary>
public sealed class Item
{
    /// <summary>The item's id; a pet's item has the id of its <see cref="Pet"/> row.</summary>
    public int id;
    /// <summary>The item's name.</summary>
    public string name = "";
    /// <summary>The kind of item, which decides where it is listed and what using it does.</summary>
    public ItemType itemType;
    /// <summary>What the item is for, in words.</summary>
    public string desc = "";
    /// <summary>Its quality, which tints its cell.</summary>
    public int quality;
    /// <summary>The item's picture.</summary>
    [SpritePath] public string icon = "";
    /// <summary>1 to list it among the items of the equipment page.</summary>
    public int isShow;
    /// <summary>What the item holds: a gift box's reward rows.</summary>
    public List<int> extraParams = [];
}
