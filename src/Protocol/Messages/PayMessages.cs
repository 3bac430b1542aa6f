namespace Protocol;

/// <summary>Collects the goods of every paid order.</summary>
public sealed class Pay_CheckOrder : ReqBase;

/// <summary>The goods of the paid orders.</summary>
public sealed class Pay_CheckOrderR : RespBase
{
    public GDRole? role;
    public List<GDRewardItem>? items;
}

/// <summary>Claims a first-charge gift.</summary>
public sealed class Pay_ClaimFirst : ReqBase
{
    public int id;
}

/// <summary>Opens an order for paid goods.</summary>
public sealed class Pay_CreateOrder : ReqBase
{
    public string? goodsId;
}

/// <summary>The order: its id with <c>moneyFen</c>, or a document with "orderId" and "money".</summary>
public sealed class Pay_CreateOrderR : RespBase
{
    public object? orderInfo;
    public int moneyFen;
}

/// <summary>Announces that an order was paid.</summary>
public sealed class Pay_OrderFinishedP : RespBase
{
    public string orderId = "";
}

/// <summary>The payment service's own announcement of a paid order.</summary>
public sealed class OPay_NewOrderFinishNotify : RespBase
{
    public string orderId = "";
}
