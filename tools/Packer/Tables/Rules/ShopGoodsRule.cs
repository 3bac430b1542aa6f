/*
 * Checks equip boxes, weapon offers, diamond goods and first gifts, and reports entries that could
 * not be drawn or delivered as written. CheckBox and CheckOffer both send their pair lists through
 * CheckPairs, which ties ids to rows, and then let CheckTexts compare the displayed odds with the
 * weights. Offers also need their video and readable times.
 */
using System.Globalization;

namespace Packer;

/// <summary>The shop's goods can be drawn and delivered, and the odds that they show are the odds that they use.</summary>
public sealed class ShopGoodsRule : TableRule
{
    protected override void Check(ConfigTables tables, CompiledTables design)
    {
        tables.EquipShopItem.list.ForEach(box => CheckBox(box, design));
        tables.WeaponShopItem.list.ForEach(offer => CheckOffer(offer, design));
        foreach (var goods in tables.PayShopItem.list.Where(goods => goods.gotDiamond <= 0))
        {
            design.Report(goods, nameof(goods.gotDiamond), "without diamonds the client never hears of the delivery");
        }

        foreach (var gift in tables.FirstGift.list)
        {
            // A gift shares its id with the PayShopItem row that it belongs to.
            design.RequireRow<PayShopItem>(gift, nameof(gift.id), gift.id);
            gift.reward.SelectMany(day => day).ToList().ForEach(id => design.RequireRow<Reward>(gift, nameof(gift.reward), id));
        }
    }

    private static void CheckBox(EquipShopItem box, CompiledTables design)
    {
        CheckPairs<EquipQuality>(design, box, nameof(box.qualityWeight), box.qualityWeight);
        CheckPairs<Equipment>(design, box, nameof(box.equipIdWeight), box.equipIdWeight);
        CheckPairs<EquipQuality>(design, box, nameof(box.mustGive), box.mustGive);
        CheckTexts(design, box, box.qualityWeight, box.prob, box.mustGive.Count == box.mustGiveDesc.Count);
    }

    private static void CheckOffer(WeaponShopItem offer, CompiledTables design)
    {
        CheckPairs<Reward>(design, offer, nameof(offer.rewardIdWeight), offer.rewardIdWeight);
        // Here the row id is the second number of a pair, so [10, 205] requires Reward 205.
        CheckPairs<Reward>(design, offer, nameof(offer.mustGiveReward), offer.mustGiveReward, idColumn: 1);
        CheckTexts(design, offer, offer.rewardIdWeight, offer.prob, offer.mustGiveReward.Count == offer.mustGiveDesc.Count);
        design.RequireAsset(offer, nameof(offer.videoPath), $"{ContentPaths.Loose}Videos/{offer.videoPath}");
        CheckTime(design, offer, nameof(offer.beginTime), offer.beginTime);
        CheckTime(design, offer, nameof(offer.endTime), offer.endTime);
    }

    private static void CheckTime(CompiledTables design, object row, string field, string time)
    {
        // An empty time passes as not set. The invariant culture makes the result independent of
        // the machine's regional settings.
        if (time.Length > 0 && !DateTime.TryParse(time, CultureInfo.InvariantCulture, out _))
        {
            design.Report(row, field, "expected a date and time");
        }
    }

    private static void CheckPairs<TRow>(CompiledTables design, object row, string field, List<List<int>> pairs, int idColumn = 0)
    {
        foreach (var pair in pairs)
        {
            // The pattern matches exactly two numbers, both above 0, so [5], [5, 0] and [5, 1, 1]
            // are all reported. It also guarantees that idColumn 0 or 1 is a valid index.
            if (pair is [> 0, > 0])
            {
                design.RequireRow<TRow>(row, field, pair[idColumn]);
            }
            else
            {
                design.Report(row, field, "each entry is two numbers above 0");
            }
        }
    }

    /// <summary>
    /// The parameter prob lends its name to the report, so it has to stay equal to the name of the
    /// field in both row types.
    /// </summary>
    private static void CheckTexts(
        CompiledTables design, object row, List<List<int>> weights, List<List<string>> prob, bool described)
    {
        var total = weights.Sum(entry => entry.LastOrDefault());
        // The weight is the last number of an entry. Weights 1 and 2 have a total of 3 and give
        // 33.33% and 66.67%.
        var used = weights.ConvertAll(entry => $"{100.0 * entry.LastOrDefault() / total:0.##}%");
        // A line without exactly three texts counts as empty odds and so never matches. The lines
        // must have the same number and order as the weights.
        if (!prob.Select(line => line is [_, _, var odds] ? odds : "").SequenceEqual(used))
        {
            design.Report(row, nameof(prob), $"expected a [colour, name, odds] line for each weight: {string.Join(", ", used)}");
        }

        if (!described)
        {
            design.Report(row, nameof(EquipShopItem.mustGiveDesc), "each guarantee needs one text");
        }
    }
}
