using Microsoft.Data.Sqlite;

namespace Server.Tests;

/// <summary>
/// Many roles at once while the save is slow to take their changes, because another program holds it for a while: none of
/// them holds a thread while it waits, their changes share transactions, and one that cannot be written costs the others
/// nothing.
/// </summary>
public sealed class CrowdTests
{
    private const int Players = 12;
    private const int Price = 1;
    private const int StartingCoins = 100;

    /// <summary>Well below the time for which SQLite retries a busy save before it gives up.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public void AQuietRoleIsAnsweredWhileMoreRequestsThanTheServerHasThreadsWaitForTheSave()
    {
        using var rig = new Rig(logIn: false, time: new SteppedTime(DateTimeOffset.UtcNow));
        rig.Server.Dispose();
        using var server = ServerProcess.Serving(rig.DataFolder, threads: 4);
        rig.UseServer(server.Url!);
        var players = Enumerable.Range(0, Players).Select(n => Connect(rig, server.Url!, $"player {n}").Socket).ToList();
        using var quiet = Connect(rig, server.Url!, "quiet").Socket;

        using (HoldSave(rig))
        {
            players.ForEach(player => player.Send(1, new Test_Buy { price = Price }));
            quiet.Send(1, new Role_CheckInfo());
            var look = ReadWithin(quiet, Patience) ?? throw new TimeoutException("The quiet role waited for the save.");
            Assert.Equal((1, 0), Reply(look));
        }

        Assert.All(players, player => Assert.Equal((1, 0), Reply(player.Read())));
        players.ForEach(player => player.Dispose());
    }

    [Fact]
    public void ChangesThatWaitForTheSaveShareATransactionAndAreAllKept()
    {
        using var rig = new Rig(logIn: false);
        var players = Enumerable.Range(0, Players).Select(n => Connect(rig, rig.Server.Url, $"player {n}")).ToList();
        var written = WhileSaveIsHeld(rig, players);

        Assert.All(players, player => Assert.Equal((1, 0), Reply(player.Socket.Read())));
        Assert.InRange(written(), 1, Players / 2);
        Restart(rig);
        Assert.All(players, player => Assert.Equal(StartingCoins - Price, rig.Server.Read(player.Id).coin));
    }

    [Fact]
    public void AChangeThatCannotBeWrittenFailsAloneAndCostsTheOthersNothing()
    {
        using var rig = new Rig(logIn: false);
        var players = Enumerable.Range(0, Players).Select(n => Connect(rig, rig.Server.Url, $"player {n}")).ToList();
        var spoilt = players[Players / 2].Id;
        Execute(rig, $"CREATE TRIGGER spoil BEFORE INSERT ON role WHEN NEW.id = {spoilt} BEGIN SELECT RAISE(ABORT, 'spoilt'); END");
        WhileSaveIsHeld(rig, players);

        Assert.All(players, player => Assert.Equal(
            (1, player.Id == spoilt ? 500 : 0), Reply(player.Socket.Read())));
        Assert.Contains("spoilt", Assert.Single(rig.TakeServerLog()));
        Assert.Equal(StartingCoins, rig.Server.Read(spoilt).coin);
        Execute(rig, "DROP TRIGGER spoil");
        Restart(rig);
        Assert.All(players, player => Assert.Equal(
            player.Id == spoilt ? StartingCoins : StartingCoins - Price, rig.Server.Read(player.Id).coin));
    }

    [Fact]
    public void AKnownUserLogsInWhileANewcomersRoleWaitsForTheSave()
    {
        using var rig = new Rig(logIn: false);
        Assert.Equal(0, rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "known")).code);
        using var making = new ManualResetEventSlim();
        rig.Rules.BeforeEach = _ => making.Set();
        Task<ReceiveMsg<Login_AuthUserR>> newcomer;
        using (HoldSave(rig))
        {
            // Both logins are stepped on this thread alone: the client's loop is not to be stepped from two at once.
            newcomer = rig.BeginAuthenticating(rig.HostLogin(rig.Server.HostKey, "newcomer"));
            rig.HoldUntil(() => making.IsSet);
            var known = rig.BeginAuthenticating(rig.HostLogin(rig.Server.HostKey, "known"));
            rig.HoldUntil(() => known.IsCompleted || newcomer.IsCompleted);
            Assert.True(known.IsCompleted, "The known user waited for the newcomer's role to be saved.");
            Assert.Equal(0, rig.Await(known).code);
            Assert.False(newcomer.IsCompleted);
        }

        Assert.Equal(0, rig.Await(newcomer).code);
    }

    /// <summary>Each player buys while the save is held, and is left waiting for it; gives how many transactions wrote them.</summary>
    private static Func<int> WhileSaveIsHeld(Rig rig, List<(long Id, RawSocket Socket)> players)
    {
        var bought = 0;
        rig.Rules.DuringPurchase = _ => Interlocked.Increment(ref bought);
        var before = rig.Server.SaveTransactions;
        using (HoldSave(rig))
        {
            players.ForEach(player => player.Socket.Send(1, new Test_Buy { price = Price }));
            rig.HoldUntil(() => Volatile.Read(ref bought) == players.Count);
        }

        return () => rig.Server.SaveTransactions - before;
    }

    /// <summary>Takes the save's write lock from outside, as another program might, until the connection is disposed.</summary>
    private static SqliteConnection HoldSave(Rig rig)
    {
        var connection = Open(rig);
        Run(connection, "BEGIN IMMEDIATE");
        return connection;
    }

    private static void Execute(Rig rig, string sql)
    {
        using var connection = Open(rig);
        Run(connection, sql);
    }

    private static SqliteConnection Open(Rig rig)
    {
        var path = Path.Combine(rig.DataFolder, "save.db");
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void Restart(Rig rig)
    {
        rig.Server.Dispose();
        rig.StartServer();
    }

    private static (long Id, RawSocket Socket) Connect(Rig rig, string url, string user)
    {
        var login = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, user)).GetData()!;
        return (login.roleId, new RawSocket(url, login.roleToken));
    }

    /// <summary>The next message, or null when none comes in that time.</summary>
    private static ReceiveMsg? ReadWithin(RawSocket socket, TimeSpan patience)
    {
        var reading = Task.Run(socket.Read);
        return CompletesWithin(reading, patience) ? reading.Result : null;
    }

    private static bool CompletesWithin(Task task, TimeSpan patience) => task.Wait(patience);

    private static (int Resp, int Code) Reply(ReceiveMsg message) => (message.resp, message.code);
}
