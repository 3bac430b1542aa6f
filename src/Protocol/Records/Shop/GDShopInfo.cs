namespace Protocol;

/// <summary>The goods of one shop, by id.</summary>
public sealed class GDShopInfo : DataBase
{
    public Dictionary<int, GDShopGoodsInfo> shopItems = [];
}
