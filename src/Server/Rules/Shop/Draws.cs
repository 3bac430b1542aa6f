namespace Server;

/// <summary>
/// What one draw gives. A guarantee counts the draws since its prize, or a better one, last came, and the draw that fills
/// the count is raised to that prize.
/// </summary>
internal static class Draws
{
    /// <summary>A piece of the wish's quality or above is always the one wished for.</summary>
    public static void FromBox(RoleContext c, EquipShopItem box, GDShopGoodsInfo goods)
    {
        var step = Guarantee(goods, ByWeight(c, box.qualityWeight), box.mustGive.Select(row => (row[0], row[1])));
        var isWish = box.selectEquipIds.Count > 0 && step >= box.selectQuality;
        var wish = box.selectEquipIds.Contains(goods.selectId) ? goods.selectId : box.selectEquipIds.FirstOrDefault();
        c.Grant.Equipment(isWish ? wish : ByWeight(c, box.equipIdWeight), step);
    }

    /// <summary>An offer's guarantees are listed from the least to the best, and any other reward ranks below them.</summary>
    public static void FromOffer(RoleContext c, WeaponShopItem offer, GDShopGoodsInfo goods)
    {
        var drawn = ByWeight(c, offer.rewardIdWeight);
        var rows = offer.mustGiveReward;
        var rank = Guarantee(goods, rows.FindLastIndex(row => row[1] == drawn), rows.Select((row, index) => (index, row[0])));
        c.Grant.Reward(rank < 0 ? drawn : rows[rank][1]);
    }

    private static int ByWeight(RoleContext c, List<List<int>> entries) =>
        c.Random.Draw(entries, entry => entry[1])?[0] ?? throw new Refusal("奖励不存在");

    /// <summary>Counts a draw of that rank, and gives the rank that it has once the guarantees are met.</summary>
    private static int Guarantee(GDShopGoodsInfo goods, int rank, IEnumerable<(int Rank, int Size)> guarantees)
    {
        var counted = guarantees
            .Select((row, index) => (row.Rank, row.Size, Draws: goods.drawCounter.GetValueOrDefault(index) + 1))
            .ToList();
        rank = counted.Where(row => row.Draws >= row.Size).Select(row => row.Rank).Append(rank).Max();
        foreach (var (index, row) in counted.Index())
        {
            goods.drawCounter[index] = rank >= row.Rank ? 0 : row.Draws;
        }

        return rank;
    }
}
