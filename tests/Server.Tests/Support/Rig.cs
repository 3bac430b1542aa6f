using Veltra.K9v;

namespace Server.Tests;

/// <summary>A real server on loopback and the real RPC client, on one stepped clock and without any screen.</summary>
public sealed class Rig : Stage
{
    public const string User = "host-user-credential";

    private readonly List<string> serverLog = [];
    private readonly ServerOptions options;
    private readonly bool keepPort;

    /// <summary>
    /// Starts the server, by default with <see cref="SmallTables"/> and on a data folder of its own, and logs in unless told
    /// not to.
    /// </summary>
    /// <param name="keepPort">
    /// Whether a server started again listens on the port of the one before it. Nothing holds a port once its server has
    /// stopped, and any program may be given it then: a rig whose servers take turns with server processes, and so leave
    /// their port free for seconds, lets each start on a port of its own.
    /// </param>
    public Rig(
        Func<ServerOptions, ServerOptions>? configure = null,
        bool logIn = true,
        SteppedTime? time = null,
        string? dataFolder = null,
        bool keepPort = true)
        : base(dataFolder: dataFolder, time: time)
    {
        this.keepPort = keepPort;
        options = new ServerOptions
        {
            DataFolder = DataFolder,
            Tables = SmallTables.Make(),
            Time = Time,
            Seed = 1,
            KeepRequests = true,
            Rules = [Rules],
            Log = serverLog.Add,
        };
        options = configure?.Invoke(options) ?? options;
        Connection.syncData = new SyncData { root = Mirror };
        Connection.OnClose += reason => Closed = reason;
        Connection.OnMsg += Received.Add;
        StartServer();
        if (logIn)
        {
            LogIn();
        }
    }

    public GameServer Server { get; private set; } = null!;

    public TestRules Rules { get; } = new();

    public MsgConnDelegate Connection { get; } = new(standalone: true);

    /// <summary>The client's copy of the record.</summary>
    public GDRole Role => Mirror.role;

    public List<ReceiveMsg> Received { get; } = [];

    public CloseReason? Closed { get; private set; }

    public string Token { get; private set; } = "";

    private DataRoot Mirror { get; } = new();

    /// <summary>The seconds of the clock, as the host signs them.</summary>
    public long Seconds => Time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>A login that the host has signed, by default now.</summary>
    public Login_AuthUser HostLogin(HostKey key, string user = User, long? timestamp = null)
    {
        var time = timestamp ?? Seconds;
        return new()
        {
            platform = "veltra-mix",
            info = DreeUtils.O2J(new { encryptCombUser = user, timestamp = time, sign = key.SignLogin(user, time) }),
        };
    }

    /// <summary>Starts a server on the data folder; after the first, on the same port unless the rig was told otherwise.</summary>
    public void StartServer() => StartServer(given => given);

    /// <summary>Starts a server on the data folder with options changed so, as a way on past a refusal changes them.</summary>
    public void StartServer(Func<ServerOptions, ServerOptions> change)
    {
        Server = Own(GameServer.Start(change(options) with { Port = keepPort ? Server?.Port ?? 0 : 0 }));
        UseServer(Server.Url);
    }

    public void UseServer(string url) => K9v.Startup(StartupOptions.Default with { url = url, debug = true });

    public ReceiveMsg<Login_AuthUserR> Authenticate(Login_AuthUser request) => Await(BeginAuthenticating(request));

    /// <summary>Sends the login, whose answer comes as the loop is stepped on the test's own thread.</summary>
    public Task<ReceiveMsg<Login_AuthUserR>> BeginAuthenticating(Login_AuthUser request)
    {
        var services = new Isolate(new DefaultSender(new HttpDelegate(standalone: true), Connection));
        return services.LoginService.AuthUser(request);
    }

    public void LogIn(string encoding = Encoding.X, bool finishLoading = true)
    {
        Token = Authenticate(HostLogin(Server.HostKey)).GetData()!.roleToken;
        Assert.True(Await(Connection.Connect(new ConnectOptions { encoding = encoding, token = Token, connVer = "2" })));
        Closed = null;
        Succeed(new Game_RoleLogin());
        if (finishLoading)
        {
            Connection.Send(MessageOf(new Role_FinishLoading()));
            Settle();
        }
    }

    public static SendMsg MessageOf(ReqBase request) => new() { cmd = request.GetType().Name.ToLowerInvariant(), data = request };

    public Task<ReceiveMsg> Begin(ReqBase request) => Connection.SendAsync(MessageOf(request));

    public ReceiveMsg Send(ReqBase request) => Await(Begin(request));

    /// <summary>Sends a request that must succeed, and gives the rewards that its reply lists.</summary>
    public List<GDRewardItem> Succeed(ReqBase request)
    {
        var reply = Send(request);
        Assert.True(reply.code == 0, $"{reply.cmd} was refused: {reply.error}");
        return reply.GetData<RespSyncWithReward>()?.items ?? [];
    }

    /// <summary>Sends a request that must be refused without any change to the rig's role, and gives the refusal's text.</summary>
    public string Refused(ReqBase request)
    {
        // Not the latest login's role: that may be another user's, which an earlier request may still be changing.
        var before = DreeUtils.O2J(Server.Read(Role.id));
        var reply = Send(request);
        Assert.True(reply.code is > 0 and not ErrorCode.SKIP, $"{reply.cmd} ended with {reply.code}");
        Assert.Equal(before, DreeUtils.O2J(Server.Read(Role.id)));
        return reply.error!;
    }

    /// <summary>Changes the role on the server, and waits until the client knows.</summary>
    public void Edit(Action<RoleContext> change)
    {
        Server.Edit(change);
        Sync();
    }

    /// <summary>One round trip: whatever the server sent before it has arrived afterwards.</summary>
    public void Sync() => Succeed(new Role_CheckInfo());

    public void Settle() => HoldUntil(() => !Connection.AwaitsServer);

    /// <summary>Lets time pass with the connection up, never running ahead of the server's thread.</summary>
    public void Idle(double seconds)
    {
        for (var passed = 0.0; passed < seconds; passed += 0.25)
        {
            StepBy(0.25);
            Settle();
        }
    }

    /// <summary>Leaves the game, lets time pass, and logs in again.</summary>
    public void ComeBackAfter(TimeSpan absence)
    {
        Connection.Close();
        StepBy(absence.TotalSeconds);
        LogIn();
    }

    public List<T> Pushes<T>() where T : RespBase =>
        [.. Received.Where(msg => msg.cmd == typeof(T).Name.ToLowerInvariant()).Select(msg => msg.GetData<T>()!)];

    public List<string> TakeServerLog()
    {
        List<string> taken = [.. serverLog];
        serverLog.Clear();
        return taken;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.Empty(serverLog);
    }
}
