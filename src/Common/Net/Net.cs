using Veltra;
using Veltra.K9v;
using Veltra.K9v.Rpc;
using VeltraNative;

namespace Common;

/// <summary>Logs in to the game server and relays what happens to the connection.</summary>
public static partial class Net
{
    private const string ClosedByUs = "destroy";

    /// <summary>The game server's address; empty until the launcher has chosen it.</summary>
    public static string URL = "";

    public static string token = "";

    private static MsgConnDelegate Connection => ((DefaultSender)Sender.Current).conn;

    public static void Init(string url) => URL = url;

    /// <summary>Logs in with a bare account name, which only a server in debug mode accepts.</summary>
    public static async Task<bool> ConnectToLogin(string id)
    {
        var reply = await Authenticate("debug", new { id });
        if (reply.code != 0)
        {
            LogUtil.LogError(reply.error ?? "");
            return false;
        }

        return await LoginWith(reply);
    }

    public static async Task<bool> ConnectToLoginWithVeltraLogin(RequestData requestData)
    {
        var reply = await Authenticate("veltra-mix", requestData);
        if (reply.code != 0)
        {
            await ShowLoginRefusal(reply.error);
            return false;
        }

        return await LoginWith(reply);
    }

    public static async Task<bool> LoginGame()
    {
        if (!await Sender.Current.Connect(new ConnectOptions { encoding = "x", token = token, connVer = "2" }))
        {
            LogUtil.LogError("连接失败");
            return false;
        }

        Log.Info("连接成功");
        RegisterNetListeners();
        var reply = await GameService.RoleLogin(new Game_RoleLogin());
        if (reply.code != 0)
        {
            LogUtil.LogError(reply.error ?? "");

            // There are no toasts before the world, and only the player can make the room that a full disk needs.
            if (reply.code == ReplyCode.DiskFull)
            {
                await ShowLoginRefusal(reply.error);
            }

            return false;
        }

        Log.Info("登录成功");
        RegisterGlobalTimer();
        return true;
    }

    public static void RegisterNetListeners()
    {
        // A refused role login leaves them registered, and the next attempt must not double them.
        UnregisterNetListeners();
        Connection.OnPreconnect += OnPreconnect;
        Connection.OnConnected += OnConnected;
        Connection.OnClose += OnClose;
    }

    public static void UnregisterNetListeners()
    {
        Connection.OnPreconnect -= OnPreconnect;
        Connection.OnConnected -= OnConnected;
        Connection.OnClose -= OnClose;
    }

    private static Task<ReceiveMsg<Login_AuthUserR>> Authenticate(string platform, object info)
    {
        // On every attempt: the launcher's clean-up installs a new record, and may choose another server.
        SyncData.Default.root = DataManager.root;
        WatchRefusals();
        K9v.Startup(StartupOptions.Default with { debug = true, url = URL });
        return LoginService.AuthUser(new Login_AuthUser { platform = platform, info = BridgeJson.Write(info) });
    }

    private static Task ShowLoginRefusal(string? error) =>
        Platform.ShowModal(new ShowModalOption { title = "登陆失败", content = error ?? "", confirmText = "确定" });

    private static Task<bool> LoginWith(ReceiveMsg<Login_AuthUserR> reply)
    {
        token = reply.GetData()?.roleToken ?? throw new InvalidDataException("The server's login reply has no token.");
        return LoginGame();
    }

    private static void OnPreconnect(EventPreconnectArgs args) =>
        EventDispatcher.Instance.DispatchEvent(EventType.OnPreconnect, args.times);

    private static void OnConnected(EventConnectedArgs args) => EventDispatcher.Instance.DispatchEvent(EventType.OnConnected);

    private static void OnClose(CloseReason reason)
    {
        if (reason.error == ClosedByUs)
        {
            return;
        }

        UnregisterNetListeners();
        Connection.Clear();
        Connection.Close();
        EventDispatcher.Instance.DispatchEvent(EventType.OnDisconnected, reason.code, reason.error ?? "");
    }
}
