namespace Config;

/// <summary>A tab of the shop; <c>iconPrefix</c> is an asset path with {0} for 1 (selected) or 0.</summary>
public sealed class ShopMain
{
    public int id;
    /// <summary>The tab's name.</summary>
    public string name = "";
    /// <summary>The tab.</summary>
    public ShopTab shopTab;
    /// <summary>Its place among the tabs.</summary>
    public int order;
    /// <summary>The tab's picture: an asset path with {0} for 1 (selected) or 0.</summary>
    public string iconPrefix = "";
    /// <summary>What the tab shows.</summary>
    [BlueprintPath] public string contentBlueprint = "";
}
