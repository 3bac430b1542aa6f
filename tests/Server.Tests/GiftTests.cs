using Microsoft.Data.Sqlite;

namespace Server.Tests;

/// <summary>
/// Grants that a request leaves for another role: the giver goes on while that role is busy, a stop waits for them even
/// when making one goes wrong, and one role's grants are made in the order that they were saved in. And the save's writer,
/// which numbers them, goes on when what follows a commit fails.
/// </summary>
public sealed class GiftTests
{
    private const int Givers = 12;

    /// <summary>Enough givers in one transaction, round after round, that a grant taken in late is seen.</summary>
    private const int CrowdOfGivers = 48;

    private const int Rounds = 15;

    /// <summary>Keeps a copy of each grant as it is saved, which its making deletes.</summary>
    private const string NoteEachGrant = """
        CREATE TABLE noted (id INTEGER, role INTEGER, body BLOB);
        CREATE TRIGGER note AFTER INSERT ON pending_grant BEGIN INSERT INTO noted VALUES (NEW.id, NEW.role, NEW.body); END
        """;

    private const string FailedWords = "服务器开小差了，请稍后再试";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void AGiverIsAnsweredWhileTheRoleThatItGaveToIsHeld()
    {
        using var rig = new Rig(logIn: false);
        var giverToken = LogIn(rig, "giver").Token;
        var (heldToken, heldId) = LogIn(rig, "held");
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        rig.Rules.DuringPurchase = c =>
        {
            entered.Set();
            release.Wait(Patience);
        };
        using var held = new RawSocket(rig.Server.Url, heldToken);
        using var giver = new RawSocket(rig.Server.Url, giverToken);
        held.Send(1, new Test_Buy { price = 1 });
        Assert.True(entered.Wait(Patience));

        try
        {
            giver.Send(1, new Test_Give { roleId = heldId });
            Assert.Equal((1, 0), Reply(giver.Read()));
            giver.Send(2, new Role_CheckInfo());
            Assert.Equal((2, 0), Reply(Within(giver.Read) ?? throw new TimeoutException("The giver's request waited.")));
            giver.Send([0]);
            Assert.Equal([0], Within(giver.ReadBytes) ?? throw new TimeoutException("The giver's heartbeat waited."));
        }
        finally
        {
            release.Set();
        }

        Assert.Equal((1, 0), Reply(held.Read()));
        Assert.Equal(1, rig.Server.Read(heldId).diamond);
    }

    [Fact]
    public void AStopIsNotKeptWaitingByAGrantWhoseFailureCannotBeLogged()
    {
        using var rig = new Rig(options => options with { Log = _ => throw new InvalidOperationException("The log cannot be written.") });
        var friend = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, "friend")).GetData()!.roleId;
        rig.Rules.DuringPurchase = c => c.Afterwards(friend, new TestRules.Gift { diamonds = -1 });

        // The giver is served on, and the stop ends, though the grant's failure cannot be told.
        rig.Succeed(new Test_Buy { price = 1 });
        rig.Succeed(new Test_Buy { price = 1 });
        rig.Connection.Close();
        var stopping = Task.Run(rig.Server.Dispose);

        rig.HoldUntil(() => stopping.IsCompleted);
        rig.Await(stopping);

        // Both grants outlive the stop, saved to be tried again, and so they are by the next start.
        Assert.Equal(2, SavedOrder(rig, friend).Count);
        rig.StartServer();
        Assert.Equal(0, rig.Server.Read(friend).diamond);
        Assert.Equal(2, SavedOrder(rig, friend).Count);
    }

    /// <summary>
    /// Many buyers commit in one transaction, and what follows one's commit fails: that one is answered in words, the
    /// others as ever, and the writer goes on, with what the failed request saved kept as its role's own.
    /// </summary>
    [Fact]
    public void AFailureAfterACommitIsAnsweredInWordsAndTheWriterGoesOn()
    {
        using var rig = new Rig(logIn: false);
        var buyers = Enumerable.Range(0, Givers).Select(n => LogIn(rig, $"buyer {n}")).ToList();
        var failing = buyers[Givers / 2].Id;
        var (bought, firstRound) = (0, true);
        rig.Rules.DuringPurchase = c =>
        {
            // Taking a piece away changes the keys that the head row carries.
            if (c.Role.id == failing && firstRound)
            {
                c.Role.equipments.Clear();
            }

            Interlocked.Increment(ref bought);
        };
        rig.Server.Edit(c => c.Grant.Equipment(11), failing);
        Assert.NotEmpty(rig.Server.Read(failing).equipments);
        var sockets = buyers.Select(buyer => new RawSocket(rig.Server.Url, buyer.Token)).ToList();
        try
        {
            rig.Server.FailAfterNextCommitOf(failing);
            using (HoldSave(rig))
            {
                sockets.ForEach(socket => socket.Send(1, new Test_Buy { price = 1 }));
                rig.HoldUntil(() => Volatile.Read(ref bought) == Givers);
            }

            var answers = sockets.Select(socket => socket.Read()).ToList();
            Assert.All(buyers.Zip(answers), pair => Assert.Equal(
                pair.First.Id == failing ? (1, 500, FailedWords) : (1, 0, null),
                (pair.Second.resp, pair.Second.code, pair.Second.error)));
            Assert.Contains("test_buy", Assert.Single(rig.TakeServerLog()));

            firstRound = false;
            sockets.ForEach(socket => socket.Send(2, new Test_Buy { price = 1 }));
            Assert.All(sockets, socket => Assert.Equal((2, 0), Reply(socket.Read())));
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }

        rig.Server.Dispose();
        rig.StartServer();
        Assert.Empty(rig.Server.Read(failing).equipments);
        Assert.All(buyers, buyer => rig.Server.Edit(c => Assert.Equal(2, c.State<TestRules.Purchases>().count), buyer.Id));
    }

    /// <summary>
    /// A buy is saved, though what follows its commit fails: the failure that answers it carries what was saved, so that the
    /// client's record shows the coin spent and the piece gone, and a second try is no blind repeat; what the buy pushed is
    /// sent, and what it left for a friend is made on the relay's turn, not at the friend's next request.
    /// </summary>
    [Fact]
    public void AFailureAfterACommitTellsTheClientWhatWasSavedAndMakesWhatItLeft()
    {
        using var rig = new Rig();
        var friend = LogIn(rig, "friend").Id;
        rig.Edit(c => c.Grant.Equipment(11));
        rig.Rules.DuringPurchase = c =>
        {
            c.Role.equipments.Clear();
            c.Afterwards(friend, new TestRules.Gift { diamonds = 1 });
            c.Push(new Pay_OrderFinishedP { orderId = "saved" });
        };
        var before = rig.Role.coin;

        rig.Server.FailAfterNextCommitOf(rig.Role.id);
        var failed = rig.Send(new Test_Buy { price = 1 });

        Assert.Equal((500, FailedWords), (failed.code, failed.error));
        Assert.Contains("test_buy", Assert.Single(rig.TakeServerLog()));
        Assert.Equal(Canonical.Of(rig.Server.Read(rig.Role.id)), Canonical.Of(rig.Role));
        Assert.Equal((before - 1, 0), (rig.Role.coin, rig.Role.equipments.Count));
        rig.HoldUntil(() => SavedOrder(rig, friend).Count == 0);
        Assert.Equal(1, rig.Server.Read(friend).diamond);
        rig.Sync();
        Assert.Equal(["saved"], rig.Pushes<Pay_OrderFinishedP>().Select(push => push.orderId));
    }

    /// <summary>
    /// A grant is made, though what follows its commit fails: its role's client is told what it got, and the log tells what
    /// happened, not that it is tried again.
    /// </summary>
    [Fact]
    public void AGrantSavedThoughWhatFollowsItsCommitFailedIsToldToItsRole()
    {
        using var rig = new Rig();
        using var giver = new RawSocket(rig.Server.Url, LogIn(rig, "giver").Token);

        rig.Server.FailAfterNextCommitOf(rig.Role.id);
        giver.Send(1, new Test_Give { roleId = rig.Role.id });

        Assert.Equal((1, 0), Reply(giver.Read()));
        rig.HoldUntil(() => rig.Role.diamond == 1);
        Assert.Equal(Canonical.Of(rig.Server.Read(rig.Role.id)), Canonical.Of(rig.Role));
        Assert.Contains("but what follows its commit failed", Assert.Single(rig.TakeServerLog()));
    }

    /// <summary>
    /// Many givers leave a grant each for one role while it is held and while the save is held, so that their commits share
    /// a transaction; once they are answered, the grants are made, live or by the start after a stop.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneRolesGrantsAreMadeInTheOrderSaved(bool afterARestart)
    {
        using var rig = new Rig(logIn: false);
        var (heldToken, heldId) = LogIn(rig, "held");
        var givers = Enumerable.Range(0, Givers).Select(n => LogIn(rig, $"giver {n}")).ToList();
        rig.Server.Edit(c => c.State<Received>().open = !afterARestart, heldId);
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var given = 0;
        rig.Rules.DuringPurchase = c =>
        {
            if (c.Role.id == heldId)
            {
                entered.Set();
                release.Wait(Patience);
                return;
            }

            c.Afterwards(heldId, new NotedGift { from = c.Role.id });
            Interlocked.Increment(ref given);
        };
        using var held = new RawSocket(rig.Server.Url, heldToken);
        var sockets = givers.Select(giver => new RawSocket(rig.Server.Url, giver.Token)).ToList();
        held.Send(1, new Test_Buy { price = 1 });
        Assert.True(entered.Wait(Patience));

        List<long> saved;
        try
        {
            using (HoldSave(rig))
            {
                sockets.ForEach(socket => socket.Send(1, new Test_Buy { price = 1 }));
                rig.HoldUntil(() => Volatile.Read(ref given) == Givers);
            }

            Assert.All(sockets, socket => Assert.Equal((1, 0), Reply(socket.Read())));
            saved = SavedOrder(rig, heldId);
        }
        finally
        {
            release.Set();
            sockets.ForEach(socket => socket.Dispose());
        }

        Assert.Equal((1, 0), Reply(held.Read()));
        if (afterARestart)
        {
            rig.Server.Read(heldId);
            Assert.Equal(Givers, rig.TakeServerLog().Count);
            rig.Server.Dispose();
            rig.StartServer();
        }

        rig.Server.Edit(c => c.State<Received>().open = true, heldId);
        rig.Server.Edit(c => Assert.Equal(saved, c.State<Received>().from), heldId);
        Assert.Equal(Givers, saved.Distinct().Count());
        rig.TakeServerLog();
    }

    /// <summary>
    /// A free role is given to by many roles at once, whose commits share each transaction, and its relay's turns make the
    /// grants as they come: in the order saved, though the givers' requests go on from their commits in any order.
    /// </summary>
    [Fact]
    public void AFreeRolesGrantsAreMadeAsTheyComeInTheOrderSaved()
    {
        using var rig = new Rig(logIn: false);
        var takerId = LogIn(rig, "taker").Id;
        var sockets = Enumerable.Range(0, CrowdOfGivers)
            .Select(n => new RawSocket(rig.Server.Url, LogIn(rig, $"giver {n}").Token)).ToList();
        rig.Server.Edit(c => c.State<Received>().open = true, takerId);
        using (var connection = Open(rig))
        using (var command = connection.CreateCommand())
        {
            command.CommandText = NoteEachGrant;
            command.ExecuteNonQuery();
        }

        var given = 0;
        rig.Rules.DuringPurchase = c =>
        {
            c.Afterwards(takerId, new NotedGift { from = c.Role.id });
            Interlocked.Increment(ref given);
        };
        try
        {
            for (var round = 1; round <= Rounds; round++)
            {
                using (HoldSave(rig))
                {
                    sockets.ForEach(socket => socket.Send(round, new Test_Buy { price = 0 }));
                    rig.HoldUntil(() => Volatile.Read(ref given) == round * CrowdOfGivers);
                }

                Assert.All(sockets, socket => Assert.Equal((round, 0), Reply(socket.Read())));
            }
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }

        var saved = SavedOrder(rig, takerId, "noted");
        Assert.Equal(Rounds * CrowdOfGivers, saved.Count);
        rig.Server.Edit(c => Assert.Equal(saved, c.State<Received>().from), takerId);
    }

    /// <summary>The givers of the grants left for the role, as the save holds them, by their numbers.</summary>
    private static List<long> SavedOrder(Rig rig, long roleId, string table = "pending_grant")
    {
        using var connection = Open(rig);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT body FROM {table} WHERE role = $role ORDER BY id";
        command.Parameters.AddWithValue("$role", roleId);
        using var rows = command.ExecuteReader();
        List<long> givers = [];
        while (rows.Read())
        {
            givers.Add(DreeUtils.D2O<NotedGift>((byte[])rows[0])!.from);
        }

        return givers;
    }

    /// <summary>Takes the save's write lock from outside, as another program might, until the connection is disposed.</summary>
    private static SqliteConnection HoldSave(Rig rig)
    {
        var connection = Open(rig);
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN IMMEDIATE";
        command.ExecuteNonQuery();
        return connection;
    }

    private static SqliteConnection Open(Rig rig)
    {
        var path = Path.Combine(rig.DataFolder, "save.db");
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static (string Token, long Id) LogIn(Rig rig, string user)
    {
        var login = rig.Authenticate(rig.HostLogin(rig.Server.HostKey, user)).GetData()!;
        return (login.roleToken, login.roleId);
    }

    /// <summary>What the read gives, or null when it gives nothing in that time.</summary>
    private static T? Within<T>(Func<T> read) where T : class
    {
        var reading = Task.Run(read);
        return reading.Wait(Patience) ? reading.Result : null;
    }

    private static (int Resp, int Code) Reply(ReceiveMsg message) => (message.resp, message.code);

    /// <summary>A grant that notes its giver, and is refused until its role is open to it.</summary>
    private sealed class NotedGift : IGrant
    {
        public long from;

        public void Apply(RoleContext c)
        {
            var received = c.State<Received>();
            Refusal.Unless(received.open, "还不能收");
            received.from.Add(from);
        }
    }

    private sealed class Received
    {
        public bool open;

        public List<long> from = [];
    }
}
