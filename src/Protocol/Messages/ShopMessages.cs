namespace Protocol;

/// <summary>Buys goods once, ten times or for an advert.</summary>
public sealed class Shop_Buy : ReqBase
{
    public int shopType;
    public int id;
    public EMBuyType buyType;
}

/// <summary>Picks the item that the player hopes to draw.</summary>
public sealed class Shop_SelectItem : ReqBase
{
    public int shopType;
    public int id;
    public int itemId;
}
