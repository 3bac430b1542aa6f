/*
 * Runs the game's client against a server in the same process and breaks the connection between
 * them in various ways, to show that requests are carried out once and answered once. Rig holds
 * both sides and the clock: Begin sends without waiting, HoldUntil and RunUntil go on until a
 * condition holds, and Sync makes one more round trip so that earlier pushes have arrived.
 * Rules.DuringPurchase lets a test step in while the server handles Test_Buy.
 */
using Engine;

namespace Server.Tests;

/// <summary>The real client against the real server.</summary>
public sealed class ConnectionTests
{
    [Theory]
    [InlineData(Encoding.X)]
    [InlineData(Encoding.GX)]
    [InlineData(Encoding.NULL)]
    public void LoginMirrorsTheWholeRecordAndLogsNoCredential(string encoding)
    {
        using var rig = new Rig(logIn: false);
        // The same user and second give the same sign, so this is the one to look for in the log.
        var sign = rig.Server.HostKey.SignLogin(Rig.User, rig.Seconds);
        rig.LogIn(encoding);

        Assert.Equal(DreeUtils.O2J(rig.Server.Read()), DreeUtils.O2J(rig.Role));
        // Shows that traffic is logged at all; otherwise the search for secrets below would pass
        // on an empty log.
        Assert.Contains(rig.Logged, entry => entry.Message.Contains("http recieve"));
        string[] secrets = [rig.Token, Rig.User, sign];
        Assert.DoesNotContain(rig.Logged, entry => secrets.Any(entry.Message.Contains));
    }

    [Fact]
    public void ASocketCutBeforeTheReplyCostsNothingAndLosesNothing()
    {
        using var rig = new Rig();
        // Runs inside the purchase, so the socket is gone before reply and push can be sent. Both
        // must reach the client after it reconnects, and the request must be carried out only
        // once: 100 - 30 = 70 coins.
        rig.Rules.DuringPurchase = c =>
        {
            rig.Server.CutSockets();
            c.Push(new GameNotice { content = "meanwhile" });
        };

        ReceiveMsg reply = null!;
        Assert.NotEmpty(rig.TakeErrors(() => reply = rig.Send(new Test_Buy { price = 30 })));
        rig.Sync();

        Assert.Equal(0, reply.code);
        Assert.Equal((70, 70), (rig.Role.coin, rig.Server.Read().coin));
        Assert.Single(rig.Server.RequestsOf<Test_Buy>());
        Assert.Equal("meanwhile", Assert.Single(rig.Pushes<GameNotice>()).content);
    }

    [Fact]
    public void ARestoreBringsBackAllThatTheSessionMayHold()
    {
        using var rig = new Rig();
        var notice = new string('x', 64 * 1024);
        // Enough notices of 64 KB to fill three quarters of what a session may hold. They are
        // pushed after the cut, so the session has to keep them until the client is back.
        var count = (3 * GameServer.MostSessionBytes / 4) / notice.Length;
        rig.Rules.DuringPurchase = c =>
        {
            rig.Server.CutSockets();
            Enumerable.Range(0, count).ToList().ForEach(_ => c.Push(new GameNotice { content = notice }));
        };

        ReceiveMsg reply = null!;
        rig.TakeErrors(() => reply = rig.Send(new Test_Buy { price = 30 }));
        rig.Sync();

        Assert.Equal((0, 70), (reply.code, rig.Role.coin));
        Assert.Equal(count, rig.Pushes<GameNotice>().Count(push => push.content == notice));
        Assert.Null(rig.Closed);
    }

    [Fact]
    public void AClientThatPipelinesWholeRecordRepliesAndAcknowledgesWithItsHeartbeatKeepsItsSession()
    {
        // As many as the server answers one role in a few seconds, each with the whole record of a role of the game's own tables.
        const int Pipelined = 2500;
        using var rig = new Rig(options => options with { Tables = null, ResourceFolder = PackedContent.ResourceFolder });
        // The second round shows that the acknowledgement has really made room and the session
        // goes on.
        for (var interval = 0; interval < 2; interval++)
        {
            List<Task<ReceiveMsg>> replies = [.. Enumerable.Range(0, Pipelined).Select(_ => rig.Begin(new Game_RoleLogin()))];

            // The clock stands meanwhile, so none of them is acknowledged before the last has come.
            rig.HoldUntil(() => replies.All(reply => reply.IsCompleted));
            Assert.All(replies, reply => Assert.Equal(0, rig.Await(reply).code));
            Assert.InRange(rig.Await(replies[^1]).body!.Length, 3000, 4000);
            // At 3000 bytes or more each, 2500 unacknowledged replies are at least 7.5 million
            // bytes, which must still fit the limit.
            Assert.InRange(rig.Server.SessionBytes, Pipelined * 3000, GameServer.MostSessionBytes);

            // Just over five seconds let the heartbeat go out, and with it the acknowledgement
            // that empties the session.
            rig.StepBy(5.1);
            rig.Settle();
            Assert.Equal(0, rig.Server.SessionBytes);
        }

        Assert.Null(rig.Closed);
    }

    [Fact]
    public void EveryPurchaseIsPaidOnceWhereverTheSocketBreaks()
    {
        using var rig = new Rig();
        var random = new Random(3);
        var replies = new List<Task<ReceiveMsg>>();
        rig.TakeErrors(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                replies.Add(rig.Begin(new Test_Buy { price = 1 }));
                // The server cuts, the client breaks off, the reply is awaited, or nothing
                // happens. The fixed seed repeats the same sequence in each run.
                Action[] mishaps = [rig.Server.CutSockets, rig.Connection.Interrupt, () => Finish(rig, replies[^1]), () => { }];
                mishaps[random.Next(mishaps.Length)]();
            }

            Finish(rig, rig.Begin(new Role_CheckInfo()));
        });

        Assert.All(replies, reply => Assert.Equal(0, rig.Await(reply).code));
        // 100 coins for 100 purchases at 1: a lost one would leave a coin over, and one paid twice
        // would leave a later one refused.
        Assert.Equal((0, 100), (rig.Role.coin, rig.Role.items[TestRules.Ticket].num));
        Assert.Equal(DreeUtils.O2J(rig.Server.Read()), DreeUtils.O2J(rig.Role));
    }

    [Fact]
    public void WaitingRequestsEndTenSecondsAfterTheServerIsGone()
    {
        using var rig = new Rig();
        rig.Server.Dispose();

        rig.TakeErrors(() =>
        {
            var waiting = rig.Begin(new Test_Buy());
            // Waits until the client has noticed the loss, so that the ten seconds are measured
            // from the start of its reconnecting.
            rig.HoldUntil(() => rig.Logged.Any(entry => entry.Message.Contains("OnReconnectingEnter")));
            Assert.InRange(rig.RunUntil(() => waiting.IsCompleted), 10, 10.1);
            Assert.Equal((-5, "canceled"), (waiting.Result.code, waiting.Result.error));
        });

        Assert.Equal(new CloseReason(-2, "connect timeout"), rig.Closed);
        Assert.Equal("offline", rig.Send(new Test_Buy()).error);
    }

    [Fact]
    public void AnIdleConnectionStaysUp()
    {
        using var rig = new Rig();
        var attempts = 0;
        rig.Connection.OnPreconnect += _ => attempts++;

        rig.Idle(seconds: 180);
        rig.Sync();

        Assert.Equal(0, attempts);
        Assert.Equal(Clock.UtcNow.ToUnixTimeMilliseconds(), Veltra.K9v.TimeUtil.ServerTime);
    }

    [Fact]
    public void ARestartedServerEndsTheOldSessionInsteadOfLoopingOnIt()
    {
        using var rig = new Rig();
        rig.Server.Dispose();
        // The new server does not know the old session, so the client must give up with
        // AUTH_ERROR; a new login then works.
        rig.StartServer();

        rig.TakeErrors(() => rig.HoldUntil(() => rig.Closed != null));

        Assert.Equal(ErrorCode.AUTH_ERROR, rig.Closed?.code);
        rig.LogIn();
    }

    [Fact]
    public void ANewerLoginEndsTheOlderSession()
    {
        using var rig = new Rig();
        var token = rig.Authenticate(rig.HostLogin(rig.Server.HostKey)).GetData()!.roleToken;
        using var newer = new RawSocket(rig.Server.Url, token);

        rig.TakeErrors(() => rig.HoldUntil(() => rig.Closed != null));

        Assert.Equal(new CloseReason(ErrorCode.NEED_AUTH, "账号已在别处登录"), rig.Closed);
    }

    [Fact]
    public void EveryAwaitedRequestGetsOneReplyInOrderAndOneWayRequestsNone()
    {
        using var rig = new Rig();
        rig.Received.Clear();
        // The purchase for 10 fails inside the rule and gets code 500, with its coins restored;
        // the one for 101 costs more than the 100 at hand and is refused with 1.
        rig.Rules.DuringPurchase = _ => throw new InvalidOperationException("broken rule");

        Task<ReceiveMsg>[] replies =
        [
            rig.Connection.SendAsync(new SendMsg { cmd = "no_suchroute" }),
            rig.Begin(new Room_List()),
            rig.Begin(new Test_Buy { price = 10 }),
            rig.Begin(new Test_Buy { price = 101 }),
        ];
        rig.Connection.Send(Rig.MessageOf(new Room_Start()));
        rig.Connection.Send(new SendMsg { c = IsolateRoomService.FrameMsgCommand, data = new Room_FrameMsg() });
        rig.Sync();

        Assert.Equal([1, 1, 500, 1], replies.Select(reply => rig.Await(reply).code));
        // The one-way messages leave no trace among the replies. The last entry is the request
        // that Sync itself sends.
        Assert.Equal(
            ["no_suchroute", "room_list", "test_buy", "test_buy", "role_checkinfo"], rig.Received.Select(msg => msg.cmd));
        Assert.Equal(100, rig.Server.Read().coin);
        Assert.Contains("broken rule", Assert.Single(rig.TakeServerLog()));
    }

    [Fact]
    public void PushesWaitUntilTheClientHasLoaded()
    {
        using var rig = new Rig(logIn: false);
        rig.LogIn(finishLoading: false);

        // The reward changes the client's record at once, but its push is held back until
        // Role_FinishLoading. Requests work meanwhile: 200 - 50 = 150.
        rig.Edit(c => c.PushRewards(c.Grant.Reward(1)));
        Assert.Equal(200, rig.Role.coin);
        Assert.Empty(rig.Pushes<Role_CommonReward>());

        rig.Succeed(new Test_Buy { price = 50 });
        rig.Connection.Send(Rig.MessageOf(new Role_FinishLoading()));
        rig.Sync();
        Assert.Single(rig.Pushes<Role_CommonReward>());
        Assert.Equal(150, rig.Role.coin);
    }

    [Fact]
    public void AStagedRefusalHoldsForOneRequest()
    {
        using var rig = new Rig();
        rig.Server.RefuseNext<Test_Buy>("暂停营业");

        Assert.Equal("暂停营业", rig.Refused(new Test_Buy()));
        rig.Succeed(new Test_Buy());
    }

    // An attempt that was cut while it opened is repeated only after a second, so the clock has to move.
    private static void Finish(Rig rig, Task reply) => rig.HoldUntil(() =>
    {
        // The clock stands while an answer from the server is due, so that no timeout runs out
        // merely because the real network takes its time.
        rig.StepBy(rig.Connection.AwaitsServer ? 0 : 0.05);
        return reply.IsCompleted;
    });
}
