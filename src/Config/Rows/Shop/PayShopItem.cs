namespace Config;

/// <summary>Diamonds sold for money.</summary>
public sealed class PayShopItem
{
    public int id;
    /// <summary>The offer's name.</summary>
    public string name = "";
    /// <summary>The payment channel that sells it.</summary>
    public string channel = "";
    /// <summary>The offer's id with the payment channel.</summary>
    public string goodsId = "";
    /// <summary>The offer's picture.</summary>
    [SpritePath] public string icon = "";
    /// <summary>The price as it is shown.</summary>
    public string price = "";
    /// <summary>The price in fen.</summary>
    public int priceFen;
    /// <summary>The currency that the price is in.</summary>
    public string currency = "";
    /// <summary>The diamonds that it gives.</summary>
    public int gotDiamond;
    /// <summary>1 to give twice the diamonds the first time.</summary>
    public int firstDouble;
}
