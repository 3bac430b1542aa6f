namespace Config;

/// <summary>A shop page of goods sold for money.</summary>
public sealed class ShopPay
{
    public int id;
    public string name = "";
    public ShopType shopType;
    [BlueprintPath] public string blueprint = "";
    [RowOf<PayShopItem>] public List<int> goods = [];
    public int order;
}
