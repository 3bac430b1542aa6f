namespace Config;

/// <summary>A shop page of goods sold for money.</summary>
public sealed class ShopPay
{
    public int id;
    /// <summary>The page's name.</summary>
    public string name = "";
    /// <summary>The shop that the page belongs to.</summary>
    public ShopType shopType;
    [BlueprintPath] public string blueprint = "";
    /// <summary>The offers on the page, in order.</summary>
    [RowOf<PayShopItem>] public List<int> goods = [];
    public int order;
}
