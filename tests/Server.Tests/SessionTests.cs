/*
 * Checks how the server keeps, restores and ends a session, by sending it frames over a socket and
 * reading what comes back. A test builds a Rig, takes a token with TokenOf and opens a RawSocket
 * on it, or uses the rig's own client where the client's side matters too. The rig's clock is
 * moved by hand, so the session lifetime is probed with 59 and 61 seconds and no real waiting.
 * What the server does on its own is awaited by polling its request record and SessionBytes, the
 * count of bytes it holds for sessions. Request numbers must start at 1 and leave no gap, since a
 * gap is itself one of the fatal cases.
 */
using System.Net.WebSockets;

namespace Server.Tests;

/// <summary>The server's side of a session, frame by frame.</summary>
public sealed class SessionTests
{
    /// <summary>
    /// The tests compare this with the error of the fatal message letter for letter, so it has to
    /// change together with the server's wording.
    /// </summary>
    private const string BacklogText = "积压的消息过多，连接已断开，请重新登录";

    /// <summary>Requests whose replies are more than a session keeps, whatever the network between takes in.</summary>
    private const int MoreThanASessionKeeps = GameServer.MostSessionMessages + 1;

    /// <summary>
    /// Comes to 200,001 bytes: 100,000 pairs and a closing zero. It serves both as the tail of a
    /// broken frame and as the tail of a broken body, which the server must treat differently.
    /// </summary>
    private static readonly byte[] DeepNest = [.. Enumerable.Repeat<byte[]>([9, 1], 100_000).SelectMany(pair => pair), 0];

    /// <summary>
    /// ABadFrameEndsOnlyItsOwnSession turns these names into bytes. "gap" has no arm of its own
    /// there and takes the default, so a name added here without an arm would quietly test the gap
    /// again.
    /// </summary>
    public static TheoryData<string> BadFrames => ["garbage", "no document", "oversized", "deep", "huge count", "gap"];

    [Fact]
    public void ARestoreReplaysFromItsAckAndRunsNothingTwice()
    {
        using var rig = new Rig(logIn: false);
        var token = TokenOf(rig, "a");
        using var first = new RawSocket(rig.Server.Url, token);
        first.Send(1, new Test_Buy { price = 10 });
        first.Send(2, new Test_Buy { price = 10 });
        Assert.Equal([1, 2], [first.Read().seq, first.Read().seq]);
        rig.Server.CutSockets();
        rig.Time.Advance(TimeSpan.FromSeconds(59));

        // The restore owns to message 1 only, so reply 2 is due again. Request 2 is sent a second
        // time as well, as by a client that never saw its answer.
        using var second = new RawSocket(rig.Server.Url, token, connId: 2, ack: 1);
        second.Send(2, new Test_Buy { price = 10 });

        var replay = second.Read();
        Assert.Equal((2, 2, 2), (replay.seq, replay.resp, replay.ack));
        // The clock has moved 59 seconds since the purchase, so this holds only if a replayed
        // message is stamped when it is sent again.
        Assert.Equal(rig.Time.GetUtcNow().ToUnixTimeMilliseconds(), replay.time);
        // The repeated request is answered by a bare acknowledgement with seq 0, which takes no
        // number of its own. Two purchases at 10 leave 80 coins; had the repeat run, 70 would be
        // left.
        var confirmation = second.Read();
        Assert.Equal((SysCmd.Ack, 0, 2), (confirmation.cmd, confirmation.seq, confirmation.ack));
        Assert.Equal(80, rig.Server.Read().coin);
    }

    [Fact]
    public void BothFormsOfHeartbeatGetOneZeroByte()
    {
        using var rig = new Rig(logIn: false);
        using var socket = new RawSocket(rig.Server.Url, TokenOf(rig, "a"));

        socket.Send([0]);
        socket.Send(RawSocket.Frame(0, SysCmd.Ack));

        Assert.Equal([[0], [0]], [socket.ReadBytes(), socket.ReadBytes()]);
    }

    [Fact]
    public void TheHighestConnectionOfASessionWins()
    {
        using var rig = new Rig(logIn: false);
        var token = TokenOf(rig, "a");
        // Established waits for an echo, so the server has taken connection 1 before 3 is opened,
        // and the order of arrival is certain.
        using var early = Established(new RawSocket(rig.Server.Url, token, connId: 1));
        using var latest = Established(new RawSocket(rig.Server.Url, token, connId: 3));

        Assert.Throws<WebSocketException>(early.ReadBytes);
        Assert.Throws<WebSocketException>(() =>
        {
            // The cut may come before the handshake has been read, or after it.
            using var straggler = new RawSocket(rig.Server.Url, token, connId: 2);
            straggler.ReadBytes();
        });
        // A second echo shows that the late arrival of connection 2 did not disturb connection 3.
        Established(latest);
    }

    /// <summary>
    /// Each row spoils one thing: an absence of 61 seconds where 59 is still allowed, another
    /// session id, or an ack of 5 when only heartbeats were exchanged and no numbered message has
    /// been sent.
    /// </summary>
    [Theory]
    [InlineData(61, 1, 0)]
    [InlineData(0, 2, 0)]
    [InlineData(0, 1, 5)]
    public void ARestoreThatCannotGoOnIsFatal(int secondsAway, long sessId, int ack)
    {
        using var rig = new Rig(logIn: false);
        var token = TokenOf(rig, "a");
        using var first = Established(new RawSocket(rig.Server.Url, token));
        rig.Server.CutSockets();
        rig.Time.Advance(TimeSpan.FromSeconds(secondsAway));

        using var restore = new RawSocket(rig.Server.Url, token, sessId, connId: 2, ack);

        Assert.Equal(SysCmd.Fatal, restore.Read().cmd);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF")]
    public void AForgedTokenIsFatalAndRunsNothing(string token)
    {
        using var rig = new Rig();
        using var socket = new RawSocket(rig.Server.Url, token);
        socket.Send(1, new Test_Buy { price = 10 });

        var answer = socket.Read();

        Assert.Equal((SysCmd.Fatal, ErrorCode.AUTH_ERROR), (answer.cmd, answer.code));
        // The fatal answer alone does not prove that the purchase behind it was dropped, so the
        // server's record is looked at as well, after a Sync.
        rig.Sync();
        Assert.Empty(rig.Server.RequestsOf<Test_Buy>());
    }

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void ABadFrameEndsOnlyItsOwnSession(string kind)
    {
        using var rig = new Rig();
        using var socket = new RawSocket(rig.Server.Url, TokenOf(rig, "intruder"));

        // "oversized" carries a body of 2,000,000 bytes, "no document" is a bare string, and the
        // default sends number 2 as the first frame, where 1 is due.
        socket.Send(kind switch
        {
            "garbage" => [8, 200, 13, 77, 5],
            "no document" => DreeUtils.O2D("text"),
            "oversized" => RawSocket.Frame(1, "test_buy", new byte[2_000_000]),
            "deep" => [8, 1, 5, 1, (byte)'x', .. DeepNest],
            "huge count" => [8, 0xFF, 0xFF, 0xFF, 0xFF, 7],
            _ => RawSocket.Frame(2, "test_buy"),
        });

        Assert.Equal(SysCmd.Fatal, socket.Read().cmd);
        // The rig's own client is logged in beside the intruder and must still be served.
        rig.Succeed(new Test_Buy());
    }

    [Fact]
    public void ABadBodyIsRefusedAndTheSessionGoesOn()
    {
        using var rig = new Rig(logIn: false);
        using var socket = new RawSocket(rig.Server.Url, TokenOf(rig, "a"));

        // The nest that is fatal as part of a frame is here the body of a sound frame, so only the
        // request fails. The second body is a bare number. Both get code 1, and the third request,
        // numbered on from them, gets 0.
        socket.Send(RawSocket.Frame(1, "test_buy", [8, 1, 5, 1, (byte)'x', .. DeepNest]));
        socket.Send(RawSocket.Frame(2, "test_buy", DreeUtils.O2D(5)));
        socket.Send(3, new Test_Buy());

        Assert.Equal([1, 1, 0], [socket.Read().code, socket.Read().code, socket.Read().code]);
    }

    [Fact]
    public void SlowReadersAreToldFirstThatTheyWereEndedAndLeaveNothingHeld()
    {
        using var rig = new Rig(logIn: false);
        foreach (var user in new[] { "slow", "slower" })
        {
            using var socket = new RawSocket(rig.Server.Url, TokenOf(rig, user));
            // The record runs on across both users, so the second round has to count from here.
            var before = rig.Server.Requests.Count;
            Pipeline(socket, MoreThanASessionKeeps);
            // Nothing is held before the first request either, so zero bytes mean the session has
            // ended only once a new request has been recorded. The client reads nothing until
            // then.
            rig.HoldUntil(() => rig.Server.Requests.Count > before && rig.Server.SessionBytes == 0);
            var answered = rig.Server.Requests.Count - before;

            var replies = new List<ReceiveMsg>();
            ReceiveMsg reply;
            while ((reply = socket.Read()).cmd != SysCmd.Fatal)
            {
                replies.Add(reply);
            }

            // In order up to the words, which went ahead of the replies that still waited to be sent.
            Assert.Equal(BacklogText, reply.error);
            Assert.Equal(Enumerable.Range(1, replies.Count), replies.Select(read => read.seq));
            // Shows that the fatal message overtook a real backlog. With 500 requests answered and
            // 300 replies read, 200 times the size of the first reply must exceed half the unsent
            // bound. The first reply stands for the size of them all, so at least one must have
            // arrived.
            Assert.True((answered - replies.Count) * replies[0].body!.Length > GameServer.MostUnsentBytes / 2);
            socket.Close();
        }

        Assert.Equal(0, rig.Server.SessionBytes);
    }

    [Fact]
    public void AClientThatNeverReadsIsEndedWithinTheBoundHoldsNothingAndIsLogged()
    {
        using var rig = new Rig(logIn: false);
        long mostHeld = 0;
        // A block and not a plain declaration, because the socket must be gone before the log is
        // awaited below.
        using (var socket = new RawSocket(rig.Server.Url, TokenOf(rig, "deaf")))
        {
            // Sent from a task, since sending can stall once the server stops reading, while this
            // thread must go on polling.
            var sending = Task.Run(() => Pipeline(socket, MoreThanASessionKeeps));
            rig.HoldUntil(() =>
            {
                var held = rig.Server.SessionBytes;
                // Keeps the peak of what the polls happen to see. The lower limit of 1 in the
                // range check below proves that something was held at all, so that the final zero
                // means a release.
                mostHeld = Math.Max(mostHeld, held);
                return sending.IsCompleted && rig.Server.Requests.Count > 0 && held == 0;
            });
            rig.Await(sending);
            Assert.InRange(mostHeld, 1, GameServer.MostSessionBytes);
        }

        // Only once it has gone is it sure that the words never reached it.
        List<string> log = [];
        rig.HoldUntil(() =>
        {
            log.AddRange(rig.TakeServerLog());
            return log.Count > 0;
        });
        Assert.Matches(@"^Role \d+'s session was ended, since .+, and its client could not be told\.$", Assert.Single(log));
        Assert.Equal(0, rig.Server.SessionBytes);
    }

    [Fact]
    public void ADeafClientThatOwnsToWhatItNeverReadIsEndedWithinTheBound()
    {
        using var rig = new Rig(logIn: false);
        var notice = new string('x', 64 * 1024);
        rig.Rules.DuringPurchase = c => c.Push(new GameNotice { content = notice });
        using var socket = new RawSocket(rig.Server.Url, TokenOf(rig, "liar"));
        socket.Send(1, new Role_FinishLoading());
        Assert.Equal(SysCmd.Ack, socket.Read().cmd);

        // Far more bytes than the bound and all that the network between can take in, and fewer messages than the count that
        // cuts a client; each frame owns to the push and the reply of the one before, so that the session keeps only those.
        const int Sent = 2000;
        try
        {
            for (var seq = 2; seq <= Sent + 1; seq++)
            {
                // A purchase yields two numbered messages, the push and the reply, and the answer
                // to loading takes no number. So request 2 owns to 0, request 3 to 2 and request 4
                // to 4, though none of them has been read.
                socket.Send(RawSocket.Frame(seq, "test_buy", DreeUtils.O2D(new Test_Buy()), ack: 2 * (seq - 2)));
            }
        }
        catch (WebSocketException)
        {
            // Ended while it was still sending.
        }

        // Also stops when all the purchases were served, so that a server that fails to end the
        // client is caught by the count below and not by a wait that cannot finish.
        rig.HoldUntil(() => rig.Server.RequestsOf<Test_Buy>() is { Count: > 0 } served
            && (served.Count == Sent || rig.Server.SessionBytes == 0));
        var read = 0;
        ReceiveMsg message;
        while ((message = socket.Read()).cmd != SysCmd.Fatal)
        {
            Assert.True(++read < 2 * Sent, "The client was never ended.");
        }

        Assert.Equal(BacklogText, message.error);
        socket.Close();
        Assert.Equal(0, rig.Server.SessionBytes);
    }

    [Fact]
    public void ACrowdThatReadsAndNeverAcknowledgesHoldsNoMoreThanTheSharedBoundAndOthersAreServed()
    {
        // Each purchase leaves two megabytes unacknowledged, which never wait unsent past the bound.
        const int Pushes = 2;
        const int PurchaseBytes = Pushes * 1024 * 1024;
        // Stays short of a session's own bound, so that only the shared one can end a hoarder.
        // Were the session bound 20 MiB, ten purchases of 2 MiB would fit and eight would be made.
        const int Purchases = (GameServer.MostSessionBytes / PurchaseBytes) - 2;
        // A session draws on the shared bound only for what exceeds its own allowance. The
        // division gives how many full sessions the shared bound carries, and one more must
        // overrun it.
        var crowd = (int)(GameServer.MostSharedSessionBytes / (GameServer.MostSessionBytes - GameServer.OwnSessionBytes)) + 1;
        var notice = new string('x', PurchaseBytes / Pushes);
        using var rig = new Rig();
        rig.Rules.DuringPurchase = c => Enumerable.Range(0, Pushes).ToList().ForEach(_ => c.Push(new GameNotice { content = notice }));

        // ToList makes the hoarders run here, one after another. Left lazy, they would not have
        // run when the held bytes are read on the next line.
        var answered = Enumerable.Range(0, crowd).Select(n => Hoard(rig, $"hoarder {n}", Purchases, Pushes)).ToList();
        var held = rig.Server.SessionBytes;

        // All but the last hoarder get everything, and the last is cut partway, after at least one
        // purchase.
        Assert.Equal([.. Enumerable.Repeat(Purchases, crowd - 1)], answered[..^1]);
        Assert.InRange(answered[^1], 1, Purchases - 1);
        Assert.InRange(held, (crowd - 1) * Purchases * PurchaseBytes, GameServer.MostSharedSessionBytes + (crowd * GameServer.OwnSessionBytes));
        rig.Succeed(new Test_Buy());
        rig.Sync();
        Assert.Equal(Pushes, rig.Pushes<GameNotice>().Count);

        // Once the crowd's sessions have lapsed, what they drew is free for another.
        rig.Connection.Close();
        rig.Server.CutSockets();
        rig.Time.Advance(TimeSpan.FromSeconds(61));
        // Getting the full number again is possible only if the lapsed sessions gave back their
        // share.
        Assert.Equal(Purchases, Hoard(rig, "latecomer", Purchases, Pushes));
    }

    [Theory]
    [InlineData("arrives")]
    [InlineData("leaves")]
    public void ASessionKeepsItsRepliesForARestoreAndNoLongerThanUntilAnotherSocket(string then)
    {
        using var rig = new Rig();
        var other = TokenOf(rig, "b");
        var attempts = 0;
        rig.Connection.OnPreconnect += _ => attempts++;
        rig.Received.Clear();

        // Both purchases and the query are answered on the server but lost on the way, so the
        // client has to get them by a restore. One attempt, two recorded purchases and 80 coins on
        // both sides show that they were replayed and not run again.
        var replies = AnsweredAndLost(rig, [new Test_Buy { price = 10 }, new Test_Buy { price = 10 }, new Role_CheckInfo()]);
        rig.Time.Advance(TimeSpan.FromSeconds(59));
        Assert.InRange(rig.Server.SessionBytes, 1, GameServer.MostSessionBytes);
        rig.TakeErrors(() => rig.HoldUntil(() => replies.All(reply => reply.IsCompleted)));

        Assert.Equal(1, attempts);
        Assert.All(replies, reply => Assert.Equal(0, rig.Await(reply).code));
        Assert.Equal(["test_buy", "test_buy", "role_checkinfo"], rig.Received.Select(msg => msg.cmd));
        Assert.Equal((80, 80), (rig.Role.coin, rig.Server.Read(rig.Role.id).coin));
        Assert.Equal(2, rig.Server.RequestsOf<Test_Buy>().Count);

        var lost = Assert.Single(AnsweredAndLost(rig, [new Test_Buy { price = 10 }]));
        using var staying = then == "leaves" ? Established(new RawSocket(rig.Server.Url, other)) : null;
        rig.Time.Advance(TimeSpan.FromSeconds(61));
        // The session is past its lifetime, yet its bytes are still held: time alone does not
        // release them, only the next socket to arrive or leave.
        Assert.InRange(rig.Server.SessionBytes, 1, GameServer.MostSessionBytes);
        // For "arrives" the other socket opens only now, after the lapse. For "leaves" it was open
        // before the clock moved and is closed on the next line.
        using var arriving = staying == null ? Established(new RawSocket(rig.Server.Url, other)) : null;
        staying?.Dispose();
        WhileTheClientStands(() => rig.Server.SessionBytes == 0);

        rig.TakeErrors(() => rig.HoldUntil(() => lost.IsCompleted));
        Assert.Equal(new CloseReason(ErrorCode.NEED_AUTH, "连接已失效，请重新登录"), rig.Closed);
    }

    [Fact]
    public void PushesWaitingForTheEndOfLoadingAreBounded()
    {
        using var rig = new Rig(logIn: false);
        var notice = new string('x', 4096);
        rig.Rules.DuringPurchase = c => c.Push(new GameNotice { content = notice });
        using var socket = new RawSocket(rig.Server.Url, TokenOf(rig, "a"));

        var answer = new ReceiveMsg();
        var seq = 0;
        // Loading is never finished, so the pushes stay waiting and only replies come.
        // Acknowledging each reply with the next request leaves the pushes as the one thing that
        // grows.
        for (var ack = 0; answer.cmd != SysCmd.Fatal; ack = answer.seq)
        {
            Assert.True(++seq * notice.Length < 2 * GameServer.MostLoadingBytes, "The pushes were kept without end.");
            socket.Send(RawSocket.Frame(seq, "test_buy", DreeUtils.O2D(new Test_Buy()), ack));
            answer = socket.Read();
        }

        // The count includes the purchase that ended the session. With a bound of 1 MiB, notices
        // of 4096 characters would have to end it between the 128th and the 256th purchase.
        Assert.InRange(seq * notice.Length, GameServer.MostLoadingBytes / 2, GameServer.MostLoadingBytes);
        Assert.Equal(BacklogText, answer.error);
        socket.Close();
        Assert.Equal(0, rig.Server.SessionBytes);
    }

    [Fact]
    public void MorePushesWaitingThanAClientMayLeaveUnreadEndItWhenItHasLoaded()
    {
        const int MostUnread = GameServer.MostSessionMessages;
        using var rig = new Rig(logIn: false);
        // The notices have no content, so it is their number and not their size that goes over the
        // limit. They wait until loading ends, which is why the reply to the purchase is the first
        // message read.
        rig.Rules.DuringPurchase = c =>
            Enumerable.Range(0, MostUnread + 100).ToList().ForEach(_ => c.Push(new GameNotice()));
        using var socket = new RawSocket(rig.Server.Url, TokenOf(rig, "a"));
        socket.Send(1, new Test_Buy());
        Assert.Equal(1, socket.Read().resp);

        // Owns to the reply, so that only the released pushes are left to count as unread.
        socket.Send(RawSocket.Frame(2, "role_finishloading", ack: 1));

        var read = 0;
        ReceiveMsg message;
        while ((message = socket.Read()).cmd != SysCmd.Fatal)
        {
            Assert.True(++read < MostUnread, "The client was never ended.");
        }

        Assert.Equal(BacklogText, message.error);
        socket.Close();
        Assert.Equal(0, rig.Server.SessionBytes);
    }

    [Theory]
    [InlineData(SysCmd.Ack)]
    [InlineData(SysCmd.Fatal)]
    [InlineData(SysCmd.Error)]
    [InlineData("_resppak")]
    public void ARequestBySystemNameIsRefusedAsMalformedWithoutIt(string cmd)
    {
        using var rig = new Rig(logIn: false);
        using var socket = new RawSocket(rig.Server.Url, TokenOf(rig, "a"));

        socket.Send(RawSocket.Frame(1, cmd));
        socket.Send(2, new Test_Buy());

        // The refusal must not repeat the name it was sent: a client would take a message called
        // by a system name for the system's own, and a fatal one ends its session.
        var refusal = socket.Read();
        Assert.Equal((1, 1, "", 1, "请求参数错误"), (refusal.seq, refusal.resp, refusal.cmd ?? "", refusal.code, refusal.error));
        var next = socket.Read();
        Assert.Equal((2, 0), (next.resp, next.code));
    }

    [Fact]
    public void TheGamesClientGoesOnAfterARequestBySystemName()
    {
        using var rig = new Rig();

        var refusal = rig.Await(rig.Connection.SendAsync(new SendMsg { cmd = SysCmd.Fatal }));

        Assert.Equal((1, "请求参数错误"), (refusal.code, refusal.error));
        rig.Sync();
        Assert.Null(rig.Closed);
    }

    /// <summary>
    /// Sends the requests, and cuts the socket once the server has answered them all, before the client has read a reply,
    /// as a network that drops leaves them.
    /// </summary>
    private static List<Task<ReceiveMsg>> AnsweredAndLost(Rig rig, ReqBase[] requests)
    {
        // Taken before anything is sent, as the record also holds earlier requests.
        var served = rig.Server.Requests.Count;
        List<Task<ReceiveMsg>> replies = [.. requests.Select(rig.Begin)];
        rig.StepBy(0);
        WhileTheClientStands(() => rig.Server.Requests.Count == served + requests.Length);
        rig.Server.CutSockets();
        return replies;
    }

    /// <summary>
    /// Buys that many times on a socket of the user's own, reading every message and acknowledging none, and gives how many
    /// purchases were answered with all their pushes before the session was ended, if it was.
    /// </summary>
    private static int Hoard(Rig rig, string user, int purchases, int pushes)
    {
        using var socket = new RawSocket(rig.Server.Url, TokenOf(rig, user));
        socket.Send(1, new Role_FinishLoading());
        Assert.Equal(SysCmd.Ack, socket.Read().cmd);
        for (var seq = 2; seq < purchases + 2; seq++)
        {
            socket.Send(seq, new Test_Buy());
            // Reads one message more than there are pushes, for the reply: three with two pushes.
            // Nothing is acknowledged, so the server has to keep them all.
            for (var read = 0; read <= pushes; read++)
            {
                if (socket.Read() is { cmd: SysCmd.Fatal } last)
                {
                    Assert.Equal(BacklogText, last.error);
                    socket.Close();
                    // Loading took number 1 and purchases start at 2, so a session cut during
                    // request 5 had completed three, numbers 2 to 4.
                    return seq - 2;
                }
            }
        }

        return purchases;
    }

    /// <summary>Waits for what the server brings about, without a frame of the client in which it could notice anything.</summary>
    private static void WhileTheClientStands(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(60)), "The server never came to it.");

    /// <summary>Sends that many requests for the whole record at once, up to where the server stops reading.</summary>
    private static void Pipeline(RawSocket socket, int count)
    {
        try
        {
            for (var seq = 1; seq <= count; seq++)
            {
                // Numbers start at 1 and no ack is given, so this needs a fresh socket, and no
                // reply is released by the client.
                socket.Send(RawSocket.Frame(seq, "game_rolelogin"));
            }
        }
        catch (WebSocketException)
        {
            // Ended while it was still sending.
        }
    }

    /// <summary>
    /// Gets the token in two steps: a host login for the user under the server's host key, then
    /// authentication with its result. A test that restores a session keeps the token and opens the
    /// next socket with the same one.
    /// </summary>
    private static string TokenOf(Rig rig, string user) =>
        rig.Authenticate(rig.HostLogin(rig.Server.HostKey, user)).GetData()!.roleToken;

    private static RawSocket Established(RawSocket socket)
    {
        // A heartbeat takes no number, so the caller may still start its requests at 1. The echo
        // proves that the server has taken the socket, but it must be the next thing to read, so
        // no other message may be waiting.
        socket.Send([0]);
        Assert.Equal([0], socket.ReadBytes());
        return socket;
    }
}
