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

    /// <summary>For a longer hunt, KILLS=300 kills it that often while it pays, besides the kills during its start.</summary>
    private static readonly int KillsWhileBuying = int.TryParse(Environment.GetEnvironmentVariable("KILLS"), out var kills) ? kills : 6;

    private readonly Random random = new(Seed);
    // The server processes keep the machine's time, and a login is signed by the rig's clock.
    private readonly Rig rig = new(logIn: false, time: new SteppedTime(DateTimeOffset.UtcNow));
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
