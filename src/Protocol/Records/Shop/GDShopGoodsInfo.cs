namespace Protocol;

/// <summary>What the player has bought of, and wishes from, one offer.</summary>
public sealed class GDShopGoodsInfo : DataBase
{
    public int adCount;
    public int boughtCount;
    public long time;
    public Dictionary<int, int> drawCounter = [];
    public int selectId;
}
