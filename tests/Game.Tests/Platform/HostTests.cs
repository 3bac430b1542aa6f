/*
 * Runs the booted game against the desktop host, which answers ads, payments, dialogs, the
 * clipboard and analytics. Most tests follow one request from the game's manager through the host
 * and back; some put an answer of their own into Host.Actions to force a failure. Till replaces
 * the server's payment rules to supply orders in several shapes. The last tests deal with the
 * analytics file, which sets itself aside at the start when it has grown too long.
 */
using System.Text.Json;
using Desktop;
using Server;
using Veltra;
using Veltra.Dree;

namespace Game.Tests;

public class HostTests
{
    [Theory]
    [InlineData("finish", "success")]
    [InlineData("cancel", "closed")]
    [InlineData("fail", "")]
    public void AnAdEndsWithOneOutcome(string outcome, string callback)
    {
        using var game = GameDriver.Boot();
        if (outcome == "fail")
        {
            // The host refuses with code 4, which turns up again in the message the player sees.
            game.Host.Actions["show_ad"] = request => request.Refuse(new { placementId = Global.AdId }, 4);
        }

        var called = "";
        AdManager.Instance.ShowAd(() => called += "success", () => called += "closed", "here", "");
        // A second ad is asked for while the first is under way. It must be ignored: one overlay,
        // and no "second" in the callbacks.
        AdManager.Instance.ShowAd(() => called += "second", () => called += "second", "again", "");
        Assert.Single(UIRoot.Instance.LoadingLayer.Children);
        switch (outcome)
        {
            case "finish":
                game.Run(1.5);
                game.Screenshot("host-ad");
                game.WatchAd();
                break;
            case "cancel":
                game.SkipAd();
                break;
            default:
                game.Expect("获取广告失败 4: {");
                break;
        }

        // Waits out a whole ad, so that a late notice would show up as a second callback.
        game.Run(AdScreen.Seconds);
        // A failed ad calls neither callback, so the text stays empty.
        Assert.Equal(callback, called);
        Assert.Empty(UIRoot.Instance.LoadingLayer.Children);
        Assert.Equal(
            $$"""{"click_from":"here","result_type":"{{outcome}}","ext":""}""",
            Assert.Single(game.Events("c_click_ad")).ToString());
    }

    [Fact]
    public void AFailedPreloadLeavesNoOverlayAndAReleasedManagerHearsNothing()
    {
        using var game = GameDriver.Boot();
        var called = false;
        // The preload is answered at once with a failure, so the ad is not shown; one error is
        // logged and the overlay goes away.
        game.Host.Actions["preload_ad"] = request => request.Answer(new { callbackName = "onAdFailed" });
        AdManager.Instance.ShowAd(() => called = true, () => called = true, "", "");
        Assert.Contains("onAdFailed", Assert.Single(game.TakeErrors(() => game.Step(3))));
        Assert.Empty(UIRoot.Instance.LoadingLayer.Children);

        game.Host.Actions["preload_ad"] = AdScreen.Preload;
        AdManager.Instance.ShowAd(() => called = true, () => called = true, "", "");
        game.Expect("秒后获得奖励");
        // The manager is released while the ad is playing, so the finished ad has nobody left to
        // tell, and no event is written either.
        AdManager.Instance.Release();
        game.WatchAd();
        Assert.False(called);
        Assert.Empty(game.Events("c_click_ad"));
    }

    [Fact]
    public void APaymentGoesFromTheOrderThroughTheHostToTheServer()
    {
        var till = new Till();
        using var game = GameDriver.Boot(new GameSetup { Server = options => options with { Rules = [till] } });
        Buy("text", "¥6.00");
        game.Screenshot("host-pay");
        game.ConfirmPayment();
        // The price on show comes from the order's own money, 3050 fen, and not from the 600 in
        // moneyFen.
        Buy("document", "¥30.50");
        game.Tap("取消");
        Buy("no id", "¥1.00");
        var asked = game.HostRequests.Last(request => request.Action == "show-pay-dialog").Extra;
        // An order without an id must not be sent with a made-up one: the property may be missing
        // or null, but not a string.
        Assert.NotEqual(JsonValueKind.String, asked.TryGetProperty("orderId", out var id) ? id.ValueKind : JsonValueKind.Undefined);
        game.Tap("取消");
        game.Step(2);
        // Three dialogs were opened and one was confirmed, so the server hears of one paid order.
        Assert.Equal([$"{game.Role.id}-1"], till.Paid);

        // Neither an empty order nor a refused one may get as far as the host, so the count of
        // dialogs stays at 3.
        Buy("nothing", "创建订单失败c");
        Buy("refused", "商品不存在");
        Assert.Equal(3, game.HostRequests.Count(request => request.Action == "show-pay-dialog"));

        void Buy(string goodsId, string shown)
        {
            PayManager.Instance.TaskCreateOrder(goodsId).Forget();
            game.Expect(shown);
            game.Run(0.5);
        }
    }

    [Fact]
    public void EveryQuestionToTheHostIsAnsweredLater()
    {
        using var game = GameDriver.Boot();
        Platform.SetClipboardText(new() { text = "厨师|1" }).Forget();
        // Asked before the write has been answered, the read must still return the new text, so
        // the host has to keep the order of requests.
        var (clipboard, switches) =
            (Platform.GetClipboardText(), Platform.CheckSwitches(new() { switchIdList = ["x", "android_audit"] }));
        Task[] refused =
        [
            Platform.ShareMsg(new()), Platform.ShareWxMiniGameCard(new()), Platform.GetWechatGroupQrCode(new()),
            Platform.GetTapTapAchievement(new()), VeltraNative.AccountHandler.DeleteAccount(),
        ];
        Task[] granted = [clipboard, switches, Platform.GetNotice(new()), Platform.Logout()];
        // A task that was complete at once would let calling code run on in the same frame; all
        // nine must still be open here.
        Assert.DoesNotContain([.. refused, .. granted], task => task.IsCompleted);
        game.Step(2);
        Assert.All(refused, task => Assert.IsType<VeltraNative.HostException>(task.Exception?.InnerException));
        Assert.All(granted, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.Equal(("厨师|1", "厨师|1"), (Clipboard.Text, game.Await(clipboard).text));
        // The values follow the order of the asked ids: x is unknown to the host, while
        // android_audit is known and closed.
        Assert.Equal([SwitchStatus.NotConfigured, SwitchStatus.Closed], game.Await(switches).Values);

        var modal = Platform.ShowModal(new() { title = "提示", content = "真的要离开吗？", showCancel = true });
        game.Tap("取消");
        game.Step();
        Assert.True(game.Await(modal).cancel);

        Platform.ShowLoading(new() { title = "请稍候" });
        game.Expect("请稍候");
        game.Screenshot("host-busy");
        Platform.HideLoading();
        game.ExpectNo("请稍候");

        string? back = null;
        Platform.OnBackBtnTap(result => back = result.errMsg);
        // On the desktop the Escape key stands in for the back button.
        game.HitKey(Key.Escape);
        Assert.Equal("OnBackBtnTap:ok", back);
    }

    [Fact]
    public void ThirtyErrorsFromAnyThreadGiveTwentyOneReports()
    {
        using var game = GameDriver.Boot();
        game.TakeErrors(() =>
        {
            Log.Warning("not reported");
            Log.Exception(new InvalidOperationException("first"));
            // The upper bound is exclusive, so this logs 29 errors and makes 30 with the
            // exception. The warning above is not counted.
            Parallel.For(1, 30, i => Log.Error($"error {i}"));
            game.Step();
        });
        var reports = game.Events("c_error_event");
        Assert.Equal(21, reports.Count);
        // The exception was logged before the other threads started, so it must be the first
        // report.
        Assert.Equal("Exception", reports[0].GetProperty("log_type").GetString());
        Assert.Equal(
            21,
            File.ReadLines(Path.Combine(game.DataFolder, AnalyticsFile.FileName)).Count(line => line.Contains("c_error_event")));
    }

    /// <summary>Starts, one a letter, each after events that took the file past 4 MB; those marked "-" wrote a few.</summary>
    [Theory]
    [InlineData("A B C", "C B")]
    [InlineData("A - - B - -", "B A")]
    public void ALongAnalyticsFileIsSetAsideAmongTheTwoKept(string starts, string kept)
    {
        // After A, B and C the newest file set aside is C, then B, and A is gone. In the second
        // case the short starts stay below the limit, so their lines remain in the file and go
        // aside together with B.
        using var data = new TempFolder();
        var path = data[AnalyticsFile.FileName];
        foreach (var start in starts.Split())
        {
            File.AppendAllText(path, start == "-" ? "-\n" : start + new string(' ', 4 << 20) + "\n");
            // Creating the object is what looks at the length and sets the file aside.
            _ = new AnalyticsFile(data.Path);
        }

        // The third age is looked up as well, to show that no more than two files are kept.
        var aged = Enumerable.Range(1, 3).Select(age => FileTurnover.Aged(path, age)).Where(File.Exists);
        var letters = aged.Select(file => string.Concat(File.ReadAllText(file).Where(char.IsAsciiLetter)));
        Assert.Equal(kept, string.Join(' ', letters));
    }

    /// <summary>A folder where a long file is set aside stops no start, and the events go on in the long file.</summary>
    [Fact]
    public void AFolderWhereALongAnalyticsFileIsSetAsideCostsNoEvent()
    {
        using var data = new TempFolder();
        var path = data[AnalyticsFile.FileName];
        File.WriteAllText(path, new string(' ', (4 << 20) + 1));
        // A folder under the name the long file should get makes the move fail.
        Directory.CreateDirectory(FileTurnover.Aged(path, 1));
        using var game = GameDriver.Boot(new GameSetup { DataFolder = data.Path });
        game.TakeErrors(() =>
        {
            Log.Error("after the long file");
            game.Step();
        });
        Assert.Single(game.Events("c_error_event"));
        // The first 4 MB and one character are the blanks written above, so the event must have
        // been added behind them.
        Assert.Contains("after the long file", File.ReadAllText(path)[((4 << 20) + 1)..]);
    }

    private sealed class Till : Rules
    {
        public List<string> Paid { get; } = [];

        /// <summary>
        /// The goods id chooses the shape of the order and not an article: a text made by the
        /// regular rules from the first shop item, a document, a document without an id, nothing at
        /// all, or a refusal.
        /// </summary>
        public static Pay_CreateOrderR CreateOrder(RoleContext c, Pay_CreateOrder request) => new()
        {
            moneyFen = 600,
            orderInfo = request.goodsId switch
            {
                "text" => PayRules.CreateOrder(c, new() { goodsId = c.Tables.PayShopItem.list[0].goodsId }).orderInfo,
                "document" => new DreeDocument { ["orderId"] = "order-2", ["money"] = 3050 },
                "no id" => new DreeDocument { ["money"] = 100 },
                "nothing" => null,
                _ => throw new Refusal("商品不存在"),
            },
        };

        public override void OnOrderPaid(RoleContext c, string orderId) => Paid.Add(orderId);
    }
}
