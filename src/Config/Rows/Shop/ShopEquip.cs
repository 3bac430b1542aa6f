namespace Config;

/// <summary>A shop page of gear boxes.</summary>
public sealed class ShopEquip
{
    public int id;
    public string name = "";
    public ShopType shopType;
    [BlueprintPath] public string blueprint = "";
    [RowOf<EquipShopItem>] public List<int> goods = [];
    public int order;
}
