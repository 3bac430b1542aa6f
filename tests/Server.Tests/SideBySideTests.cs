/*
 * Checks what the server does when requests of several roles overlap. Each test signs its users
 * in, opens a RawSocket for each role, and sets a hook in the rig's TestRules that runs on the
 * server's side, inside a request. Where the order matters, the hook signals that it was reached
 * and then waits, while the test's thread lets another role act before it frees the hook. The
 * rig's own client stays logged out, so the requests and log lines that are checked come from the
 * test's own users.
 */
namespace Server.Tests;

/// <summary>Roles served at the same time, each over its own socket: none waits for another, and none loses a change.</summary>
public sealed class SideBySideTests
{
    /// <summary>
    /// Bounds each wait on an event or semaphore here. The hooks ignore the result of their wait,
    /// so a request held for 30 seconds simply goes on.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void ARoleHeldInItsRouteHoldsUpNobodyElseAndHasOneRequestInHand()
    {
        using var rig = new Rig(logIn: false);
        var (slowToken, slowId) = LogIn(rig, "slow");
        var inHand = 0;
        using var entered = new SemaphoreSlim(0);
        using var release = new ManualResetEventSlim();
        rig.Rules.DuringPurchase = c =>
        {
            if (c.Role.id == slowId)
            {
                Interlocked.Increment(ref inHand);
                entered.Release();
                release.Wait(Patience);
                Interlocked.Decrement(ref inHand);
            }
        };
        using var slow = new RawSocket(rig.Server.Url, slowToken);
        using var bystander = new RawSocket(rig.Server.Url, LogIn(rig, "bystander").Token);

        // All three go out before any reply is read, so the second and third reach the server
        // while the first is held.
        Enumerable.Range(1, 3).ToList().ForEach(seq => slow.Send(seq, new Test_Buy { price = 1 }));
        Assert.True(entered.Wait(Patience));
        bystander.Send(1, new Test_Buy { price = 1 });
        bystander.Send(2, new Role_CheckInfo());
        Assert.Equal([(1, 0), (2, 0)], [Reply(bystander.Read()), Reply(bystander.Read())]);
        LogIn(rig, "newcomer");

        // A count of 2 would mean that a second purchase of the same role had entered its route
        // before the first was done.
        Assert.Equal(1, Volatile.Read(ref inHand));
        // Skips the logins of slow and bystander. The held purchase is missing from the expected
        // list, as a request is listed only once it has been served.
        var served = rig.Server.Requests.Select(request => request.Route).Skip(2);
        Assert.Equal(["test_buy", "role_checkinfo", "login_authuser"], served);
        // The event stays set, so the two purchases still queued pass their own wait at once.
        release.Set();
        Assert.Equal([(1, 0), (2, 0), (3, 0)], [Reply(slow.Read()), Reply(slow.Read()), Reply(slow.Read())]);
        Assert.Equal(97, rig.Server.Read(slowId).coin);
    }

    [Fact]
    public void RolesPayingSideBySideLoseNoChangeOfTheirOwnOrOfWhatTheyShare()
    {
        const int Players = 4;
        const int Purchases = 25;
        using var rig = new Rig(logIn: false);
        // A plain increment, not an atomic one: the total comes out right only if the server keeps
        // requests that use the shared record apart.
        rig.Rules.DuringPurchase = c => c.Shared<TestRules.Purchases>().count++;
        // Logins run one after another before the parallel part, because Authenticate steps the
        // rig's loop on the calling thread.
        var players = Enumerable.Range(0, Players).Select(n => LogIn(rig, $"player {n}")).ToList();

        Parallel.ForEach(players, player =>
        {
            using var socket = new RawSocket(rig.Server.Url, player.Token);
            Enumerable.Range(1, Purchases).ToList().ForEach(seq => socket.Send(seq, new Test_Buy { price = 2 }));
            Assert.All(Enumerable.Range(1, Purchases), seq => Assert.Equal((seq, 0), Reply(socket.Read())));
        });

        Assert.All(players, player =>
        {
            var role = rig.Server.Read(player.Id);
            // Each role starts with 100 coins: 25 purchases at 2 leave 50, with 25 tickets.
            Assert.Equal((100 - (2 * Purchases), Purchases), (role.coin, role.items[TestRules.Ticket].num));
        });
        rig.Server.Edit(c => Assert.Equal(Players * Purchases, c.Shared<TestRules.Purchases>().count), players[0].Id);
    }

    [Fact]
    public void TwoClockSettingsAtOnceLeaveTheClockAtTheOneSetLast()
    {
        using var rig = new Rig(options => options with { Debug = true }, logIn: false);
        var (earlyToken, earlyId) = LogIn(rig, "early");
        using var late = new RawSocket(rig.Server.Url, LogIn(rig, "late").Token);
        using var early = new RawSocket(rig.Server.Url, earlyToken);
        using var entered = new ManualResetEventSlim();
        using var lateIsSet = new ManualResetEventSlim();
        // Set after both logins. The hook holds only the early role, so the late one can finish
        // its whole request in between.
        rig.Rules.BeforeEach = c =>
        {
            if (c.Role.id == earlyId)
            {
                entered.Set();
                lateIsSet.Wait(Patience);
            }
        };

        // The early one has read the clock before the late one sets it, and sets it afterwards.
        early.Send(1, new Game_Gm { str = "Time 2031-02-03 04:05:06" });
        Assert.True(entered.Wait(Patience));
        late.Send(1, new Game_Gm { str = "Time 2040-01-01 00:00:00" });
        Assert.Equal((1, 0), Reply(late.Read()));
        lateIsSet.Set();
        Assert.Equal((1, 0), Reply(early.Read()));

        var set = new DateTime(2031, 2, 3, 4, 5, 6);
        var now = 0L;
        rig.Server.Edit(c => now = c.Now, earlyId);
        // The command's text is local time, so the expected instant takes the offset of the rig's
        // time zone on that date. An early request that reckoned from the clock it had read before
        // the late one's change would miss it.
        Assert.Equal(new DateTimeOffset(set, rig.Time.LocalTimeZone.GetUtcOffset(set)).ToUnixTimeMilliseconds(), now);
    }

    [Fact]
    public void ARequestRunAgainOnceWhatAllRolesShareIsFreeDrawsAndTellsTheLogAsOnce()
    {
        using var rig = new Rig(logIn: false);
        var (holderToken, holderId) = LogIn(rig, "holder");
        using var holder = new RawSocket(rig.Server.Url, holderToken);
        using var waiter = new RawSocket(rig.Server.Url, LogIn(rig, "waiter").Token);
        using var holding = new ManualResetEventSlim();
        using var foundTaken = new ManualResetEventSlim();
        using var freed = new ManualResetEventSlim();
        List<int> draws = [];
        rig.Rules.DuringPurchase = c =>
        {
            if (c.Role.id == holderId)
            {
                // The first use of the shared record takes it for this request, which keeps it
                // until the hook returns and the purchase ends.
                c.Shared<TestRules.Purchases>().count++;
                holding.Set();
                freed.Wait(Patience);
                return;
            }

            // Drawn and logged before the shared record is asked for, so both happen in the failed
            // run and again in the second.
            lock (draws)
            {
                draws.Add(c.Random.Next());
            }

            c.Log("drew");
            try
            {
                c.Shared<TestRules.Purchases>().count++;
            }
            catch
            {
                foundTaken.Set();
                // Rethrown so that the server learns of the collision and runs the request again;
                // swallowing it would let the purchase go through without its count.
                throw;
            }
        };

        holder.Send(1, new Test_Buy { price = 1 });
        Assert.True(holding.Wait(Patience));
        waiter.Send(1, new Test_Buy { price = 1 });
        // Freeing the holder before this could let the waiter succeed at its first try, and
        // nothing would be run again.
        Assert.True(foundTaken.Wait(Patience));
        freed.Set();

        Assert.Equal([(1, 0), (1, 0)], [Reply(holder.Read()), Reply(waiter.Read())]);
        // Two draws of one value: the second run got the same random number as the first. The log
        // line, though written twice, comes out once.
        Assert.Equal(2, draws.Count);
        Assert.Single(draws.Distinct());
        Assert.Equal(["drew"], rig.TakeServerLog());
        rig.Server.Edit(c => Assert.Equal(2, c.Shared<TestRules.Purchases>().count), holderId);
    }

    /// <summary>
    /// Goes around Rig.LogIn, which would connect the rig's own client and always uses the same
    /// user.
    /// </summary>
    private static (string Token, long Id) LogIn(Rig rig, string user)
    {
        var login = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, user)).GetData()!;
        return (login.roleToken, login.roleId);
    }

    private static (int Resp, int Code) Reply(ReceiveMsg message) => (message.resp, message.code);
}
