/*
 * Measures how long one client waits for replies while others load the same server, and how many
 * requests the server answers meanwhile. Run first times requests through a whole game client,
 * then starts a server in a temporary folder and keeps one bystander logged in for the later
 * scenarios. WhileBusy loads the server with blocking clients that send in batches, and Watch with
 * asynchronous ones that replace each reply at once. Both let the load build up for half a second
 * before they count, and both drain the outstanding replies before they return.
 */
using System.Diagnostics;
using Desktop;
using Protocol;
using Server;
using Testing;

namespace Bench;

/// <summary>
/// Paid requests over loopback, each saved before its reply; a bystander beside busy players, beside a crowd that keeps
/// hundreds of requests outstanding, and beside a hundred roles that each pay one request at a time.
/// </summary>
public sealed class ServerBenchmark : IBenchmark
{
    private const int Flooders = 8;
    /// <summary>
    /// Eight flooders with 16 requests each make up to 128 in flight together.
    /// </summary>
    private const int Pipelined = 16;
    private const int Looks = 400;
    private const int SettingKey = 4;
    private const int Crowd = 30;
    /// <summary>
    /// Thirty clients with 400 each keep about 12,000 requests waiting at the server.
    /// </summary>
    private const int CrowdOutstanding = 400;
    private const int Payers = 100;

    /// <summary>The client's silence limit: a look that waits longer has timed out.</summary>
    private static readonly TimeSpan Silence = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan CrowdTime = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PayingTime = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan AloneTime = TimeSpan.FromSeconds(3);

    /// <summary>The size of record at which one role's requests were once seen to stall everyone's.</summary>
    private const int LargestRecord = 25_000;

    public string Name => "server";

    public void Run(Report report)
    {
        // This boots a game of its own and disposes of it before the server below starts, so the
        // two do not compete.
        PaidRequests(report);
        using var folder = new TempFolder();
        using var server = GameServer.Start(LocalServer.Options(folder.Path, debug: false) with { Log = _ => { } });
        using var bystander = ServerClient.LogIn(server, "bystander");
        // These looks are thrown away, so that first-time costs do not count against the baseline.
        Look(bystander, 100);
        var alone = Look(bystander, Looks);
        report.Note("bystander's look alone, median", alone.Median, "ms");
        report.Note("bystander's look alone, p99", alone.P99, "ms");

        var beside = WhileBusy(server, Flooders, bystander, out var served);
        report.Note($"bystander beside {Flooders} players, median", beside.Median, "ms");
        report.AtMost($"bystander beside {Flooders} players, p99", beside.P99, 50, "ms");
        report.Note($"{Flooders} players' requests a second", served, "");

        // The bystander has only looked so far, so its record is still small and gives the figure
        // to compare the large one with.
        report.Note("paid request of a new role, median", PaidMedian(bystander), "ms");
        var large = LargeRole(server);
        report.Note($"paid request, {LargestRecord:N0} pieces, median", PaidMedian(large), "ms");
        // With a count of 0 no players are added, and the large role alone makes the load.
        var besideLarge = WhileBusy(server, 0, bystander, out _, large);
        report.AtMost($"bystander beside {LargestRecord:N0} pieces, p99", besideLarge.P99, 50, "ms");

        BesideACrowd(server, bystander, report);
        BesidePayers(server, bystander, report);
    }

    /// <summary>A quiet role's looks beside clients that each keep hundreds of paid requests outstanding.</summary>
    private static void BesideACrowd(GameServer server, ServerClient quiet, Report report)
    {
        var crowd = LogInMany(server, "crowd", Crowd);
        var (looks, servedASecond) = Watch(quiet, CrowdTime, crowd, CrowdOutstanding);
        var name = $"quiet role beside {Crowd} x {CrowdOutstanding} outstanding";
        report.AtMost($"{name}, p99", looks[looks.Length * 99 / 100], 100, "ms");
        report.AtMost($"{name}, worst", looks[^1], 500, "ms");
        // A look counts as timed out by its measured length, 10,000 ms or more. It is not cut
        // short, so it also shows in the worst figure.
        report.AtMost($"{name}, timed out", looks.Count(look => look >= Silence.TotalMilliseconds), 0, "");
        report.Note($"{Crowd} clients' requests a second", servedASecond, "");
        crowd.ForEach(client => client.Dispose());
    }

    /// <summary>An idle role's looks beside roles that each pay one request at a time, and what they answer together.</summary>
    private static void BesidePayers(GameServer server, ServerClient idle, Report report)
    {
        var payers = LogInMany(server, "payer", Payers);
        var (looks, together) = Watch(idle, PayingTime, payers, outstanding: 1);
        report.AtMost($"idle role beside {Payers} paying roles, p99", looks[looks.Length * 99 / 100], 50, "ms");
        report.Note($"{Payers} paying roles' requests a second", together, "");

        // One of the payers, already logged in, is used again. That works because Watch has read
        // every reply it was owed.
        var (_, alone) = Watch(null, AloneTime, payers[..1], outstanding: 1);
        report.Note("one paying role's requests a second", alone, "");
        // If one role alone gets 200 requests a second, the hundred together must reach 1000.
        report.AtLeast($"{Payers} paying roles against one alone", together / alone, 5, "times");
        payers.ForEach(client => client.Dispose());
    }

    private static List<ServerClient> LogInMany(GameServer server, string kind, int count) =>
        [.. Enumerable.Range(0, count).Select(n => ServerClient.LogIn(server, $"{kind} {n}"))];

    /// <summary>
    /// The watcher's looks, sorted, while each client keeps that many paid requests outstanding, and how many of those were
    /// answered a second. Without a watcher, the clients go on for that long.
    /// </summary>
    private static (double[] Looks, double ServedASecond) Watch(
        ServerClient? watcher, TimeSpan during, List<ServerClient> clients, int outstanding)
    {
        using var stop = new CancellationTokenSource();
        var served = 0L;
        // Select is lazy, so it is ToArray that starts every client, once each. The counter is
        // shared between threads and so is only touched through Interlocked.
        var keeping = clients.Select(client => KeepAsync(client, outstanding, stop.Token, () => Interlocked.Increment(ref served)))
            .ToArray();
        Thread.Sleep(500);
        // Replies from the half second of build-up are left out by taking the count so far.
        var (start, before) = (Stopwatch.GetTimestamp(), Interlocked.Read(ref served));
        List<double> looks = [];
        while (Stopwatch.GetElapsedTime(start) < during)
        {
            if (watcher == null)
            {
                Thread.Sleep(10);
                continue;
            }

            // The time limit is checked only between looks, so the last one may run past it.
            looks.Add(watcher.RoundTrip(new Role_CheckInfo()));
        }

        // Dividing by the time that really passed allows for a late last look. The rate is taken
        // before the stop, so replies drained afterwards do not raise it.
        var servedASecond = (Interlocked.Read(ref served) - before) / Stopwatch.GetElapsedTime(start).TotalSeconds;
        stop.Cancel();
        // Waiting here also brings up any failure in a client's task.
        Task.WaitAll(keeping);
        return ([.. looks.Order()], servedASecond);
    }

    /// <summary>Sends another request for each reply, until stopped, and then waits for those still outstanding.</summary>
    private static async Task KeepAsync(ServerClient client, int outstanding, CancellationToken stop, Action answered)
    {
        var (sent, inFlight) = (0, 0);
        for (; inFlight < outstanding; inFlight++)
        {
            await client.SendAsync(Setting(sent++));
        }

        // The loop's own step takes off the reply just read, and a new request puts it back. With
        // one outstanding, the count goes from 1 to 2 on sending and back to 1. Once stopped,
        // nothing is added and it falls to 0.
        for (; inFlight > 0; inFlight--)
        {
            await client.ReadReplyAsync();
            answered();
            if (!stop.IsCancellationRequested)
            {
                await client.SendAsync(Setting(sent++));
                inFlight++;
            }
        }
    }

    private static void PaidRequests(Report report)
    {
        // Half of the largest long is more than the shots can use up, yet leaves room for coins to
        // be added without overflow.
        using var game = GameDriver.Boot(role => (role.coin, role.diamond) = (long.MaxValue / 2, 1));
        // Entering is awaited first and stays out of the samples.
        game.Await(ActivityService.FishEnter(new Activity_FishEnter()));
        // The first 200 shots warm up and are dropped, and the next 2000 are timed.
        var nets = new Samples(200, 2000, () => game.Await(ActivityService.FishFire(new Activity_FishFire())));
        report.Note("request and a frame of the client, median", nets.Median, "ms");
        report.AtMost("request and a frame of the client, p99", nets.Percentile(99), 20, "ms");
    }

    /// <summary>
    /// Values run from 0 to 99 and start again, so 137 sends 37 and consecutive requests differ.
    /// </summary>
    private static Role_Setting Setting(int n) => new() { key = SettingKey, val = n % 100 };

    private static double PaidMedian(ServerClient client) =>
        Enumerable.Range(0, 100).Select(n => client.RoundTrip(Setting(n))).Order().ElementAt(50);

    private static (double Median, double P99) Look(ServerClient client, int times)
    {
        var sorted = Enumerable.Range(0, times).Select(_ => client.RoundTrip(new Role_CheckInfo())).Order().ToArray();
        // For 400 looks these are indexes 200 and 396, so three looks may be slower than the p99.
        // At least one look is needed.
        return (sorted[sorted.Length / 2], sorted[sorted.Length * 99 / 100]);
    }

    /// <summary>The bystander's looks while other clients send settings, each with that many in flight all the time.</summary>
    private static (double Median, double P99) WhileBusy(
        GameServer server, int count, ServerClient bystander, out double servedASecond, params ServerClient[] others)
    {
        // The given clients come first, so that the end of the method can skip them and dispose
        // only of those logged in here.
        var players = others.Concat(Enumerable.Range(0, count).Select(n => ServerClient.LogIn(server, $"player {n}"))).ToList();
        using var stop = new CancellationTokenSource();
        var served = 0L;
        // Send and ReadReply hold up their thread, so each player gets a task of its own. A batch
        // once begun is read to its end even after the stop, which leaves no reply behind.
        var floods = players.Select(player => Task.Run(() =>
        {
            for (var n = 0; !stop.IsCancellationRequested; n += Pipelined)
            {
                Enumerable.Range(n, Pipelined).ToList().ForEach(i => player.Send(Setting(i)));
                Enumerable.Range(0, Pipelined).ToList().ForEach(_ => player.ReadReply());
                Interlocked.Add(ref served, Pipelined);
            }
        })).ToArray();
        Thread.Sleep(500);
        var start = Stopwatch.GetTimestamp();
        // The tuple is evaluated from left to right, so the count is read before the looks begin.
        var (before, looks) = (Interlocked.Read(ref served), Look(bystander, Looks));
        servedASecond = (Interlocked.Read(ref served) - before) / Stopwatch.GetElapsedTime(start).TotalSeconds;
        stop.Cancel();
        Task.WaitAll(floods);
        players.Skip(others.Length).ToList().ForEach(player => player.Dispose());
        return looks;
    }

    private static ServerClient LargeRole(GameServer server)
    {
        const string User = "collector";
        var client = ServerClient.LogIn(server, User);
        var pieces = server.Tables.Equipment.list;
        server.EditUser(User, c =>
        {
            for (var i = 0; i < LargestRecord; i++)
            {
                // The table's rows are used over and over: with 300 rows, piece 300 is the first
                // row again. The table must not be empty.
                c.Grant.Equipment(pieces[i % pieces.Count].id);
            }
        });
        return client;
    }
}
