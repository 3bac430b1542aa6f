namespace Config;

/// <summary>A shop page of weapon draws.</summary>
public sealed class ShopWeapon
{
    public int id;
    public string name = "";
    public ShopType shopType;
    [BlueprintPath] public string blueprint = "";
    [RowOf<WeaponShopItem>] public List<int> goods = [];
    public int order;
}
