/*
 * Checks and pays out two daily gathering activities, each tied to a map item whose chapter the
 * role must have reached. The role stores what has been taken, not what is left, so a missing
 * entry means a full stock and OnNewDay refills everything by clearing the counts. Fishing relies
 * on the client's report of a catch, within the stock and MayBeCaught, while Ore pays fixed
 * rewards in order.
 */
namespace Server;

/// <summary>Ponds and ore deposits. Both are full again each day.</summary>
public sealed class GatheringRules : Rules
{
    private const int LevelsPerChapter = 100;

    /// <summary>Every attempt costs energy; only a catch comes out of the stock.</summary>
    public static List<GDRewardItem> Fishing(RoleContext c, Fight_Fishing request)
    {
        var pond = Found(c.Tables.ZelmirFishing.GetById(request.pondId), "鱼塘不存在");
        Require(
            c.Tables.ZelmirMapItemConfig.list.Exists(
                item => item.type == (int)MapItemType.pond && item.dataId == pond.id && IsReached(c, item)),
            "鱼塘未解锁");
        // 0 reports an attempt without a catch, which still costs energy and counts for tasks; 1
        // reports one fish caught.
        Require(request.num is 0 or 1, "数量错误");
        c.Role.fishingPond.TryAdd(pond.id, new GDFishingPond());
        var caught = c.Role.fishingPond[pond.id].fishes;
        // A fish that the pond does not list has a stock of 0, so it is refused here as well.
        Require(caught.GetValueOrDefault(request.fishId) < pond.allFish.GetValueOrDefault(request.fishId), "鱼都钓光了！");
        c.Spend.Energy(pond.energy);
        c.Tasks.Count(TaskType.playFish, subject: pond.id);
        c.Tasks.Count(TaskType.playFishOrJump);
        var fish = Found(c.Tables.ZelmirFish.GetById(request.fishId), "鱼塘里没有这条鱼");
        if (request.num > 0 && MayBeCaught(c, fish))
        {
            caught[request.fishId] = caught.GetValueOrDefault(request.fishId) + 1;
            c.Grant.Rewards(fish.reward);
        }

        return c.Granted;
    }

    /// <summary>A deposit has one reward for each time that it can be dug.</summary>
    public static List<GDRewardItem> Ore(RoleContext c, Fight_Ore request)
    {
        var item = c.Tables.ZelmirMapItemConfig.GetById(request.buildingId);
        Require(item is { type: (int)MapItemType.coinOre or (int)MapItemType.diamondOre } && IsReached(c, item), "矿不存在");
        var (rewards, level) = (c.Tables.ZelmirOre.map[item.dataId].rewards, c.Role.ore.ores.GetValueOrDefault(item.dataId));
        // The digs already made serve as the index of the next reward: with three rewards, levels
        // 0, 1 and 2 pay and 3 is refused.
        Require(level < rewards.Count, "已经挖空了!");
        // Counted by dataId, so map items that share a deposit also share its digs.
        c.Role.ore.ores[item.dataId] = level + 1;
        c.Tasks.Count(TaskType.playOre, subject: item.id);
        return c.Grant.Reward(rewards[level]);
    }

    public override void OnNewDay(RoleContext c)
    {
        c.Role.fishingPond.Clear();
        c.Role.fishingPondTime = c.Now;
        c.Role.ore.ores.Clear();
    }

    /// <summary>The pulling game is the client's, but a fish without a chance always gets away.</summary>
    private static bool MayBeCaught(RoleContext c, ZelmirFish fish)
    {
        // Such a report is not refused: the energy stays spent and only the catch is dropped.
        if (fish.probability <= 0)
        {
            c.Log($"Role {c.Role.id} reported a catch of fish {fish.id}, which cannot be caught.");
        }

        return fish.probability > 0;
    }

    /// <summary>
    /// Whole-number division: level 250 gives 2, which reaches chapters up to 2.
    /// </summary>
    private static bool IsReached(RoleContext c, ZelmirMapItemConfig item) =>
        c.Role.levelInfo.curLevel / LevelsPerChapter >= item.chapterId;
}
