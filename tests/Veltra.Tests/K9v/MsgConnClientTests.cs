/*
 * Drives the messaging client against fake transports and controlled time, covering numbering,
 * acknowledgement, reconnection and shutdown. Each test creates a Line, which starts the client
 * and by default opens its first connection. Hear queues server frames and runs one tick, while
 * Ask sends a request whose task completes on a reply or a failure. After a reconnection Conn is
 * the newest transport, so the frames it holds show what was sent again.
 */
using Veltra.K9v;
using Veltra.K9v.Rpc;
using Veltra.Network;

namespace Veltra.Tests;

public sealed class MsgConnClientTests
{
    [Fact]
    public void AFrameIsWrittenByteForByte()
    {
        using var line = new Line();

        line.Link.Send(new SendMsg { cmd = "a" });

        var time = Convert.ToHexString(BitConverter.GetBytes(TimeUtil.LoaclTime));
        Assert.Equal(
            $"080405037365710101000000050474696D6502{time}0503636D640501610504626F6479070100",
            Convert.ToHexString(line.Conn.Written[^1]));
        Assert.Matches(
            """^wss://game/agent\?p={"roleToken":"t","sessId":\d+,"connId":\d+,"isRestore":0}&e=&cv=2$""", line.Conn.Url);
    }

    [Fact]
    public void AReplySkipsOlderRequestsAndLeavesNewerOnesWaiting()
    {
        using var line = new Line();
        var (older, answered, newer) = (line.Ask("older"), line.Ask("answered"), line.Ask("newer"));

        // The requests have the numbers 1, 2 and 3, and the reply names 2. Request 1 can no longer
        // expect an answer and ends with code 6, while 3 keeps waiting.
        line.Hear(new { seq = 1, cmd = "push" }, new { seq = 2, resp = 2 });

        Assert.Equal((6, "skip"), (line.Await(older).code, line.Await(older).error));
        Assert.Equal("answered", line.Await(answered).sendMsg.cmd);
        Assert.False(newer.IsCompleted);
        Assert.Contains(line.Logged, entry => entry.Message == "older has no response, use send instead");
    }

    [Fact]
    public void ASendDuringDeliveryDoesNotTakeALaterReplyInsideAnEarlierOne()
    {
        using var line = new Line();
        var order = new List<string>();
        async Task Chain(string name)
        {
            var reply = await line.Ask(name);
            // This may run while the client is still delivering the reply. If Send delivered the
            // next message from here, "second" could be noted before "first".
            line.Link.Send(new SendMsg { cmd = "from caller" });
            order.Add($"{name} {reply.code}");
        }

        line.Link.OnMsg += _ => line.Link.Send(new SendMsg { cmd = "from handler" });
        Chain("first").Forget();
        Chain("second").Forget();
        line.Hear(new { seq = 1, resp = 1 }, new { seq = 2, resp = 2 });

        Assert.Equal(["first 0", "second 0"], order);
        // Two requests, two sends from the handler and two from the callers.
        Assert.Equal(6, line.Conn.Frames.Count);
    }

    [Fact]
    public void AGapRestoresFromTheLastAcceptedMessageAndResendsWhatIsUnconfirmed()
    {
        using var line = new Line();
        var heard = new List<int>();
        line.Link.OnMsg += msg => heard.Add(msg.seq);
        Array.ForEach(["a", "b", "c"], cmd => line.Link.Send(new SendMsg { cmd = cmd }));

        // ack = 1 confirms "a", the repeated 2 is dropped, and 5 arrives where 4 is due, which
        // breaks the connection off.
        var errors = line.TakeErrors(() =>
            line.Hear(new { seq = 1, ack = 1 }, new { seq = 2 }, new { seq = 2 }, new { seq = 3 }, new { seq = 5 }));
        line.Link.Send(new SendMsg { cmd = "d" });
        line.Open();

        Assert.Equal([1, 2, 3], heard);
        Assert.Equal(["over seq: 5 > $4"], errors);
        // The new address names 3, the last message accepted in order, so the server can tell
        // where to resume.
        Assert.EndsWith("\"isRestore\":1}&e=&ack=3&cv=2", line.Conn.Url);
        // "a" was confirmed and isn't repeated. "b" and "c" keep their old numbers, and "d", sent
        // while the line was down, follows them.
        Assert.Equal(
            [("b", 2, 0), ("c", 3, 0), ("d", 4, 5)], line.Conn.Frames.Select(frame => (frame.cmd!, frame.seq, frame.ack)));
    }

    [Fact]
    public void ATickMovesAtMostTenMessagesEachWay()
    {
        using var line = new Line(open: false);
        var heard = 0;
        line.Link.OnMsg += _ => heard++;
        Enumerable.Range(0, 15).ToList().ForEach(_ => line.Ask("a"));
        // This step starts the attempt and the one after SetResult takes up the open connection.
        // Messages first move in the step inside Hear, ten out and ten in.
        line.StepBy(0);
        line.Conn.Opening.SetResult();
        line.StepBy(0);

        line.Hear([.. Enumerable.Range(1, 15).Select(seq => new { seq })]);
        Assert.Equal((10, 10), (line.Conn.Frames.Count, heard));
        line.StepBy(0);
        Assert.Equal((15, 15), (line.Conn.Frames.Count, heard));
    }

    [Fact]
    public void HeartbeatsCarryPendingAcknowledgementsAndSilenceRestores()
    {
        using var line = new Line();
        var first = line.Conn;
        line.Hear(new { seq = 1 });

        line.Run(5.1);
        // Any frame from the server restarts the silence timer, so the 9.9 seconds that follow
        // stay just below the limit.
        line.Hear(new { cmd = SysCmd.Ack });
        line.Run(9.9);
        // The pending acknowledgement goes out once, in a frame with seq 0 that uses up no message
        // number.
        Assert.Equal((SysCmd.Ack, 0, 1), first.Frames.Select(frame => (frame.cmd, frame.seq, frame.ack)).Single());
        // With nothing left to acknowledge, a heartbeat is a single zero byte.
        Assert.Equal([0], first.Written[^1]);

        // That makes 10.2 seconds of silence since the last frame, enough to give up the
        // connection.
        Assert.Equal(["connection timeout"], line.TakeErrors(() => line.Run(0.3)));
        Assert.NotSame(first, line.Conn);
    }

    [Fact]
    public void AnAttemptThatSucceedsAfterItsTimeIsIgnored()
    {
        using var line = new Line(open: false);
        line.Run(3.07);
        // The first attempt has run out of time but the next hasn't begun, so this success comes
        // too late and must not complete Connected.
        Assert.Single(line.Attempts).Opening.SetResult();

        line.Run(1);

        Assert.False(line.Connected.IsCompleted);
        line.Open();
        Assert.True(line.Await(line.Connected));
    }

    [Fact]
    public void AttemptsPauseAfterAFailureAndEndAfterTenSeconds()
    {
        using var line = new Line(open: false);
        line.Step();
        line.Conn.Opening.SetException(new IOException("refused"));

        // A failed attempt is followed by a pause of about a second before the next.
        Assert.Equal(["refused"], line.TakeErrors(() => Assert.InRange(line.RunUntil(() => line.Attempts.Count == 2), 1, 1.1)));
        line.RunUntil(() => line.Connected.IsCompleted);

        Assert.InRange(Clock.RealTime, 10, 10.1);
        // Attempts start at about 0, 1, 5 and 9 seconds: one fails at once, and the others get
        // three seconds each plus the pause. Each has its own address.
        Assert.Equal((false, 4), (line.Await(line.Connected), line.Attempts.DistinctBy(attempt => attempt.Url).Count()));
        Assert.Equal([new CloseReason(-2, "connect timeout")], line.Closes);
    }

    /// <summary>
    /// The reply belongs to request 1, which receives its code -3. The fatal command answers no
    /// request, so both are cancelled with -5.
    /// </summary>
    [Theory]
    [InlineData("reply", 1, -3)]
    [InlineData(SysCmd.Fatal, 0, -5)]
    public void ANegativeCodeOrAFatalCommandStopsTheClient(string cmd, int resp, int firstCode)
    {
        using var line = new Line();
        var (first, second) = (line.Ask("a"), line.Ask("b"));

        Assert.Equal(["why"], line.TakeErrors(() => line.Hear(new { cmd, resp, code = -3, error = "why" })));

        Assert.Equal((firstCode, "canceled"), (line.Await(first).code, line.Await(second).error));
        Assert.Equal([new CloseReason(-3, "why")], line.Closes);
        // Once stopped, the client answers new requests with an error and doesn't leave them
        // waiting.
        Assert.Equal("offline", line.Await(line.Ask("c")).error);
    }

    [Fact]
    public void AServerErrorOrAnotherNetworkRestoresButBeingOfflineWaits()
    {
        using var line = new Line();
        Assert.Equal(2, line.TakeErrors(() => line.Hear(new { cmd = SysCmd.Error, error = "why" })).Count);
        line.Open();

        // State 0 means no network: the message is held back and no new attempt is made.
        line.Network = 0;
        line.Link.Send(new SendMsg { cmd = "a" });
        line.Step();
        Assert.Empty(line.Conn.Frames);

        // Going from 1 to 2 means a different network, so the client reconnects and only then
        // sends the held message.
        line.Network = 2;
        line.Step();
        line.Open();
        Assert.Equal((3, "a"), (line.Attempts.Count, Assert.Single(line.Conn.Frames).cmd));
    }

    [Fact]
    public void SendingAfterTheClientIsGoneIsOffline()
    {
        using var line = new Line();
        line.Link.Close();

        // A plain Send after closing must not throw; only SendAsync can report the state to its
        // caller.
        line.Link.Send(new SendMsg { cmd = "a" });

        Assert.Equal((-5, "offline"), (line.Await(line.Ask("b")).code, line.Await(line.Ask("b")).error));
        Assert.Equal([new CloseReason(-1, "destroy")], line.Closes);
    }

    [Fact]
    public void ABodyIsMergedBeforeSubscribersAndAFailingSubscriberSpoilsNoReply()
    {
        using var line = new Line();
        var (root, seen) = (new Score(), new List<int>());
        line.Link.syncData.root = root;
        // The handler reads root.points when it runs. A 3 there shows that the body was merged
        // into the root before subscribers were called.
        line.Link.Once<Score>(push => seen.AddRange(root.points, push.GetData()!.points));
        line.Link.On<Score>(_ => throw new InvalidOperationException());
        var reply = line.Ask("score");

        var errors = line.TakeErrors(() => line.Hear(
            new { cmd = "Score", body = DreeUtils.O2D(new Score { points = 3 }) }, new { cmd = "score", resp = 1 }));

        Assert.Equal([3, 3], seen);
        // The request still completes with code 0, although a subscriber threw.
        Assert.Equal((2, 0), (errors.Count, line.Await(reply).code));
    }

    private sealed class Score
    {
        public int points;
    }

    /// <summary>A client whose transports are all fake.</summary>
    private sealed class Line : Stage
    {
        public Line(bool open = true)
        {
            var options = StartupOptions.Default with { url = "https://game" };
            // The delegate reads Network at each call, so a test can change the network while the
            // client runs.
            options.rpc.networkState = () => Network;
            K9v.K9v.Startup(options);
            MsgConnFactory.Register("fake", NewAttempt);
            // Must be attached before Connect, or the first attempt would not choose the fake
            // transport.
            Link.OnPreconnect += attempt => attempt.use = "fake";
            Link.OnClose += Closes.Add;
            Connected = Link.Connect(new ConnectOptions { token = "t", connVer = "2" });
            if (open)
            {
                Open();
            }
        }

        public MsgConnDelegate Link { get; } = new(standalone: true) { syncData = new SyncData() };

        public List<FakeConn> Attempts { get; } = [];

        public List<CloseReason> Closes { get; } = [];

        /// <summary>
        /// Becomes true when the first connection is up, or false when the client gives up.
        /// </summary>
        public Task<bool> Connected { get; }

        public int Network { get; set; } = 1;

        /// <summary>
        /// Changes with each attempt, so a test that needs an earlier transport must keep its own
        /// reference. Throws while no attempt has been made.
        /// </summary>
        public FakeConn Conn => Attempts[^1];

        public Task<ReceiveMsg> Ask(string cmd) => Link.SendAsync(new SendMsg { cmd = cmd });

        /// <summary>
        /// The first step lets the client make its attempt, without which Conn may be missing or
        /// out of date. The steps after the result let the client notice it and finish opening. No
        /// time passes.
        /// </summary>
        public void Open()
        {
            StepBy(0);
            Conn.Opening.SetResult();
            StepBy(0);
            StepBy(0);
        }

        /// <summary>
        /// One tick takes in at most ten frames; a longer list needs further steps.
        /// </summary>
        public void Hear(params object[] frames)
        {
            Conn.Tell(frames);
            StepBy(0);
        }

        private FakeConn NewAttempt()
        {
            Attempts.Add(new FakeConn());
            return Conn;
        }
    }
}
