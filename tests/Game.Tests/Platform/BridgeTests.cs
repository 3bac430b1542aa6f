/*
 * Checks the message bridge between the game and its native host, with SdkStage in the host's
 * place: it records what is sent and delivers replies by hand. A call writes a JSON message with
 * an action and an extra, and a later reply with that action settles the task the call returned.
 * Requests of one kind share a single waiting place, except for switch checks, which are told
 * apart by a sequence number. Messages the host starts itself go to listeners. Pending requests
 * and listeners live in the bridge's shared state, so each test opens a stage of its own before
 * its first call.
 */
using Veltra;
using VeltraNative;

namespace Game.Tests;

public class BridgeTests
{
    /// <summary>
    /// Each entry pairs a call with the action and the extra it must produce. The texts are
    /// compared whole, so the order of properties, the nulls and the filled-in defaults all count:
    /// no data is "null" for a logout but "{}" for hiding the loading sign. Custom switch options
    /// appear twice, under defCustomParams and beside it.
    /// </summary>
    private static readonly (Action Call, string Action, string Extra)[] Requests =
    [
        (() => Platform.Init(new()), "game-init", """{"plixVersion":"1.9.8","hideProtocolView":false}"""),
        (() => Platform.Login(LoginType.Update), "user_login_show_dialog", """{"isHiddenClose":true,"agreeProtocol":false}"""),
        (() => Platform.Logout(), "user-logout", "null"),
        (() => Platform.Pay(new() { orderId = "o1", money = 600 }), "show-pay-dialog", """{"orderId":"o1","money":600}"""),
        (Platform.HideLoading, "hide_loading", "{}"),
        (() => Platform.CheckSwitches(new() { switchIdList = ["a"], customOptions = { ["nickName"] = "n" } }),
            "get-check-switchs",
            """{"defCustomParams":{"nickName":"n"},"sequence":1,"switchIdList":["a"],"nickName":"n"}"""),
        (() => Platform.ShowModal(new()), "sdk-alert",
            """{"cancel":false,"actionText":"确定","showCancel":false,"cancelText":"取消","message":"   ","title":"  "}"""),
        (() => Platform.GetNotice(new() { param2 = "x" }), "get-notice-info", """{"tp":3,"p2":"x"}"""),
        (() => DeviceHandler.ShowAppComment(new() { state = "s" }), "show-inapp-comment", """{"state":"s"}"""),
        (() => TGAManager.Instance.UserSetOnce("e", null), "report_log_post",
            """{"eventName":"e","eventType":"user_setOnce","extra":{}}"""),
        (() => Platform.SwitchTapTapAchievementToast(new() { isOpen = true }), "taptap-achievement-toast", """{"type":1}"""),
        (() => Platform.ShareMsg(new() { id = "invite", query = "a=1" }), "user-share-by-view",
            """
            {"wechatId":"","qqAppId":"","wechatPath":"/pages/index/index?a=1","qqPath":"/pages/index/index?a=1",
            "shareTypeNameEn":"invite-appshare","miniprogramType":0,"webpageUrl":null,"isDisableForward":false,
            "isWithShareTicket":true,"isSuccessNoWX":false}
            """.ReplaceLineEndings("")),
    ];

    [Fact]
    public void RequestsAreWrittenAsTheHostExpects()
    {
        using var sdk = new SdkStage();
        Array.ForEach(Requests, request => request.Call());
        // The messages must also leave in the order of the calls, one for each.
        Assert.Equal(Requests.Select(request => $$"""{"action":"{{request.Action}}","extra":{{request.Extra}}}"""), sdk.Sent);
    }

    [Fact]
    public void AReplyGoesToItsActionWhateverItsDataMentions()
    {
        using var sdk = new SdkStage();
        var (init, notices) = (Platform.Init(new()), Platform.GetNotice(new()));
        // The title mentions another action that is waiting. The reply must be matched by its
        // action and not by a search through its whole text.
        sdk.Reply("get-notice-info", """{"list":[{"title":"about game-init","content":"5L2g5aW9"}]}""");
        Assert.Equal("你好", Assert.Single(sdk.Await(notices)).content);
        Assert.False(init.IsCompleted);

        // The action merely contains the known name here and is still recognised.
        sdk.Reply("re: game-init", """{"gameID":"g","env":2}""");
        Assert.Equal(("g", Env.Audit), (sdk.Await(init).gameId, sdk.Await(init).env));
        // An unknown action is noted in the log and raises no exception.
        sdk.Reply("unheard-of");
        Assert.True(sdk.HasLogged("[PLIX]: 未匹配到任何处理逻辑"));
    }

    [Fact]
    public void OnlyTheNewestRequestOfAKindIsSettledAndOnlyOnce()
    {
        using var sdk = new SdkStage();
        // With nothing waiting, a reply is reported as one error.
        Assert.Single(sdk.TakeErrors(() => sdk.Reply("sdk-alert")));
        // The second request takes the place of the first, whose task then stays open for good.
        var (first, second) = (Platform.ShowModal(new()), Platform.ShowModal(new()));
        sdk.Reply("sdk-alert", """{"action":"cancel"}""");
        // A repeated reply is logged and dropped, so the outcome stays at cancel.
        sdk.Reply("sdk-alert", """{"action":"action"}""");
        Assert.True(sdk.Await(second) is { cancel: true, confirm: false });
        Assert.False(first.IsCompleted);
        Assert.True(sdk.HasLogged("[PLIX]: promise has resolved"));

        var pay = Platform.Pay(new());
        // A message without its result part is rejected with an exception but leaves the payment
        // waiting, so the next reply can still settle it.
        Assert.Throws<InvalidDataException>(() => SDK.NativeSendMsgToPLIX("""{"action":"iap-purchase"}"""));
        // A failure reaches the caller as an exception whose message is the host's whole reply.
        Assert.Equal(sdk.Reply("iap-purchase", errCode: 7), Assert.Throws<HostException>(() => sdk.Await(pay)).Message);
    }

    [Fact]
    public void SecretsStayOutOfTheLog()
    {
        using var sdk = new SdkStage();
        _ = Platform.Init(new() { wxAdSecretKey = "SECRET", gameId = "shown", defaultShareOptionDelegate = () => new() });
        var login = VeltraSdk.VeltraLogin();
        // The timestamp is 4294967296 + 5, one more than 32 bits can count plus 5, and so it
        // arrives as 5 in the request data below.
        sdk.Reply("user_login_show_dialog", """{"encryptCombUser":"SECRET-user","sign":"SECRET-sign","timestamp":4294967301}""");
        sdk.Await(login);
        // The login data itself keeps the user and the sign in full; the log alone must do without
        // them.
        Assert.Equal(
            """{"encryptCombUser":"SECRET-user","timestamp":5,"sign":"SECRET-sign"}""", BridgeJson.Write(VeltraSdk.RequestData));
        // These two show that logging was on, without which the next check would prove nothing.
        Assert.True(sdk.HasLogged("shown") && sdk.HasLogged("weak login successful: "));
        Assert.False(sdk.HasLogged("SECRET"));
    }

    [Theory]
    [InlineData("onReward onRewardedVideoAdClosed yh_adClose", "finish quit")]
    [InlineData("onBannerClose yh_adClose", "quit")]
    [InlineData("yh_adReward yh_adPlayError show onRewardedVideoAdClosed", "fail quit")]
    public void AnAdPaysOnlyForItsOwnReward(string notices, string outcomes)
    {
        // In the first case the reward turns the close into a finish, and the next close is a
        // plain quit because the reward has been used. In the second the banner's close is passed
        // over. In the third the ad fails after its reward, and the ad shown next must not inherit
        // it.
        using var sdk = new SdkStage();
        List<string> heard = [];
        var option = new ShowRewardedVideoAdOption
        {
            id = "p1",
            onFinishClose = () => heard.Add("finish"),
            onQuitClose = () => heard.Add("quit"),
            onFail = _ => heard.Add("fail"),
        };
        // Each case begins with a show of its own; a further "show" in the list starts another ad
        // with the same option.
        foreach (var name in $"show {notices}".Split())
        {
            if (name == "show")
            {
                Platform.ShowRewardedVideoAd(option);
            }
            else
            {
                sdk.Reply("show_ad", $$"""{"callbackName":"{{name}}","placementId":"p1"}""");
            }
        }

        Assert.Equal(outcomes.Split(), heard);
    }

    [Fact]
    public void AFailedSwitchReplyAnswersTheOldestPendingRequest()
    {
        using var sdk = new SdkStage();
        // The four requests take the sequence numbers 1 to 4.
        var asked = Enumerable.Range(0, 4).Select(_ => Platform.CheckSwitches(new() { switchIdList = ["a", "b"] })).ToList();
        sdk.Reply("get-check-switchs", """{"sequence":3,"data":[1]}""");
        // Values are paired with the asked ids by position. The third has no id and is dropped,
        // just as b is left out of the reply above, which has one value.
        sdk.Reply("get-check-switchs", """{"sequence":1,"data":[0,-1,1]}""");
        // A failure without a number goes to the oldest request still open. 1 and 3 are answered,
        // so it is 2, which gets an empty result and no exception.
        sdk.Reply("get-check-switchs", errCode: -1);
        Assert.Equal([true, true, true, false], asked.Select(request => request.IsCompleted));
        // Request 4 is the last one open, and the data of a failed reply is still used.
        sdk.Reply("get-check-switchs", """{"data":[0]}""", errCode: -1);
        Assert.Equal(
            ["""{"a":0,"b":-1}""", "{}", """{"a":1}""", """{"a":0}"""],
            asked.Select(request => BridgeJson.Write(sdk.Await(request))));
    }

    [Fact]
    public void TheHostCallsListenersByName()
    {
        const string Success = """{"meta":{"errCode":0}}""";
        using var sdk = new SdkStage();
        var calls = 0;
        Action<OnShowResult> listener = _ => calls++;
        Platform.OnShow(listener);
        // The same listener is registered twice on purpose: the first message calls it twice, and
        // after one removal the second calls it once. The third reports an error and calls nobody,
        // which makes 3.
        Platform.OnShow(listener);
        Call("VeltraNative.DeviceHandler|OnShowResponse|" + Success);
        Platform.OffShow(listener);
        Call("VeltraNative.DeviceHandler|OnShowResponse|" + Success);
        Call("""VeltraNative.DeviceHandler|OnShowResponse|{"meta":{"errCode":1}}""");
        Assert.Equal(3, calls);

        // A message reads class|method|argument. The four texts break one part each: too many
        // fields, an unknown class, an unknown method, and an argument that is no valid JSON.
        string[] bad =
            ["a|b|c|d", "Nope|b|c", "VeltraNative.DeviceHandler|Nope|c", "VeltraNative.DeviceHandler|OnShowResponse|{"];
        // The faults are logged and not thrown to the caller; the text before the first colon
        // tells them apart.
        Assert.Equal(
            ["Invalid message format", "Class not found", "Method not found", "Exception invoking method"],
            sdk.TakeErrors(() => Array.ForEach(bad, Call)).Select(error => error.Split(':')[0]));

        static void Call(string text) => SDK.Bridge!.CallStaticMethodViaReflection(text);
    }

    [Fact]
    public void TheHostsOwnNoticesCountOnlyWhenTheyReportSuccess()
    {
        using var sdk = new SdkStage();
        sdk.Reply("sdk-get-userId", """{"userId":"u1"}""");
        // The id from the failed notice must not replace the one already known.
        sdk.Reply("sdk-get-userId", """{"userId":"u2"}""", errCode: 1);
        Assert.Equal("u1", UserInfo.UniqueId);

        List<string> heard = [];
        Platform.OnPaySupplement(_ => heard.Add("the facade registers nothing"));
        sdk.Reply("iap-register-supplement");
        PayHandler.OnPaySupplement(result => heard.Add(result.errMsg));
        // Of the two notices sent after the listener was added, the one with an error is kept from
        // it.
        sdk.Reply("iap-register-supplement", errCode: 1);
        sdk.Reply("iap-register-supplement");
        Assert.Equal(["OnPaySupplement:ok"], heard);
    }

    [Fact]
    public void AnAchievementsTypeIsReadExactly()
    {
        using var sdk = new SdkStage();
        var known = Platform.GetTapTapAchievement(new() { id = "x" });
        // The name equals another action and must not lead the reply astray.
        sdk.Reply("taptap-achievement", """{"achievementName":"show_ad","type":"PLATINUM"}""");
        Assert.Equal(TapTapAchievementType.PLATINUM, sdk.Await(known).type);
        var unknown = Platform.GetTapTapAchievement(new() { id = "x" });
        // The type is matched with its capitals, so a lower-case name is refused, and the error
        // comes out through the awaited task.
        sdk.Reply("taptap-achievement", """{"type":"normal"}""");
        Assert.StartsWith("Not found: normal", Assert.Throws<ArgumentException>(() => sdk.Await(unknown)).Message);
    }

    [Fact]
    public void WhatThisHostLacksCompletesAtOnceWithoutAMessage()
    {
        using var sdk = new SdkStage();
        Assert.IsType<InitResult>(sdk.Await(Platform.DeleteAccount()));
        Assert.Null(sdk.Await(Platform.GetBatteryInfo()));
        // No message was sent and no frame passed, so both tasks were complete when they were
        // returned.
        Assert.Equal((0, 0), (sdk.Sent.Count, Clock.Frame));
    }

    [Fact]
    public void TheClipboardsPauseRunsOnGameTime()
    {
        using var sdk = new SdkStage();
        // With the clock's scale at 0 a second of running does not end the pause, while two steps
        // at normal scale do.
        Clock.Scale = 0;
        var written = Platform.SetClipboardText(new() { text = "x" });
        sdk.Run(1);
        Assert.False(written.IsCompleted);
        Clock.Scale = 1;
        sdk.Step(2);
        Assert.True(written.IsCompleted);
    }

    [Fact]
    public void TheScramblerSwapsHalvesAndUndoesItself()
    {
        // The first call turns the order of the pairs round, ab cd ef gh into gh ef cd ab; the
        // second takes each second character.
        Assert.Equal(("ghefcdab", "ace"), (Encrypted.TransCode("abcdefgh", 2), Encrypted.GetCodeKey("abcdef", 2)));
        var scrambled = Encrypted.Encode("厨师 cook", "abcdefgh", 2, 1, 2);
        // Characters are combined with the key by exclusive or, so the same call with the same key
        // gives the text back.
        Assert.Equal((char)('厨' ^ 'c'), scrambled![0]);
        Assert.Equal("厨师 cook", Encrypted.Encode(scrambled, "abcdefgh", 2, 1, 2));
        // Text that is not valid Base64 still yields a result and no exception.
        Assert.NotEmpty(Encrypted.Base64("not base 64!", false));
    }
}
