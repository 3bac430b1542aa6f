/*
 * Checks what the network layer does with the server's messages after login: the change of day,
 * lost and restored connections, pushed notices and pushed rewards. Each test boots a game into
 * its world, listens on the shared EventDispatcher, makes the server push, refuse or hang up, and
 * steps the game until the effect shows. Refusals are queued before the push or tick that causes
 * the request, and errors they log are collected through TakeErrors.
 */
using Zelmir;

namespace Game.Tests;

public class NetTests
{
    [Fact]
    public void TheTickAfterLocalMidnightAsksForTheNewDayUntilItIsGranted()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), null, null);
        // Twelve seconds before midnight in a fixed zone eight hours ahead of UTC, where it is
        // still afternoon, so a day counted in UTC would not turn during the run.
        var beforeMidnight = new DateTimeOffset(2027, 3, 10, 23, 59, 48, zone.BaseUtcOffset);
        using var game = GameDriver.Boot(new GameSetup { Time = new SteppedTime(beforeMidnight, zone) });
        var days = 0;
        EventDispatcher.Instance.AddListener(EventType.CrossDay, () => days++);
        RunUntilSecond(14);
        // The day has turned by now, but the request comes only with a later tick, between seconds
        // 14 and 17.
        Assert.Empty(game.Requests<Role_CrossDay>());

        game.Server.RefuseNext<Role_CrossDay>("忙");
        Assert.Equal(["跨天失败, 忙"], game.TakeErrors(() => RunUntilSecond(17)));
        RunUntilSecond(40);
        // Two requests but one event: the refused one is asked again, and listeners hear of the
        // new day only when it is granted.
        Assert.Equal((2, 1), (game.Requests<Role_CrossDay>().Count, days));

        game.PassTime(TimeSpan.FromDays(1));
        game.Run(6);
        Assert.Equal(2, days);

        void RunUntilSecond(int second) => game.RunUntil(() => Clock.RealTime >= second);
    }

    [Fact]
    public void ARestoredConnectionIsRelayedAndSoIsItsEnd()
    {
        using var game = GameDriver.Boot();
        List<string> heard = [];
        EventDispatcher.Instance.AddListener<int>(EventType.OnPreconnect, attempt => heard.Add($"attempt {attempt}"));
        EventDispatcher.Instance.AddListener(EventType.OnConnected, () => heard.Add("connected"));
        // The first argument is ignored. The text is what the server gave as its reason for ending
        // the session.
        EventDispatcher.Instance.AddListener<int, string>(EventType.OnDisconnected, (_, error) => heard.Add(error));
        game.TakeErrors(() =>
        {
            // A cut socket is restored by a new attempt, whereas an ended session is final. The
            // exact list below also shows that the cut raised no disconnect event.
            game.Server.CutSockets();
            game.Settle();
            game.RunUntil(() => heard.Contains("connected"));
            game.Server.EndSessions("再见");
            game.Settle();
            game.Step(2);
        });
        Assert.Equal(["attempt 1", "connected", "再见"], heard);
    }

    [Fact]
    public void PushesReachTheScreenAndTheEventBus()
    {
        using var game = GameDriver.Boot();
        game.OnServer(c => c.Push(new GameNotice { content = "今晚开饭" }));
        game.Expect("今晚开饭");

        Role_RevengeSuccessNotice? notice = null;
        EventDispatcher.Instance.AddListener<Role_RevengeSuccessNotice>(
            EventType.ZelmirMonsterRevengeSuccessNotice, push => notice = push);
        // Both pushes make the client ask the server something in turn. Refusing those requests
        // makes each one visible as a logged error.
        game.Server.RefuseNext<Role_CheckInfo>("忙");
        game.Server.RefuseNext<Pay_CheckOrder>("忙");
        var errors = game.TakeErrors(() => game.OnServer(c =>
        {
            c.Push(new Role_RevengeSuccessNotice());
            c.Push(new Pay_OrderFinishedP { orderId = "o7" });
        }));
        Assert.NotNull(notice);
        Assert.Contains("复仇成功检测buff失败, 忙", errors);
        Assert.Contains("领奖失败, orderId: o7, 忙", errors);
    }

    [Fact]
    public void APushIsHandledOnceAfterTheGameIsReloadedTwiceOnTheSameConnection()
    {
        using var game = GameDriver.Boot(new GameSetup { Debug = true });
        for (var reload = 0; reload < 2; reload++)
        {
            game.Tap("调试");
            game.Tap("测试重载");
            // The old world must be seen to close first, or the wait for the world could be met by
            // the one being left.
            game.RunUntil(() => !game.IsInWorld);
            game.RunIntoWorld();
        }

        game.OnServer(c => c.Push(new Pay_OrderFinishedP { orderId = "o7" }));
        game.Run(1);

        // Handlers added again on each entry without removing the old ones would answer this push
        // three times, once for the boot and once per reload.
        Assert.Single(game.Requests<Pay_CheckOrder>());
    }

    [Fact]
    public void APushedRewardIsShownButAnOrderThatBringsNothingIsNot()
    {
        using var game = GameDriver.Boot();
        var payments = 0;
        EventDispatcher.Instance.AddListener(EventType.PaymentFinished, () => payments++);
        game.OnServer(c => c.Push(new Pay_OrderFinishedP { orderId = "o7" }));
        game.Run(1);
        // The order is checked with the server, but as it brings nothing, no payment is announced
        // and no reward window opens.
        Assert.Equal((1, 0), (game.Requests<Pay_CheckOrder>().Count, payments));
        Assert.False(game.IsOpen<UIPopReward>());

        var coins = game.Role.coin;
        game.OnServer(c =>
        {
            c.Grant.Coins(77);
            c.PushRewards(c.Granted);
        });
        game.Window<UIPopReward>();
        Assert.Equal(coins + 77, game.Role.coin);
    }

    [Fact]
    public void TheLoginHoldsWhenItsTimeStampOutgrowsThirtyTwoBits()
    {
        // In seconds this is 2209032000, above the signed 32-bit limit of 2147483647 that is
        // reached in January 2038. A stamp narrowed to an int would turn negative or throw.
        var time = new SteppedTime(new DateTimeOffset(2040, 1, 1, 12, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc);
        using var game = GameDriver.Boot(new GameSetup { Time = time });
        Assert.Single(game.Requests<Game_RoleLogin>());
    }
}
