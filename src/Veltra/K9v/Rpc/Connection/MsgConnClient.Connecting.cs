using Veltra.Dree;
using Veltra.Network;

namespace Veltra.K9v.Rpc;

// Connecting and restoring: attempts, their deadlines and their address.
public sealed partial class MsgConnClient
{
    private const long Never = -1;
    private const long AtOnce = 1;
    private const long ShortestRetryDelay = 100;

    private static long lastConnId;

    private readonly EventPreconnectArgs ePreconnect = new();
    private readonly EventConnectedArgs eConnected = new();
    private long tryConnectTimeoutTotal = Never;
    private long tryConnectTimeoutOnce = Never;
    private int tryConnectTimes;
    private long nextTryConnectTime = Never;
    private TaskCompletionSource<bool>? connTask;
    private Task? innerConnTask;
    private ConnectOptions connectOptions;
    private ConnParam connParam;
    private string url = "";
    private string use = MsgConnFactory.WebSocket;

    /// <summary>Gives true once the session runs, and false when the client stops first.</summary>
    public Task<bool> Connect(ConnectOptions opt)
    {
        if (sm.curState != State.Idle)
        {
            Logger.Error("state error");
            return Task.FromResult(false);
        }

        enc = Encryptor.GetEncryptor(opt.encoding);
        connTask = new TaskCompletionSource<bool>();
        connectOptions = opt;
        connParam.roleToken = opt.token;
        url = opt.url ?? K9v.options.url?.Replace("http://", "ws://").Replace("https://", "wss://") + "/agent";
        sm.ChangeStateNextFrame(State.Connecting);
        return connTask.Task;
    }

    private static string Optional(string prefix, string? value) => string.IsNullOrEmpty(value) ? "" : prefix + value;

    private void OnConnectingEnter()
    {
        Logger.Debug($"~~~~ {SidInfo}OnConnectingEnter");
        BeginAttempts(restore: false);
    }

    private void OnReconnectingEnter()
    {
        Logger.Debug("~~~~~~~~~OnReconnectingEnter");
        BeginAttempts(restore: true);
    }

    private void BeginAttempts(bool restore)
    {
        CloseTransport();
        connParam.isRestore = restore ? 1 : 0;
        nextTryConnectTime = AtOnce;
        tryConnectTimes = 0;
        tryConnectTimeoutTotal = frameTimer.Now + Options.connectTimeoutTotal;
        tryConnectTimeoutOnce = Never;
    }

    private void OnConnectingUpdate()
    {
        if (TakeFinishedAttempt())
        {
            sm.ChangeState(State.Running);
        }
        else if (TakeIfDue(ref tryConnectTimeoutTotal))
        {
            closeReason = new CloseReason(ErrorCode.TIMEOUT, "connect timeout");
            sm.ChangeState(State.Error);
        }
        else if (networkState() != 0)
        {
            if (TakeIfDue(ref tryConnectTimeoutOnce))
            {
                CloseTransport();
                nextTryConnectTime = frameTimer.Now + ShortestRetryDelay;
            }

            if (TakeIfDue(ref nextTryConnectTime))
            {
                StartAttempt();
            }
        }
    }

    /// <summary>Gives whether the attempt has succeeded; after a failure it schedules the next.</summary>
    private bool TakeFinishedAttempt()
    {
        if (innerConnTask is not { IsCompleted: true } attempt)
        {
            return false;
        }

        innerConnTask = null;
        if (!attempt.IsCompletedSuccessfully)
        {
            Logger.Error(attempt.Exception?.GetBaseException().Message ?? "canceled");
            nextTryConnectTime = frameTimer.Now + Math.Max(ShortestRetryDelay, Options.connectRetryMinInterval);
        }

        return attempt.IsCompletedSuccessfully;
    }

    private bool TakeIfDue(ref long deadline)
    {
        if (deadline == Never || frameTimer.Now <= deadline)
        {
            return false;
        }

        deadline = Never;
        return true;
    }

    private void StartAttempt()
    {
        tryConnectTimes++;
        tryConnectTimeoutOnce = frameTimer.Now + Options.connectTimeoutOnce;
        CloseTransport();
        connParam.connId = lastConnId = Math.Max(TimeUtil.LoaclTime, lastConnId + 1);

        ePreconnect.url = BuildAddress();
        ePreconnect.use = ChooseTransport();
        ePreconnect.times = tryConnectTimes;
        Raise(OnPreconnect, ePreconnect);

        use = ePreconnect.use;
        conn = MsgConnFactory.Create(use) ?? MsgConnFactory.Create(ePreconnect.use = MsgConnFactory.WebSocket)!;
        Logger.Debug("use " + ePreconnect.use);
        innerConnTask = conn.ConnectAsync(ePreconnect.url);
    }

    private string BuildAddress() =>
        url + "?p=" + Uri.EscapeDataString(DreeUtils.O2J(connParam))
        + "&e=" + connectOptions.encoding
        + (connParam.isRestore != 0 ? "&ack=" + recQueue.seq : "")
        + Optional("&sid2=", connectOptions.sid2)
        + Optional("&lang=", connectOptions.lang)
        + Optional("&cv=", connectOptions.connVer);

    private string ChooseTransport()
    {
        if (tryConnectTimes > 1)
        {
            return MsgConnFactory.WebSocket;
        }

        return !string.IsNullOrEmpty(connectOptions.protocol) ? connectOptions.protocol
            : Options.useKcp ? MsgConnFactory.Kcp
            : MsgConnFactory.WebSocket;
    }

    /// <summary>Who connects, as the address tells the server.</summary>
    private struct ConnParam
    {
        private const int SessionsPerMillisecond = 100;

        public string? roleToken;
        public long sessId;
        public long connId;
        public int isRestore;

        public static ConnParam NewSession() => new()
        {
            roleToken = "",
            sessId = (TimeUtil.LoaclTime * SessionsPerMillisecond) + Random.Shared.Next(SessionsPerMillisecond),
        };
    }
}
