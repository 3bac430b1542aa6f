/*
 * Tests buying equipment boxes, from the shop page through the opening window to what the role
 * then owns. Most tests boot a shopper with chosen diamonds or role data, open the shop, and pick
 * a box by its config id through BoxOf. Buy calls ShopService directly, which shows that the rules
 * hold on the server and not just on the page. Some tests restart the game to read the role
 * afresh.
 */
using Zelmir;

namespace Game.Tests;

/// <summary>The boxes of equipment, and the pop-up that opens them.</summary>
public class BoxTests
{
    private const int Blue = 1;
    private const int Purple = 2;
    private const int Super = 3;
    /// <summary>
    /// From here on the numbers are item ids, as used in role.items, and not box ids like those
    /// above.
    /// </summary>
    private const int BlueKey = 30;
    private const int GoldKey = 32;

    /// <summary>
    /// The stock is chosen to run out in step: 10 of the 19 gold keys pay for the first opening and
    /// leave 9, all 2600 diamonds pay for the second, and the third is refused.
    /// </summary>
    [Fact]
    public void ATenDrawOpensRevealsTenAndIsRepeatedAndSkipped()
    {
        using var game = MetaSteps.BootShopper(diamonds: 2600);
        game.OnServer(c => c.Grant.Items([new(GoldKey, 19), new(BlueKey, 1)]));
        game.OpenShop();
        game.Screenshot("shop-boxes");
        var (box, owned) = (BoxOf(game, Super), game.Role.equipments.Count);
        Assert.Equal(("1/19", true, true), (box.leftBtnTextCost.Text, box.redDotOne.Active, box.redDotTen!.Active));
        game.Tap("10/19", box);
        var pop = game.Window<UIPopShopReward>();
        // Each time counts from the screenshot before it, so the pictures are taken 0.6, 1.1, 1.8,
        // 2.7 and 3.75 seconds into the opening.
        foreach (var (index, seconds) in ((double[])[0.6, 0.5, 0.7, 0.9, 1.05]).Index())
        {
            game.Run(seconds);
            game.Screenshot($"shop-opening-{index}");
        }

        // The opening is still playing here: effects are on the board, no reward cell exists yet,
        // and neither button may be tapped before the result is in.
        Assert.Equal((5, 0, "Big"), (pop.effectBoard.Children.Count, pop.contentRoot.Children.Count, pop.animator.State));
        Assert.False(game.CanTap("再开10次", pop) || game.CanTap("确定"));
        game.Expect("再开10次", pop);
        game.Run(0.5);
        game.Screenshot("shop-result");
        Assert.Equal(10, pop.contentRoot.Children.Count);

        // Nine keys do not cover ten draws, so diamonds pay for them all.
        game.Tap("2600", pop.againBtn);
        game.Tap("跳过");
        game.Run(0.2);
        Assert.Equal((10, 0), (pop.contentRoot.Children.Count, pop.effectBoard.Children.Count));
        Assert.Equal("<color=#FF0000>2600</color>", pop.costText.Text);
        game.Tap("再开10次", pop);
        game.Expect("钻石不足");
        game.Close<UIPopShopReward>();
        game.Expect("今日剩余次数：180", box);

        // Nine keys pay for one draw; ten are paid in diamonds, of which there are none left.
        Assert.Equal(("1/9", "<color=#FF0000>2600</color>", true, false),
            (box.leftBtnTextCost.Text, box.rightBtnTextCost.Text, box.redDotOne.Active, box.redDotTen.Active));

        game.Restart();
        // Twenty pieces for two openings, no diamonds, and 19 - 10 = 9 keys: the second opening
        // must not have used up the nine that were left.
        Assert.Equal((owned + 20, 0, 9), (game.Role.equipments.Count, game.Role.diamond, game.Role.items[GoldKey].num));
    }

    [Fact]
    public void ASkippedOpeningDoesNotHurryTheNext()
    {
        using var game = MetaSteps.BootShopper(diamonds: 120);
        game.OpenShop();
        game.Tap(BoxOf(game, Blue).rightBtn);
        var pop = game.Window<UIPopShopReward>();
        game.Run(1);
        game.Tap("跳过");
        game.Tap("再开1次", pop);
        // RunUntil returns the time it took. A skip carried over from the first opening would
        // bring the cell and the close button well before 2.6 seconds.
        Assert.InRange(game.RunUntil(() => pop.contentRoot.Children.Count == 1 && pop.BtnClose!.Interactable), 2.6, 3);
    }

    [Fact]
    public void TheWishArrivesWhenItsCounterSaysSo()
    {
        // A count of 49 leaves one draw to the wish, due on the 50th. After that draw both
        // countdowns start afresh, the wish's at 50 and the epic's at 10.
        var counted = new GDShopGoodsInfo { drawCounter = { [0] = 3, [1] = 49 } };
        using var game = MetaSteps.BootShopper(260, role => role.shop.shopInfo[1] = new() { shopItems = { [Super] = counted } });
        game.OpenShop();
        var box = BoxOf(game, Super);
        game.Expect("再开1次必得心愿装备", box);
        game.Tap(box.showSelectBtn!);
        var wishes = game.Window<UIPopShopEquipSelect>();
        game.Tap(wishes.itemParent.Children[4]);
        // The window lists its pieces in the order of selectEquipIds, so index 4 names the same
        // piece in both.
        var wish = Configs.Equipment.map[box.cfg.selectEquipIds[4]];
        game.Expect(wish.name);
        game.Screenshot("shop-wish");
        game.Tap(wishes.confirmBtn);
        game.ExpectClosed<UIPopShopEquipSelect>();
        // Compares references, so it relies on LoadSprite handing out the same object for the same
        // icon.
        Assert.Same(ResourceManager.Instance.LoadSprite(wish.icon), box.icon.Sprite);

        game.Tap(box.leftBtn);
        game.Expect("再开1次", game.Window<UIPopShopReward>());
        game.Run(0.5);
        game.Screenshot("shop-result-wish");
        Assert.True(game.Find<UIEquipItem>().s.Active);
        Assert.Contains(game.Role.equipments.Values, piece => piece.id == wish.id && piece.quality == box.cfg.selectQuality);
        game.Close<UIPopShopReward>();
        game.Expect("再开50次必得心愿装备", box);
        game.Expect("再开10次必得史诗装备", box);
    }

    [Fact]
    public void OnlyAWatchedAdDrawsAndOnlySoOftenADay()
    {
        using var game = MetaSteps.BootShopper();
        game.OpenShop();
        var box = BoxOf(game, Purple);
        game.Tap(box.leftBtn);
        game.SkipAd();
        game.Expect("广告播放失败");
        // A skipped ad must not even send the purchase, so the day's draw is still there for the
        // ad watched next.
        Assert.Empty(game.Requests<Shop_Buy>());

        game.Tap(box.leftBtn);
        game.WatchAd();
        game.Expect("再开1次", game.Window<UIPopShopReward>());
        game.Close<UIPopShopReward>();
        game.Tap(box.leftBtn);
        game.Expect("今日次数已用完");
        // The page has just refused the tap; this asks the server directly and expects the same
        // refusal.
        Assert.Equal("今日次数已用完", Buy(game, Purple, EMBuyType.ads).Error);
        game.Restart(MetaSteps.Day);
        Assert.Single(Buy(game, Purple, EMBuyType.ads).Items);
    }

    [Fact]
    public void LockedGoodsSayWhyAndTheServerSellsNothingThatThePageWouldNot()
    {
        // The shop itself is unlocked, but not the super box or the premium tab. With 99999
        // diamonds no refusal can come from a lack of money, and the unchanged sum at the end
        // shows that none of them was charged.
        using var game = GameDriver.Boot(role => (role.diamond, role.functionUnlock[(int)FunctionType.shop]) = (99999, true));
        var shop = game.OpenShop();
        game.Screenshot("shop-locked");
        game.Tap(BoxOf(game, Super).btnLock);
        game.Expect(Configs.FunctionUnlock.map[(int)FunctionType.superBox].desc);
        game.Tap("神器", shop.tabBtnGroup);
        game.Expect(Configs.FunctionUnlock.map[(int)FunctionType.gmShop].desc);
        Assert.Equal(0, MainUIZelmir.Instance.shopGroupIndex);

        Assert.Equal("功能暂未开启", Buy(game, Purple, EMBuyType.one).Error);
        Assert.Equal("购买方式错误", Buy(game, Blue, EMBuyType.ten).Error);
        // C# lets any integer be cast to an enum, so the server has to turn down odd values
        // itself.
        Assert.Equal("购买方式错误", Buy(game, Blue, (EMBuyType)(-5)).Error);
        Assert.NotEqual(0, game.Await(ShopService.SelectItem(new() { shopType = 1, id = Blue, itemId = 104 })).code);
        game.EditRole(role => role.shop.shopInfo[1] = new() { shopItems = { [Blue] = new() { boughtCount = 50 } } });
        Assert.Equal("今日剩余次数不足", Buy(game, Blue, EMBuyType.one).Error);
        Assert.Equal(99999, game.Role.diamond);
    }

    [Fact]
    public void TheOddsShownAreTheOddsUsedAndNoGuaranteeIsOverrun()
    {
        using var game = MetaSteps.BootShopper(diamonds: 999_999);
        game.OpenShop();
        var box = BoxOf(game, Super);
        // Opened twice, because rows left from the first time would show "49%" more than once.
        for (var opening = 0; opening < 2; opening++)
        {
            game.Tap(box.tipBtn);
            Assert.Single(game.Texts(), text => text == "49%");
            game.Screenshot("shop-odds");
            game.Tap(new Vector2(375, 1066));
            game.ExpectNo("49%");
        }

        var steps = Enumerable.Range(0, 20)
            .SelectMany(_ => Buy(game, Super, EMBuyType.ten).Items).Select(item => item.ext).ToList();
        // Twenty openings of ten make 200 draws, of which 49% would be 98; the range leaves room
        // for chance on both sides.
        Assert.InRange(steps.Count(step => step == 3), 70, 115);
        foreach (var (step, size) in box.cfg.mustGive.Select(row => (row[0], row[1])))
        {
            // Slides a window over the draws: for a size of 10 it takes draws 0 to 9, then 1 to
            // 10, and so on. The best step in each must reach the guaranteed one, wherever the
            // window starts.
            Assert.All(Enumerable.Range(0, steps.Count - size), from => Assert.True(steps[from..(from + size)].Max() >= step));
        }
    }

    [Fact]
    public void AnOpeningWithoutRewardsCanBeClosed()
    {
        using var game = MetaSteps.BootShopper();
        // Calls the success handler with an empty list and no purchase, which brings up the window
        // with nothing to reveal.
        UIEquipShopItem.OnBuySuccess(EMBuyType.one, Configs.EquipShopItem.map[Blue], []);
        var opening = game.Window<UIPopShopReward>();
        game.Run(4);
        game.Screenshot("box-empty");

        // The opening ends with no cell on its stage, and offers the next opening at the box's price.
        Assert.Empty(opening.contentRoot.Children);
        // The whole list of texts is compared in order, so a stray skip label or reward name would
        // fail it too.
        Assert.Equal(["恭喜获得", "确定", "再开1次", $"{Configs.EquipShopItem.map[Blue].onceCost}"], game.Texts(opening));
        Assert.False(opening.skipBtn.Node.ActiveInTree);
        game.Close<UIPopShopReward>();
    }

    [Fact]
    public void TheAnnouncementOfThePremiumShopFliesToItsTabAndOpensIt()
    {
        using var game = MetaSteps.BootShopper(more: role => role.functionUnlock[(int)FunctionType.gmShop] = false);
        var function = Configs.FunctionUnlock.map[(int)FunctionType.gmShop];
        UIManager.Instance.OpenPopWindow(UIDef.UIPopUnlockShopProduct, args: function);
        var pop = game.Window<UIUnlockShopProduct>();
        game.Run(1);
        game.Screenshot("shop-unlock");
        game.Tap(pop.btnClose);
        // The request goes out only when the flight to the tab is over: not yet at 0.4 seconds,
        // but by 0.6.
        game.Run(0.4);
        Assert.Empty(game.Requests<Role_FunctionUnlockShow>());
        game.Run(0.2);
        Assert.Single(game.Requests<Role_FunctionUnlockShow>());
        game.OpenShop();
        game.Find<UIShopWeaponView>();
    }

    /// <summary>Over a level's panel, the hint to go on lies on a plate of its own and not on the panel's words.</summary>
    [Fact]
    public void TheShopsAnnouncementHintsOnAPlateOfItsOwn()
    {
        using var game = GameDriver.Boot(role =>
        {
            role.StandAt(-2, 25);
            role.functionUnlock[(int)FunctionType.shop] = false;
        });
        game.Expect("开始战斗");
        UIManager.Instance.OpenPopWindow(UIDef.UIPopUnlockShopProduct, args: Configs.FunctionUnlock.map[(int)FunctionType.shop]);
        var pop = game.Window<UIUnlockShopProduct>();
        game.Run(1);
        game.Screenshot("shop-unlock-at-site");

        var hint = game.Find("Hint", pop);
        var words = game.Find<Label>(label => label.Text == "点击屏幕继续").Node.Rect.ScreenBounds;
        // Without an image on the hint the plate is null, the pattern below does not match, and
        // the test fails with its message instead of an exception.
        var plate = hint.Get<Image>()?.Node.Rect.ScreenBounds;
        Assert.True(plate is { } bounds && bounds.Min.X < words.Min.X && bounds.Min.Y < words.Min.Y
            && bounds.Max.X > words.Max.X && bounds.Max.Y > words.Max.Y, $"the hint {words} on {plate}");
    }

    private static UIEquipShopItem BoxOf(GameDriver game, int id) => game.Find<UIEquipShopItem>(box => box.cfg.id == id);

    private static (string? Error, List<GDRewardItem> Items) Buy(GameDriver game, int id, EMBuyType buyType)
    {
        // Goes past the page and its checks. A reply without data gives an empty list, so callers
        // can count the items of a refused purchase too.
        var reply = game.Await(ShopService.Buy(new() { shopType = (int)ShopType.equipment, id = id, buyType = buyType }));
        return (reply.error, reply.GetData()?.items ?? []);
    }
}
