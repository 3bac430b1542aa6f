using System.Diagnostics;

namespace Server.Tests;

/// <summary>
/// The server process is killed at random moments, in the middle of paid requests or while it opens its save, and
/// started again on the same folder: it must start, and hold every change whose reply had arrived.
/// </summary>
public sealed class KillTests : IDisposable
{
    private const int Seed = 20;
    private const int KillsWhileStarting = 3;
    private const double LongestBuying = 0.15;
    private const int KillsAfterGiving = 10;

    /// <summary>Longer than a reply takes to arrive, and shorter than the gift it leaves takes to be made.</summary>
    private const double LongestAfterGiving = 0.005;

    /// <summary>For a longer hunt, KILLS=300 kills it that often while it pays, besides the kills during its start.</summary>
    private static readonly int KillsWhileBuying = int.TryParse(Environment.GetEnvironmentVariable("KILLS"), out var kills) ? kills : 6;

    private readonly Random random = new(Seed);
    // The server processes keep the machine's time, and a login is signed by the rig's clock. They come and go between the
    // rig's own servers, and any program may take the port left free meanwhile.
    private readonly Rig rig = new(logIn: false, time: new SteppedTime(DateTimeOffset.UtcNow), keepPort: false);
    private long answered;
    private long? coinsAtFirst;

    [Fact]
    public void NoKillLosesAnAnsweredChangeOrTheSave()
    {
        rig.Server.Dispose();

        // Each broken socket is logged as an error, and so is each try to restore the session.
        var errors = rig.TakeErrors(KillAgainAndAgain);
        Assert.All(errors, error => Assert.Matches("WebSocket|connect", error));
        Assert.True(answered > 0, "No kill came during the purchases.");

        rig.Connection.Close();
        rig.StartServer();
        var tickets = Tickets(rig.Server.Read());
        Assert.InRange(tickets, answered, answered + 1);
        rig.Server.Edit(c => Assert.Equal(tickets, c.State<TestRules.Purchases>().count));
    }

    /// <summary>
    /// A gift for another role is made after the giver's reply has left; the server is killed as the reply arrives, or a
    /// moment later. Each gift must be made once: not lost with the kill, nor made again by a start that follows it.
    /// </summary>
    [Fact]
    public void AGiftToAnotherRoleOutlivesAKillAfterTheReplyAndIsMadeOnce()
    {
        rig.Server.Dispose();
        long friend, giverId = 0;
        using (var first = ServerProcess.Serving(rig.DataFolder))
        {
            rig.UseServer(first.Url!);
            friend = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "friend")).GetData()!.roleId;
        }

        for (var kill = 0; kill < KillsAfterGiving; kill++)
        {
            using var server = ServerProcess.Serving(rig.DataFolder);
            rig.UseServer(server.Url!);
            var login = rig.Authenticate(rig.HostLogin(rig.Server.HostKey)).GetData()!;
            giverId = login.roleId;
            using var giver = new RawSocket(server.Url!, login.roleToken);
            giver.Send(1, new Test_Give { roleId = friend });
            Assert.Equal(0, giver.Read().code);
            if (kill % 2 == 0)
            {
                server.Kill();
            }
            else
            {
                server.KillAfter(TimeSpan.FromSeconds(random.NextDouble() * LongestAfterGiving));
            }
        }

        rig.StartServer();
        Assert.Equal((KillsAfterGiving, KillsAfterGiving), (Tickets(rig.Server.Read(giverId)), rig.Server.Read(friend).diamond));
        rig.Server.Dispose();
        rig.StartServer();
        Assert.Equal(KillsAfterGiving, rig.Server.Read(friend).diamond);
    }

    private void KillAgainAndAgain()
    {
        var start = Stopwatch.StartNew();
        using (var first = ServerProcess.Serving(rig.DataFolder))
        {
            start.Stop();
            LogIn(first);
        }

        var startup = start.Elapsed;
        var kills = Enumerable.Repeat(false, KillsWhileBuying).Concat(Enumerable.Repeat(true, KillsWhileStarting))
            .OrderBy(_ => random.Next());
        foreach (var whileStarting in kills)
        {
            if (whileStarting)
            {
                KillWhileStarting(startup);
            }
            else
            {
                KillWhileBuying();
            }
        }
    }

    private void KillWhileBuying()
    {
        using var server = ServerProcess.Serving(rig.DataFolder);
        LogIn(server);
        server.KillAfter(TimeSpan.FromSeconds(random.NextDouble() * LongestBuying));
        while (true)
        {
            var reply = rig.Begin(new Test_Buy { price = rig.Role.coin > 0 ? 1 : 0 });
            rig.HoldUntil(() => reply.IsCompleted || server.HasExited);
            if (!reply.IsCompleted)
            {
                return;
            }

            Assert.Equal(0, reply.Result.code);
            answered++;
        }
    }

    private void KillWhileStarting(TimeSpan startup)
    {
        using (var killed = ServerProcess.KilledAfter(rig.DataFolder, startup * (0.5 + (random.NextDouble() / 2))))
        {
            rig.HoldUntil(() => killed.HasExited);
        }

        using var server = ServerProcess.Serving(rig.DataFolder);
        LogIn(server);
    }

    /// <summary>Logs in to a new server, which must hold what was answered, and nothing more than the one in flight.</summary>
    private void LogIn(ServerProcess server)
    {
        rig.Connection.Close();
        rig.UseServer(server.Url!);
        rig.LogIn();

        var tickets = Tickets(rig.Role);
        coinsAtFirst ??= rig.Role.coin;
        Assert.InRange(tickets, answered, answered + 1);
        Assert.Equal(Math.Max(0, coinsAtFirst.Value - tickets), rig.Role.coin);
        answered = tickets;
    }

    public void Dispose() => rig.Dispose();

    private static long Tickets(GDRole role) => role.items.GetValueOrDefault(TestRules.Ticket)?.num ?? 0;
}
