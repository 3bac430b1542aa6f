namespace Config;

/// <summary>A tab of the shop; <c>iconPrefix</c> is an asset path with {0} for 1 (selected) or 0.</summary>
public sealed class ShopMain
{
    public int id;
    public string name = "";
    public ShopTab shopTab;
    public int order;
    public string iconPrefix = "";
    [BlueprintPath] public string contentBlueprint = "";
}
