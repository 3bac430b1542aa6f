namespace Config;

/// <summary>Diamonds sold for money.</summary>
public sealed class PayShopItem
{
    public int id;
    public string name = "";
    public string channel = "";
    public string goodsId = "";
    [SpritePath] public string icon = "";
    public string price = "";
    public int priceFen;
    public string currency = "";
    public int gotDiamond;
    public int firstDouble;
}
