/*
 * Tests the weapon tab of the shop, where one standing offer is joined by limited offers that
 * follow each other as seasons. Seasons and LengthOf take the expected values from the same
 * configuration tables as the game, so most expectations move with the data. Two tests shift the
 * clock through Restart to reach a season's end or the next season, and then open the shop again.
 * OfferOf and ShownSeason find the offers in the opened shop.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zelmir;

namespace Game.Tests;

/// <summary>The weapon offers: their previews, their seasons and their draws.</summary>
public class OfferTests
{
    /// <summary>
    /// The id of the offer that has no end; the other goods of the weapon shop count as seasons.
    /// </summary>
    private const int Standing = 2;

    [Fact]
    public void AnOfferCountsDownPlaysItsPreviewAndGoesWhenItEnds()
    {
        using var game = MetaSteps.BootShopper(diamonds: 9999);

        // The last season, which no other follows.
        var seasonal = Seasons[^1].id;
        var end = DateTimeOffset.Parse(Configs.WeaponShopItem.map[seasonal].endTime + "Z");
        // Restarts with the clock 150 seconds before the end. The countdown drops the odd half
        // minute, so it starts at 2 minutes, and the rest of the test can wait for the end itself.
        game.Restart(end - game.Time.GetUtcNow() - TimeSpan.FromSeconds(150));
        var shop = game.OpenShop("神器");
        var offer = OfferOf(game, seasonal);
        game.Expect("剩余时间:  0小时2分钟", offer);
        game.Run(0.7);
        game.Screenshot("shop-offers");
        // ToArray takes a copy; a reference to the texture's own pixels could change along with
        // the video and would then always compare equal.
        var picture = offer.videoRenderTexture!.Pixels.ToArray();
        game.Run(0.5);
        Assert.NotEqual(picture, offer.videoRenderTexture.Pixels);

        game.Tap(offer.leftBtn);
        game.Window<UIPopShopReward>();
        var frame = offer.videoPlayer.Frame;
        game.Close<UIPopShopReward>();
        // The frame is noted while the result window covers the shop. At most 3 frames may pass
        // until it has closed, so the preview has to stand still underneath.
        Assert.InRange(offer.videoPlayer.Frame - frame, 0, 3);

        game.Tap("钻石", shop.tabBtnGroup);
        // Leaving the tab gives up the texture, and coming back must create it again and play on
        // past frame 5.
        Assert.Null(offer.videoRenderTexture);
        game.Tap("神器", shop.tabBtnGroup);
        game.RunUntil(() => offer.videoPlayer.Frame > 5);
        // The text changes once less than 2 minutes are left, about 30 seconds after the restart.
        // The offer itself goes when the remaining time has run out, which the 100 seconds allow
        // for.
        game.RunUntil(() => offer.countDownText.Text == "剩余时间:  0小时1分钟", within: 61);
        game.RunUntil(() => !offer.Exists(), within: 100);
        game.Run(1);
        game.Screenshot("shop-offers-standing");
        Assert.Equal(Standing, Assert.Single(shop.Node.GetAllInChildren<UIWeaponShopItem>()).id);
        game.ExpectNo("剩余时间");
        // The window no longer offers the season, so the request is sent directly to show that the
        // server checks the dates too.
        var late = game.Await(ShopService.Buy(new() { shopType = 2, id = seasonal, buyType = EMBuyType.one }));
        Assert.Equal("不在活动时间内", late.error);
    }

    [Fact]
    public void TheStarWeaponArrivesOnItsDrawInTheColourOfItsQuality()
    {
        using var game = MetaSteps.BootShopper(diamonds: 9999);
        var row = Seasons.Single(UIShopWeaponView.IsValid);
        var seasonal = row.id;
        // Sets the draw counter 10 short of the guaranteed draw: with a guarantee at 60 it would
        // be 50. The ten draws of the right button then must include the star weapon, whatever
        // chance gives.
        var counted = new GDShopGoodsInfo { drawCounter = { [1] = row.mustGiveReward[1][0] - 10 } };
        game.EditRole(role => role.shop.shopInfo[2] = new() { shopItems = { [seasonal] = counted } });
        game.OpenShop("神器");
        game.Expect($"再抽10次必得{Configs.Weapon.map[row.previewWeaponId].name}");
        game.Tap(OfferOf(game, seasonal).rightBtn);
        var pop = game.Window<UIPopShopReward>();
        game.Expect("再开10次", pop);
        game.Run(0.5);
        game.Screenshot("shop-result-weapons");

        var cells = pop.contentRoot.GetAllInChildren<UIEquipItem>();
        var starIcon = ResourceManager.Instance.LoadSprite(Configs.Weapon.map[row.previewWeaponId].iconPath);
        var purple = Color.Parse(UICommonSlotWithQuality.qualityBg[(int)EQuality.Purple]);
        Assert.Equal(10, cells.Count);

        // It comes at step 4, which is purple; the fourth colour would be gold.
        var star = cells.First(cell => cell.icon.Sprite == starIcon);
        Assert.Equal((purple, true), (star.bgImg.Color, star.gmBorder.Active));

        // The weapon is the player's by now, so a tap shows its details, without the buttons that would change it.
        game.Tap(star);
        var details = game.Window<UIWeaponMessagePop>();
        game.Screenshot("shop-result-details");
        Assert.False(details.btnEquip.Node.ActiveInTree || details.btnLevelUp.Node.ActiveInTree);
        game.Close<UIWeaponMessagePop>();
        game.Close<UIPopShopReward>();
    }

    [Fact]
    public void TheLimitedOfferCountsDownDaysOfItsSeasonAndTheNextSeasonFollows()
    {
        using var game = MetaSteps.BootShopper();

        // The seasons follow each other without a gap, so that exactly one is open at any time of the run.
        foreach (var (before, after) in Seasons.Zip(Seasons.Skip(1)))
        {
            // Compares neighbours, so this also requires the configuration to list the seasons in
            // order of time.
            Assert.Equal(before.endTime, after.beginTime);
        }

        Assert.All(Seasons, season => Assert.InRange(LengthOf(season), TimeSpan.FromDays(14), TimeSpan.FromDays(28)));
        var shop = game.OpenShop("神器");
        var first = ShownSeason(shop);
        // Moving on by the whole length of a season lands as far into the next one as the player
        // was into this one: from day 3 of 14 to day 3 after the change.
        game.Restart(LengthOf(first));
        shop = game.OpenShop("神器");
        Assert.Equal(Seasons.Single(season => season.beginTime == first.endTime).id, ShownSeason(shop).id);
    }

    /// <summary>
    /// The edges of the units: 61 minutes are shown in hours and minutes, and so are exactly 24
    /// hours, while 25 hours switch to days. Less than a second falls back to zero days and hours.
    /// </summary>
    [Theory]
    [InlineData(999, "0天0小时")]
    [InlineData(3_660_000, "1小时1分钟")]
    [InlineData(86_400_000, "24小时0分钟")]
    [InlineData(90_000_000, "1天1小时")]
    public void TheCountdownChoosesItsUnits(long milliseconds, string text) =>
        Assert.Equal("剩余时间:  " + text, UIWeaponShopItem.TimeLeftText(TimeSpan.FromMilliseconds(milliseconds)));

    /// <summary>
    /// Keeps the order of the configuration, on which the tests rely when they take the last season
    /// or pair neighbours.
    /// </summary>
    private static WeaponShopItem[] Seasons =>
        [.. Configs.ShopWeapon.map[1].goods.Where(id => id != Standing).Select(id => Configs.WeaponShopItem.map[id])];

    /// <summary>
    /// The dates carry no zone, and without the added Z they would be read in the machine's local
    /// time, where a clock change could shift the length by an hour.
    /// </summary>
    private static TimeSpan LengthOf(WeaponShopItem season) =>
        DateTimeOffset.Parse(season.endTime + "Z") - DateTimeOffset.Parse(season.beginTime + "Z");

    /// <summary>The one limited offer that the shop shows, whose countdown is in days and shorter than its season.</summary>
    private static WeaponShopItem ShownSeason(MainUIShop shop)
    {
        var shown = Assert.Single(shop.Node.GetAllInChildren<UIWeaponShopItem>(), offer => offer.id != Standing);
        // Accepts only the form with days and hours, so a countdown that has already changed to
        // hours and minutes fails with its text as the message.
        var left = Regex.Match(shown.countDownText.Text, @"^剩余时间:  (\d+)天(\d+)小时$");
        Assert.True(left.Success, shown.countDownText.Text);
        var (days, hours) = (int.Parse(left.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(left.Groups[2].Value, CultureInfo.InvariantCulture));
        Assert.InRange(new TimeSpan(days, hours, 0, 0), TimeSpan.FromDays(1), LengthOf(shown.cfg));
        return shown.cfg;
    }

    private static UIWeaponShopItem OfferOf(GameDriver game, int id) => game.Find<UIWeaponShopItem>(offer => offer.id == id);
}
