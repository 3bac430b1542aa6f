namespace Config;

/// <summary>A shop page of weapon draws.</summary>
public sealed class ShopWeapon
{
    public int id;
    /// <summary>The page's name.</summary>
    public string name = "";
    /// <summary>The shop that the page belongs to.</summary>
    public ShopType shopType;
    [BlueprintPath] public string blueprint = "";
    /// <summary>The draws on the page, in order.</summary>
    [RowOf<WeaponShopItem>] public List<int> goods = [];
    public int order;
}
