/*
 * Checks whom the game server lets in, which payment reports it believes, which files it hands out
 * and how it starts. Most tests use a Rig, which brings a running server and a client with a clock
 * that the test moves; logIn: false leaves the login to the test. The tests of files and of
 * starting call GameServer.Start themselves on a temporary folder, and read answers from a bare
 * socket where the exact request or its timing matters.
 */
using System.IO.Compression;
using System.Net.Sockets;

namespace Server.Tests;

/// <summary>Logins, the host's signed calls and the resource files.</summary>
public sealed class AccessTests
{
    /// <summary>
    /// The id is a"b once the JSON is read, so the quote has to survive into the user key. Without
    /// Debug the same login is refused.
    /// </summary>
    private static readonly Login_AuthUser DebugLogin = new() { platform = "debug", info = """{"id":"a\"b"}""" };

    [Fact]
    public void OnlyASignedLoginIsAccepted()
    {
        using var rig = new Rig(logIn: false);
        var genuine = rig.HostLogin(rig.Server.HostKey);
        // The first forgery has a wrong key; the next two change the user or move the time by one
        // second under the old sign. The rest are incomplete, nested 100,000 deep, from another
        // platform, or unsigned, and have to get the same plain refusal.
        Login_AuthUser[] forgeries =
        [
            rig.HostLogin(new HostKey("another key")),
            new() { platform = genuine.platform, info = genuine.info!.Replace(Rig.User, "someone else") },
            new() { platform = genuine.platform, info = genuine.info.Replace($":{rig.Seconds},", $":{rig.Seconds + 1},") },
            new() { platform = genuine.platform, info = """{"encryptCombUser":"a"}""" },
            new() { platform = genuine.platform, info = new string('[', 100_000) },
            new() { platform = "other", info = genuine.info },
            new(),
            DebugLogin,
        ];

        Assert.All(forgeries.Select(rig.Authenticate), reply => Assert.Equal((1, null), (reply.code, reply.body)));
        // Read throws while there is no role, so none of the refused logins has made one.
        Assert.Throws<InvalidOperationException>(() => rig.Server.Read());
        var (first, second) = (rig.Authenticate(genuine).GetData()!, rig.Authenticate(genuine).GetData()!);
        Assert.Equal(first.roleId, second.roleId);
        Assert.NotEqual(first.roleToken, second.roleToken);
    }

    [Fact]
    public void ASignedLoginHoldsOnlyForAFewMinutes()
    {
        using var rig = new Rig(logIn: false);
        // Times count in seconds on the rig's clock. Four minutes off is accepted and six refused,
        // both early and late, so a clock that runs a little ahead does no harm.
        var (key, now, minute) = (rig.Server.HostKey, rig.Seconds, 60);
        (long Timestamp, int Code)[] logins =
        [
            (1000, 1), (now - (24 * 60 * minute), 1), (now - (6 * minute), 1), (now + (6 * minute), 1),
            (now - (4 * minute), 0), (now + (4 * minute), 0),
        ];
        Assert.All(
            logins, login => Assert.Equal(login.Code, rig.Authenticate(rig.HostLogin(key, timestamp: login.Timestamp)).code));

        // This login was good when it was signed and is refused only for its age: a fresh one with
        // the same key passes right after.
        var overheard = rig.HostLogin(key);
        rig.Time.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal("登录签名无效", rig.Authenticate(overheard).error);
        Assert.Equal(0, rig.Authenticate(rig.HostLogin(key)).code);
    }

    [Fact]
    public void ADebugServerTakesAnyAccount()
    {
        using var rig = new Rig(options => options with { Debug = true }, logIn: false);

        Assert.Equal(0, rig.Authenticate(DebugLogin).code);
        Assert.Equal("debug_a\"b", rig.Server.Read().uKey);
    }

    [Fact]
    public void AnUnreachableOrOversizedLoginEndsAsAResult()
    {
        using var rig = new Rig(logIn: false);
        // Both calls return code -1 instead of throwing, which sets them apart from the 1 of a
        // login that was refused.
        rig.TakeErrors(() =>
        {
            Assert.Equal(-1, rig.Authenticate(new Login_AuthUser { info = new string('a', 1_000_000) }).code);
            rig.Server.Dispose();
            Assert.Equal(-1, rig.Authenticate(DebugLogin).code);
        });
    }

    [Fact]
    public void TheHostKeyIsMadeOnceAndKeptPrivate()
    {
        using var folder = new TempFolder();
        using var other = new TempFolder();
        var sign = HostKey.Load(folder.Path).SignLogin("a", 1);

        // Loading makes a key if the folder has none. The same sign twice shows that the second
        // call read the stored one.
        Assert.Equal(sign, HostKey.Load(folder.Path).SignLogin("a", 1));
        Assert.NotEqual(sign, HostKey.Load(other.Path).SignLogin("a", 1));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder[HostKey.FileName]));
        }
    }

    [Fact]
    public void APaymentCountsOnlyWithTheHostsSign()
    {
        using var rig = new Rig();
        bool Report(HostKey key, string user, string order) =>
            rig.Await(HostCalls.ReportPaidAsync(rig.Server.Url, key, user, order));

        rig.Succeed(new Pay_CreateOrder { goodsId = "pack" });
        var known = $"{rig.Role.id}-1";
        Assert.False(Report(new HostKey("another key"), Rig.User, known));
        Assert.False(Report(rig.Server.HostKey, "nobody", known));
        Assert.False(Report(rig.Server.HostKey, Rig.User, "unknown"));
        // Nothing comes of the order here, so none of the three reports before has counted.
        Assert.Empty(rig.Succeed(new Pay_CheckOrder()));
        Assert.True(Report(rig.Server.HostKey, Rig.User, known));

        rig.Succeed(new Pay_CheckOrder());
        Assert.Equal(60, rig.Role.diamond);
    }

    [Fact]
    public void OrdersThatAreNeverPaidAreLetGoOfBeyondFifty()
    {
        using var rig = new Rig();
        bool Report(int order) =>
            rig.Await(HostCalls.ReportPaidAsync(rig.Server.Url, rig.Server.HostKey, Rig.User, $"{rig.Role.id}-{order}"));

        string Open() => Assert.IsType<DreeString>(
            rig.Send(new Pay_CreateOrder { goodsId = "pack" }).GetData<Pay_CreateOrderR>()!.orderInfo).AsString;

        var opened = Enumerable.Range(0, 60).Select(_ => Open()).ToList();
        Assert.Equal($"{rig.Role.id}-60", opened[^1]);
        // Of 60 unpaid orders the newest fifty are kept, 11 to 60. Order 10 is gone and its report
        // fails; the two that are accepted bring 2 * 60 diamonds at the next check.
        Assert.Equal([false, true, true], [Report(10), Report(11), Report(60)]);

        rig.Succeed(new Pay_CheckOrder());
        Assert.Equal(120, rig.Role.diamond);
        // Numbers go on from the last one given, not from how many orders are held.
        Assert.Equal($"{rig.Role.id}-61", Open());
    }

    [Fact]
    public void TheResourceFolderGivesTheTablesAndItsFilesAndNothingElse()
    {
        using var folder = new TempFolder();
        var resources = Directory.CreateDirectory(folder["resources/Videos"]).Parent!.FullName;
        File.WriteAllText(folder["resources/Videos/a.frames"], "frames");
        File.WriteAllText(folder["secret.txt"], "secret");
        // Entry and archive have to be closed before the server starts, because a zip file gets
        // its directory only on closing; hence the block.
        using (var bundle = ZipFile.Open(folder["resources/config.bundle"], ZipArchiveMode.Create))
        using (var entry = bundle.CreateEntry(ConfigTables.AssetPath).Open())
        {
            entry.Write(DreeUtils.Q2D(SmallTables.Document));
        }

        using var server = GameServer.Start(new ServerOptions { DataFolder = folder.Path, ResourceFolder = resources });

        // No Tables are given in the options, so this value can only come from the bundle in the
        // resource folder.
        Assert.Equal(30, server.Tables.GlobalConfig.ins.recoverEnergyMax);
        Assert.EndsWith("frames", Get(server, "Videos/a.frames"));
        // The secret lies right beside the resource folder. The paths reach for it with plain and
        // encoded dots, slash and backslash and by its full path; the empty one names the folder
        // itself.
        string[] outside = ["../secret.txt", "%2e%2e/secret.txt", "..%2fsecret.txt", "..%5csecret.txt", folder["secret.txt"], ""];
        Assert.All(outside, path => Assert.StartsWith("HTTP/1.1 404", Get(server, path)));
    }

    [Fact]
    public void WhatKeepsAServerFromStartingIsSaidInOneLine()
    {
        using var rig = new Rig(logIn: false);
        using var folder = new TempFolder();
        var options = new ServerOptions { DataFolder = folder.Path, Tables = SmallTables.Make() };
        static string Failure(ServerOptions options) => Assert.Throws<ServerException>(() => GameServer.Start(options)).Message;

        Assert.Contains("in use by another server", Failure(options with { DataFolder = rig.DataFolder }));
        Assert.Contains($"port {rig.Server.Port}", Failure(options with { Port = rig.Server.Port }));
        // The start that failed on its port used this folder and left nothing in it, so the port
        // is taken before any file is made.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
        Assert.Contains("config.bundle", Failure(options with { Tables = null, ResourceFolder = folder.Path }));
        // The same options work now, so the failed starts have not kept hold of the folder.
        GameServer.Start(options).Dispose();
    }

    /// <summary>
    /// A client that calls while the server starts is answered by the ready game, or, when the key proves empty, turned away at
    /// once; it is never answered by a half-made server nor left waiting. Here the start is held up by another program that
    /// holds the save, which the server reads only once it lets go, with its port taken.
    /// </summary>
    [Theory]
    [InlineData("a key", "HTTP/1.1 200")]
    [InlineData("", "HTTP/1.1 500")]
    public async Task ACallWhileTheServerStartsWaitsForItsEnd(string key, string answer)
    {
        using var folder = new TempFolder();
        var options = new ServerOptions { DataFolder = folder.Path, Tables = SmallTables.Make(), Port = FreePort() };
        // A first start makes the save that is to be locked. Then the key is replaced, and the
        // lock file is deleted so that its return shows how far the second start has come.
        GameServer.Start(options).Dispose();
        File.WriteAllText(folder[HostKey.FileName], key);
        File.Delete(folder["server.lock"]);
        using var client = new TcpClient();
        Task<GameServer> start;
        Task<string> reply;

        using (var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={folder["save.db"]};Pooling=False"))
        {
            holder.Open();
            using (var hold = holder.CreateCommand())
            {
                // With a write-ahead log readers would still get in during an exclusive
                // transaction; with a rollback journal they are shut out, and the server has to
                // wait.
                hold.CommandText = "PRAGMA journal_mode = DELETE; BEGIN EXCLUSIVE;";
                hold.ExecuteNonQuery();
            }

            start = Task.Run(() => GameServer.Start(options));

            // The lock of the data folder is taken once the port is.
            for (var end = DateTime.UtcNow.AddSeconds(10); !File.Exists(folder["server.lock"]);)
            {
                Assert.True(DateTime.UtcNow < end && !start.IsCompleted, "The server did not start.");
                await Task.Delay(10);
            }

            await client.ConnectAsync("127.0.0.1", options.Port);
            await client.GetStream().WriteAsync(
                System.Text.Encoding.ASCII.GetBytes("POST /login/authuser HTTP/1.0\r\nContent-Length: 0\r\n\r\n"));
            reply = new StreamReader(client.GetStream()).ReadToEndAsync();
            // The delay has to win: a reply within 300 milliseconds would come from a server that
            // is not ready.
            Assert.NotSame(reply, await Task.WhenAny(reply, Task.Delay(TimeSpan.FromMilliseconds(300))));
            Assert.False(start.IsCompleted);
            using var release = holder.CreateCommand();
            release.CommandText = "ROLLBACK";
            release.ExecuteNonQuery();
        }

        Assert.StartsWith(answer, await reply.WaitAsync(TimeSpan.FromSeconds(10)));
        if (key.Length > 0)
        {
            (await start).Dispose();
        }
        else
        {
            Assert.Contains("is empty", (await Assert.ThrowsAsync<ServerException>(() => start)).Message);
        }
    }

    /// <summary>
    /// Port 0 makes the system choose a free one. The number is needed beforehand, because the
    /// client connects while Start is still running and there is no server yet to ask for its Port.
    /// </summary>
    private static int FreePort()
    {
        var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    // By hand, because an HTTP client would resolve the dots itself.
    private static string Get(GameServer server, string path)
    {
        using var client = new TcpClient("127.0.0.1", server.Port);
        using var stream = client.GetStream();
        // Under HTTP/1.0 the server closes the connection after its answer, which ends ReadToEnd.
        // The result is status line, headers and body in one text.
        stream.Write(System.Text.Encoding.ASCII.GetBytes($"GET {ResourceFiles.UrlPath}/{path} HTTP/1.0\r\n\r\n"));
        return new StreamReader(stream).ReadToEnd();
    }
}
