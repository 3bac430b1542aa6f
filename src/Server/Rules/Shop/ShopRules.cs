/*
 * Sells draws from equipment boxes and weapon offers. Buy has BuyBox or BuyOffer check the
 * request, count the draws and take the price; each returns an action that gives one draw through
 * Draws, and Buy runs it once per draw. Counts, wishes and guarantee counters sit in one
 * GDShopGoodsInfo per shop and goods, which GoodsOf creates on first use and PayRules also uses
 * for paid goods. OnNewDay clears the daily counts.
 */
namespace Server;

/// <summary>Draws from the boxes of equipment and the weapon offers: who may draw, how often, and for what price.</summary>
public sealed class ShopRules : Rules
{
    private const string NoSuchGoods = "商品不存在";
    private const string BadBuyType = "购买方式错误";
    private const string NoneLeftToday = "今日次数已用完";

    public static List<GDRewardItem> Buy(RoleContext c, Shop_Buy request)
    {
        Require(Enum.IsDefined(request.buyType), BadBuyType);
        var shop = (ShopType)request.shopType;
        // Checks, counting and payment happen here, before the first draw. The action only draws,
        // so the price is taken once however many draws follow.
        var drawOnce = shop switch
        {
            ShopType.equipment => BuyBox(c, request),
            ShopType.artifacts => BuyOffer(c, request),
            _ => throw new Refusal(NoSuchGoods),
        };

        // Equal rewards of different draws are listed apart, so that ten draws show ten.
        var items = new List<GDRewardItem>();
        for (var i = 0; i < DrawsOf(request); i++)
        {
            drawOnce();
            items.AddRange(c.Granted);
            c.Granted.Clear();
        }

        c.Tasks.Count(TaskType.buyItemInShop, subject: request.id);
        c.Tasks.Count(TaskType.openBox, DrawsOf(request), request.id);
        return items;
    }

    /// <summary>
    /// Until a wish is set, Draws.FromBox falls back to the first of selectEquipIds. Changing the
    /// wish leaves the guarantee counters as they are.
    /// </summary>
    public static void SelectItem(RoleContext c, Shop_SelectItem request)
    {
        Require(request.shopType == (int)ShopType.equipment, NoSuchGoods);
        var box = UnlockedBox(c, request.id);
        Require(box.selectEquipIds.Contains(request.itemId), "该装备不能许愿");
        GoodsOf(c, ShopType.equipment, box.id).selectId = request.itemId;
    }

    public override void OnNewDay(RoleContext c)
    {
        // The count of paid goods is for ever: it decides the first purchase's bonus.
        var dailyShops = c.Role.shop.shopInfo.Where(shop => shop.Key != (int)ShopType.charge);
        foreach (var goods in dailyShops.SelectMany(shop => shop.Value.shopItems.Values))
        {
            // drawCounter and selectId stay, so progress towards a guarantee and the wish carry
            // over to the next day.
            goods.adCount = goods.boughtCount = 0;
        }
    }

    internal static GDShopGoodsInfo GoodsOf(RoleContext c, ShopType type, int id)
    {
        c.Role.shop.shopInfo.TryAdd((int)type, new GDShopInfo());
        var goods = c.Role.shop.shopInfo[(int)type].shopItems;
        goods.TryAdd(id, new GDShopGoodsInfo());
        return goods[id];
    }

    private static int DrawsOf(Shop_Buy request) => Math.Max((int)request.buyType, 1);

    private static Action BuyBox(RoleContext c, Shop_Buy request)
    {
        var box = UnlockedBox(c, request.id);
        var goods = GoodsOf(c, ShopType.equipment, box.id);
        // A super box takes no advert, and an ordinary box no ten-draw.
        Require(request.buyType != (box.IsSuperBox ? EMBuyType.ads : EMBuyType.ten), BadBuyType);
        CountDraws(c, goods, DrawsOf(request), box.dailyLimit);
        if (request.buyType == EMBuyType.ads)
        {
            // A limit of 0 or less means none. The advert's draw has already counted towards
            // dailyLimit as well.
            Require(box.dailyAds <= 0 || goods.adCount < box.dailyAds, NoneLeftToday);
            goods.adCount++;
            c.Tasks.Count(TaskType.watchVideo);
        }
        else
        {
            Pay(c, box.costItem, box.onceCost, DrawsOf(request));
        }

        return () => Draws.FromBox(c, box, goods);
    }

    private static Action BuyOffer(RoleContext c, Shop_Buy request)
    {
        var offer = Found(c.Tables.WeaponShopItem.GetById(request.id), NoSuchGoods);
        var goods = GoodsOf(c, ShopType.artifacts, offer.id);
        RequireUnlocked(c, FunctionType.gmShop);
        Require(offer.IsOpenAt(c.Now, c.TimeZone), "不在活动时间内");
        Require(request.buyType != EMBuyType.ads, BadBuyType);
        CountDraws(c, goods, DrawsOf(request), offer.dailyLimit);
        Pay(c, offer.costItem, offer.onceCost, DrawsOf(request));
        return () => Draws.FromOffer(c, offer, goods);
    }

    private static EquipShopItem UnlockedBox(RoleContext c, int id)
    {
        var box = Found(c.Tables.EquipShopItem.GetById(id), NoSuchGoods);
        RequireUnlocked(c, FunctionType.shop);
        RequireUnlocked(c, box.Guard ?? FunctionType.shop);
        return box;
    }

    /// <summary>
    /// A function entered as false, its pop-up not yet shown, is refused just like a missing one.
    /// </summary>
    private static void RequireUnlocked(RoleContext c, FunctionType function) =>
        Require(c.Role.functionUnlock.GetValueOrDefault((int)function), "功能暂未开启");

    /// <summary>
    /// The purchase fits whole or is refused: with a limit of 30 and 25 drawn, ten more would make
    /// 35, so none is given. A limit of 0 or less means none.
    /// </summary>
    private static void CountDraws(RoleContext c, GDShopGoodsInfo goods, int draws, int dailyLimit)
    {
        Require(dailyLimit <= 0 || goods.boughtCount + draws <= dailyLimit, "今日剩余次数不足");
        goods.boughtCount += draws;
        goods.time = c.Now;
    }

    /// <summary>With tickets when they cover all the draws, and otherwise with diamonds alone.</summary>
    private static void Pay(RoleContext c, int ticket, int diamondsEach, int draws)
    {
        // The two are not mixed: with 7 tickets for ten draws, all ten are paid in diamonds and
        // the tickets stay.
        if (c.Spend.Available(ticket) >= draws)
        {
            c.Spend.Item(ticket, draws);
        }
        else
        {
            c.Spend.Diamonds((long)diamondsEach * draws);
        }
    }
}
