/*
 * Checks how grants and spends change a role's record and what the client is told of them. Each
 * test builds its own rig; some put an action into Rules.DuringPurchase, which runs while a
 * Test_Buy is served, and compare the reply or refusal with what was expected, while others act on
 * the role through rig.Edit. The expected sums count from a new role's 100 coins and 30 energy.
 */
namespace Server.Tests;

public sealed class EconomyTests
{
    [Fact]
    public void EveryKindOfRewardReachesTheRecordAndTheReply()
    {
        using var rig = new Rig();
        rig.Rules.DuringPurchase = c => c.Grant.Rewards([1, 2, 3, 4, 5, 6, 7, 8, 10, 1]);

        var items = rig.Succeed(new Test_Buy());

        var role = rig.Role;
        // Stackable rewards are summed at their first place: reward 1 is given twice, so coins
        // come to 2 x 100, and item 30 is 1 from the buy itself plus 3 from reward 5. The three
        // pieces of equipment keep a line each, because each has its own key.
        Assert.Equal(
            ["item 30 x4", "coin 301 x200", "diamond 302 x5", "equipment 11 x1", "equipment 11 x1", "equipment 11 x1",
             "energy 303 x15", "weapon 2 x1", "weaponBag 1 x1", "AdventureExp 304 x35"],
            items.Select(item => $"{(RewardType)item.itemType} {item.id} x{item.num}"));
        Assert.Equal((300, 5, 45, 4, 3), (role.coin, role.diamond, role.energy, role.items[30].num, role.lv));
        Assert.All(items[3..6], item => Assert.Equal((2, 2), (item.ext, role.equipments[item.key].quality)));
        Assert.Equal(new() { [31] = 40 }, role.equipments[items[3].key].mainAttrs);
        Assert.Equal((2, 1, items[7].key), (role.card.weapon[2].lv, role.card.weapon[2].flag, role.card.weapon[2].ext));
        Assert.Equal([0, 0], role.weaponBags[items[8].key].hole.Values);
    }

    [Fact]
    public void AGroupGivesItsPlainEntriesAndDrawsOneByWeight()
    {
        using var rig = new Rig();

        rig.Edit(c => c.Grant.Reward(9, times: 1000));

        var (diamondDraws, ticketDraws) = (rig.Role.diamond / 5, rig.Role.items[30].num / 3);
        Assert.Equal((100_100, 1000, 30), (rig.Role.coin, diamondDraws + ticketDraws, rig.Role.energy));
        // The range lies around 750 diamond draws of 1000, what a weight of three to one would
        // give, and is wide enough that chance alone seldom fails it.
        Assert.InRange(diamondDraws, 700, 800);
    }

    [Fact]
    public void ARandomAmountCoversBothEnds()
    {
        using var rig = new Rig();
        rig.Rules.DuringPurchase = c => c.Grant.Reward(11);

        // Index 0 is the item that the buy itself gives, so the random amount is at index 1.
        // Thirty buys make it very unlikely that one of three equally likely amounts never comes
        // up.
        Assert.Equal([4, 5, 6], Enumerable.Range(0, 30).Select(_ => rig.Succeed(new Test_Buy())[1].num).Distinct().Order());
    }

    [Fact]
    public void ACardIsNewOnlyOnceAndAnEmptyStackLeavesTheRecord()
    {
        using var rig = new Rig();
        rig.Succeed(new Test_Buy());

        rig.Edit(c =>
        {
            Assert.Equal([true, true, false], [c.Grant.Card(1), c.Grant.Card(2), c.Grant.Card(1)]);
            c.Spend.Items(new Dictionary<int, int> { [TestRules.Ticket] = 1, [ItemIds.Coin] = 40 });
        });

        Assert.Equal((1, 1, 60), (rig.Role.card.monster[1].flag, rig.Role.card.power[2].flag, rig.Role.coin));
        Assert.Empty(rig.Role.items);
    }

    [Fact]
    public void WhatCannotBePaidOrHeldIsRefusedAndChangesNothing()
    {
        using var rig = new Rig();
        (string Error, Action<RoleContext> Act)[] cases =
        [
            ("金币不足", c => c.Spend.Coins(100)),
            ("钻石不足", c => c.Spend.Item(ItemIds.Diamond, 1)),
            ("体力不足", c => c.Spend.Energy(31)),
            ("材料不足", c => c.Spend.Item(TestRules.Ticket, 2)),
            ("数量错误", c => c.Spend.Coins(-1)),
            ("数量错误", c => c.Grant.Reward(1, times: -1)),
            ("数量错误", c => c.Grant.Reward(3, times: int.MaxValue)),
            ("数量超出上限", c => c.Grant.Coins(long.MaxValue)),
            ("数量超出上限", c => c.Grant.Energy(int.MaxValue)),
            ("道具不存在", c => c.Grant.Item(77, 1)),
            ("奖励不存在", c => c.Grant.Reward(77)),
            ("武器不存在", c => c.Grant.Weapon(77)),
            ("品质不存在", c => c.Grant.Equipment(11, quality: 9)),
        ];

        // The price counts too: with 100 coins, a price of 1 and a further 100 come to one coin
        // too many.
        foreach (var (error, act) in cases)
        {
            rig.Rules.DuringPurchase = act;
            Assert.Equal(error, rig.Refused(new Test_Buy { price = 1 }));
        }
    }
}
