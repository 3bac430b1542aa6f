namespace Protocol;

/// <summary>The shops, by type.</summary>
public sealed class GDShopAll : DataBase
{
    public Dictionary<int, GDShopInfo> shopInfo = [];
}
