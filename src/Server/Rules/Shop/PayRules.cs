using Veltra.Dree;

namespace Server;

/// <summary>
/// Paid goods. An order is opened, reported paid by the host application, and delivered when the client asks. The client is
/// reminded at every login until it has.
/// </summary>
public sealed class PayRules : Rules
{
    /// <summary>
    /// Orders that were opened and never paid are let go beyond this many, oldest first, so that a client opening orders
    /// without end cannot grow the record, and slow every request of it, for ever.
    /// </summary>
    private const int MostOpenOrders = 50;

    private enum OrderState
    {
        Open,
        Paid,
        Delivered,
    }

    public static Pay_CreateOrderR CreateOrder(RoleContext c, Pay_CreateOrder request)
    {
        var goods = Found(c.Tables.PayShopItem.list.Find(row => row.goodsId == request.goodsId), "商品不存在");
        var book = c.State<OrderBook>();
        var orders = book.orders;
        var isGift = c.Tables.FirstGift.map.ContainsKey(goods.id);
        Require(!isGift || !orders.Values.Any(order => order.goods == goods.id && order.state != OrderState.Open), "礼包已购买");

        LetGoOfStaleOrders(orders);

        // Numbers go on from the last one given, so that no order that was let go of is named again.
        book.lastNumber = Math.Max(book.lastNumber, orders.Count) + 1;
        var orderId = $"{c.Role.id}-{book.lastNumber}";
        orders.Add(orderId, new Order { goods = goods.id, number = book.lastNumber });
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

    /// <summary>Leaves room for one more open order.</summary>
    private static void LetGoOfStaleOrders(Dictionary<string, Order> orders)
    {
        var open = orders.Where(order => order.Value.state == OrderState.Open).OrderBy(order => order.Value.number).ToList();
        open.Take(Math.Max(open.Count - MostOpenOrders + 1, 0)).ToList().ForEach(order => orders.Remove(order.Key));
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

        /// <summary>As in its id; 0 for an order that an older server opened, before any of ours.</summary>
        public int number;
    }

    private sealed class OrderBook
    {
        public Dictionary<string, Order> orders = [];

        /// <summary>0 where an older server kept the book, whose orders were numbered by their count.</summary>
        public int lastNumber;
    }
}
