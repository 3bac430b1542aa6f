namespace Protocol;

/// <summary>Trades units of an item for what they stand for.</summary>
public sealed class Item_Exchange : ReqBase
{
    public int itemId;
    public int num;
}

/// <summary>Sets or clears the mark on an item stack.</summary>
public sealed class Item_Flag : ReqBase
{
    public int itemId;
    public bool flag;
}

/// <summary>Uses items, given as item id to amount.</summary>
public sealed class Item_Use : ReqBase
{
    public Dictionary<int, int>? items;
}

/// <summary>What using items yielded.</summary>
public sealed class Item_UseItemResp : RespBase
{
    public List<GDRewardItem>? items;
}
