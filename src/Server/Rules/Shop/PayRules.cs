using Veltra.Dree;

namespace Server;

/// <summary>
/// Paid goods. An order is opened, reported paid by the host application, and delivered when the client asks. The client is
/// reminded at every login until it has.
/// </summary>
public sealed class PayRules : Rules
{
    private enum OrderState
    {
        Open,
        Paid,
        Delivered,
    }

    public static Pay_CreateOrderR CreateOrder(RoleContext c, Pay_CreateOrder request)
    {
        var goods = Found(c.Tables.PayShopItem.list.Find(row => row.goodsId == request.goodsId), "商品不存在");
        var orders = c.State<OrderBook>().orders;
        var isGift = c.Tables.FirstGift.map.ContainsKey(goods.id);
        Require(!isGift || !orders.Values.Any(order => order.goods == goods.id && order.state != OrderState.Open), "礼包已购买");

        var orderId = $"{c.Role.id}-{orders.Count + 1}";
        orders.Add(orderId, new Order { goods = goods.id });
        return new Pay_CreateOrderR { orderInfo = new DreeString(orderId), moneyFen = goods.priceFen };
    }

    public static Pay_CheckOrderR CheckOrder(RoleContext c, Pay_CheckOrder request)
    {
        foreach (var order in c.State<OrderBook>().orders.Values.Where(order => order.state == OrderState.Paid))
        {
            Deliver(c, Found(c.Tables.PayShopItem.GetById(order.goods), "商品不存在"));
            order.state = OrderState.Delivered;
        }

        return new Pay_CheckOrderR { items = c.Granted };
    }

    public static List<GDRewardItem> ClaimFirst(RoleContext c, Pay_ClaimFirst request)
    {
        var gift = Found(c.Tables.FirstGift.GetById(request.id), "礼包不存在");
        var detail = c.Role.firstCharge.details.GetValueOrDefault(gift.id);
        Require(detail is { payTime: > 0 }, "礼包未购买");
        Require(c.DayOf(detail.claimTime) < c.Today, "今日已领取");
        Require(detail.claimCount < gift.reward.Count, "已全部领取");

        detail.claimTime = c.Now;
        return c.Grant.Rewards(gift.reward[detail.claimCount++]);
    }

    public override void OnOrderPaid(RoleContext c, string orderId)
    {
        var order = Found(c.State<OrderBook>().orders.GetValueOrDefault(orderId), "订单不存在");
        if (order.state == OrderState.Open)
        {
            order.state = OrderState.Paid;
            c.Push(new Pay_OrderFinishedP { orderId = orderId });
        }
    }

    public override void OnLogin(RoleContext c)
    {
        // One check delivers them all.
        if (c.State<OrderBook>().orders.FirstOrDefault(entry => entry.Value.state == OrderState.Paid).Key is { } orderId)
        {
            c.Push(new Pay_OrderFinishedP { orderId = orderId });
        }
    }

    private static void Deliver(RoleContext c, PayShopItem goods)
    {
        var isFirst = ShopRules.GoodsOf(c, ShopType.charge, goods.id).boughtCount++ == 0;
        c.Grant.Diamonds(goods.gotDiamond * (isFirst && goods.firstDouble > 0 ? 2L : 1L));
        if (c.Tables.FirstGift.map.ContainsKey(goods.id))
        {
            c.Role.firstCharge.details.TryAdd(goods.id, new GDFirstChargeDetail { payTime = c.Now });
        }

        c.Tasks.Count(TaskType.chargeTime, subject: goods.id);
    }

    private sealed class Order
    {
        public int goods;
        public OrderState state;
    }

    private sealed class OrderBook
    {
        public Dictionary<string, Order> orders = [];
    }
}
