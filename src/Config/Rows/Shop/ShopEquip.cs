namespace Config;

/// <summary>A shop page of gear boxes.</summary>
public sealed class ShopEquip
{
    public int id;
    /// <summary>The page's name.</summary>
    public string name = "";
    /// <summary>The shop that the page belongs to.</summary>
    public ShopType shopType;
    [BlueprintPath] public string blueprint = "";
    /// <summary>The boxes on the page, in order.</summary>
    [RowOf<EquipShopItem>] public List<int> goods = [];
    /// <summary>Its place among the pages.</summary>
    public int order;
}
