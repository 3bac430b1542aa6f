/*
 * Follows purchases with real money from the tap on a price through ConfirmPayment to the reward
 * window and the saved role. The players come from BootShopper with no diamonds, so a balance is
 * exactly what the payments delivered. Some checks go straight to PayService or PayRules, because
 * the server must refuse a wrong or repeated request even when the window would not send it.
 */
using Server;
using Zelmir;

namespace Game.Tests;

/// <summary>Diamond packs and the first-charge gifts, from the order to the delivery.</summary>
public class PayTests
{
    [Fact]
    public void APackIsDoubledTheFirstTimeOnly()
    {
        using var game = MetaSteps.BootShopper();
        game.OpenShop("钻石");
        game.Screenshot("shop-packs");
        var pack = game.Find<UIPayShopItem>(cell => cell.cfg.id == 1);
        // The same pack is bought twice: 60 diamonds doubled to 120 with the mark showing, then 60
        // without it. That makes the 180 diamonds and the count of 2 that must outlast the
        // restart.
        foreach (var diamonds in (string[])["120", "60"])
        {
            Assert.Equal(diamonds == "120", pack.doubleGo.Active);
            game.Tap("6元", pack);
            game.ConfirmPayment();
            Assert.Equal([diamonds], game.TakeRewards());
        }

        game.Restart(MetaSteps.Day);
        Assert.Equal((180, 2), (game.Role.diamond, DataManager.Instance.GetChargeGoodsCount(1)));
    }

    [Fact]
    public void AnOrderPaidButNotCheckedIsDeliveredOnceAtTheNextLogin()
    {
        using var game = MetaSteps.BootShopper();
        game.OpenShop("钻石");
        game.Tap("30元");
        // The payment goes through but its check is refused, which leaves an order that is paid
        // and not delivered: one error and still no diamonds.
        game.Server.RefuseNext<Pay_CheckOrder>("断线");
        Assert.Single(game.TakeErrors(game.ConfirmPayment));
        Assert.Equal(0, game.SavedRole.diamond);

        game.Restart();
        Assert.Equal(["600"], game.TakeRewards());
        // Reports the player's first order as paid a second time and asks for another check. The
        // balance must stay at 600, and the login after it must find no order left to check.
        game.OnServer(c => new PayRules().OnOrderPaid(c, $"{c.Role.id}-1"));
        game.Await(PayService.CheckOrder(new()));
        game.Restart();
        Assert.Equal(600, game.Role.diamond);
        Assert.Empty(game.Requests<Pay_CheckOrder>());
    }

    [Fact]
    public void AGiftsDayFillsRowsOfTwoAndAnOddCountLeavesItsFirstCellAlone()
    {
        using var game = MetaSteps.BootShopper();
        game.Tap(MainUIZelmir.Instance.btnFirstCharge);
        var gifts = game.Window<UIFirstChargePop>();

        // Each day of the first gift has three rewards; the second has four on its second day.
        Assert.Equal([[0.75f], [0.65f, 0.65f]], ScalesOf(gifts.rewardList[0]));
        game.Tap("30元礼包");
        // The tab refills the same cells, so one step has to pass before they are measured again.
        game.Step();
        Assert.Equal([[0.75f, 0.75f], [0.65f, 0.65f]], ScalesOf(gifts.rewardList[1]));

        // Only the first reward of a day shines.
        var shining = gifts.rewardList[1].contents.SelectMany(row => row.GetAllInChildren<UIOneFirstChargeReward>())
            .Select(cell => cell.objGm.Active || cell.objNormal.Active);
        Assert.Equal([true, false, false, false], shining);
    }

    [Fact]
    public void AGiftIsBoughtAndThenClaimedDayByDayUntilItsButtonGoes()
    {
        using var game = MetaSteps.BootShopper();
        // No gift has been bought yet, so a direct claim must be refused.
        Assert.Equal("礼包未购买", game.Await(PayService.ClaimFirst(new() { id = 101 })).error);
        for (var day = 0; day < 3; day++)
        {
            // The weapon of the day before announces itself.
            game.DismissPopups();
            game.Tap(MainUIZelmir.Instance.btnFirstCharge);
            var gifts = game.Window<UIFirstChargePop>();
            foreach (var tab in (string[])["6元礼包", "30元礼包"])
            {
                game.Tap(tab);
                // Both gifts are bought on the first day only; the two later days just claim what
                // that purchase still owes.
                if (day == 0)
                {
                    game.Tap("购买", gifts.btnConcfirm);
                    game.ConfirmPayment();
                    game.TakeRewards();
                }

                // On the later days both gifts can be claimed when the first tab is checked, and
                // the dot still reads 1. It goes to 0 only after both claims.
                Assert.Equal(1, MetaSteps.Dot(ERedDot.firstCharge));
                game.Window<UIFirstChargePop>();
                game.Screenshot($"first-charge-{day}");
                game.Tap("领取", gifts.btnConcfirm);
                game.TakeRewards();
            }

            Assert.Equal(0, MetaSteps.Dot(ERedDot.firstCharge));
            // A second claim on the same day must fail both from the button and as a direct
            // request. The restart then moves the clock on by a day, which opens the next claim.
            game.Tap("领取", gifts.btnConcfirm);
            game.Expect("今日已领取");
            Assert.Equal("今日已领取", game.Await(PayService.ClaimFirst(new() { id = 101 })).error);
            game.Restart(MetaSteps.Day);
        }

        // The third restart has passed by now, and with nothing left to claim the entry button is
        // gone. The server still refuses another claim, and a new order for the same gift as well.
        Assert.False(MainUIZelmir.Instance.btnFirstCharge.Node.Active);
        Assert.Equal("已全部领取", game.Await(PayService.ClaimFirst(new() { id = 101 })).error);
        Assert.Equal("礼包已购买", game.Await(PayService.CreateOrder(new() { goodsId = Configs.PayShopItem.map[101].goodsId })).error);
    }

    /// <summary>
    /// Gives one inner list for each row with the horizontal scale of its cells, so that a single
    /// comparison covers the number of rows, the cells in each and their sizes.
    /// </summary>
    private static List<List<float>> ScalesOf(UIOneChargeReward day) => day.contents
        .Select(row => row.GetAllInChildren<UIOneFirstChargeReward>().Select(cell => cell.Node.LocalScale.X).ToList())
        .ToList();
}
