/*
 * Works on the role in the given context: raises a handbook card's level, clears a new mark, or
 * trades fragments for a reward. Upgrades and exchanges take their price before they give
 * anything, so a refused price ends the method first.
 */
namespace Server;

/// <summary>The handbook's cards, the marks of new cards and weapons, and the exchange of fragments.</summary>
public sealed class CardRules : Rules
{
    private const int HandbookCard = 1;

    public static void Upgrade(RoleContext c, Card_Upgrade request)
    {
        var card = Found(HandbookCardOf(c, request.id), "图鉴未解锁");
        var row = Found(c.Tables.MonsterHandbook.GetById(request.id), "图鉴不存在");
        // Prices are listed from level 1: a card at level 3 pays entry 2, and a level past the
        // list's end is refused as the highest.
        c.Spend.Items(Found(row.levelUpCostItem.ElementAtOrDefault(card.lv - 1), "图鉴已满级"));
        c.Spend.Coins(row.levelUpCostCoin.ElementAtOrDefault(card.lv - 1));
        card.lv++;
        c.Tasks.Count(TaskType.handbookUp, subject: row.id);
    }

    public static void ViewNew(RoleContext c, Card_ViewNew request)
    {
        var card = request.viewType == HandbookCard
            ? HandbookCardOf(c, request.id)
            : c.Role.card.weapon.GetValueOrDefault(request.id);
        Found(card, "图鉴未解锁").flag = 0;
    }

    public static List<GDRewardItem> Exchange(RoleContext c, Item_Exchange request)
    {
        var piece = Found(c.Tables.Piece.GetById(request.itemId), "这个道具不能兑换");
        Require(request.num > 0, "数量错误");
        // Widened before multiplying, since 50000 pieces times 50000 would overflow an int and
        // could turn the price negative.
        c.Spend.Item(piece.id, (long)piece.cost * request.num);
        return c.Grant.Reward(piece.reward, request.num);
    }

    private static GDCardInfo? HandbookCardOf(RoleContext c, int id) =>
        c.Role.card.monster.GetValueOrDefault(id) ?? c.Role.card.power.GetValueOrDefault(id);
}
