using Veltra.Common;
using Veltra.Network;

namespace Veltra.K9v.Rpc;

/// <summary>One session with the server, which it restores by itself without losing or repeating a message.</summary>
public sealed partial class MsgConnClient
{
    private readonly StateMachine<State> sm = new();
    private readonly FrameTimer frameTimer = new();
    private readonly Func<int> networkState = K9v.options.rpc.networkState ?? (static () => 1);
    private readonly Updater updater = Updater.Instance;
    private IMsgConn? conn;
    private IEncryptor enc = Encryptor.GetEncryptor(Encoding.NULL);
    private CloseReason closeReason;
    private bool destroyed;

    public MsgConnClient()
    {
        sm.Register(State.Connecting, OnConnectingEnter, null, OnConnectingUpdate);
        sm.Register(State.Running, OnRunningEnter, null, OnRunningUpdate);
        sm.Register(State.Reconnecting, OnReconnectingEnter, null, OnConnectingUpdate);
        sm.Register(State.Error, OnErrorEnter, null, null);
        Reset();
        updater.OnPreUpdate.Add(Tick);
        updater.OnPreFixedUpdate.Add(Tick);
        updater.OnPostDestroy.Add(Destroy);
    }

    public event Action<CloseReason>? OnClose;
    public event Action<ReceiveMsg>? OnMsg;
    public event Action<EventPreconnectArgs>? OnPreconnect;
    public event Action<EventConnectedArgs>? OnConnected;

    /// <summary>The stages of a session; <see cref="Error"/> is final.</summary>
    public enum State
    {
        Idle,
        Connecting,
        Running,
        Reconnecting,
        Error,
    }

    public State CurrentState => sm.curState;

    /// <summary>Whether the next move is the server's. A clock that is stepped by hand should not run ahead meanwhile.</summary>
    public bool AwaitsServer => !destroyed
        && (innerConnTask != null || (IsRunningMust() && (asyncList.Count > 0 || !sndQueue.IsEmpty || unansweredHeartbeats > 0)));

    public string SidInfo => string.IsNullOrEmpty(connectOptions.sid2) ? "" : $"[ {connectOptions.sid2}]";

    private static StartupRpcOptions Options => K9v.options.rpc;

    /// <summary>Drops the transport and restores the session.</summary>
    public void Interrupt()
    {
        if (sm.curState == State.Running)
        {
            sm.ChangeState(State.Reconnecting);
        }
    }

    /// <summary>Sends a heartbeat now. Its answer comes after everything that the server has sent so far.</summary>
    public void Ping()
    {
        if (IsRunningMust())
        {
            SendHeartbeat();
        }
    }

    public void Reset()
    {
        if (destroyed)
        {
            return;
        }

        CleanData();
        RaiseClose(new CloseReason(ErrorCode.UNKNOWN, "reset"));
        sm.ChangeState(State.Idle);
    }

    /// <summary>Ends the client. Requests that still wait are never completed.</summary>
    public void Destroy()
    {
        destroyed = true;
        CloseTransport();
        RaiseClose(new CloseReason(ErrorCode.UNKNOWN, "destroy"));
        updater.OnPreUpdate.Remove(Tick);
        updater.OnPreFixedUpdate.Remove(Tick);
        updater.OnPostDestroy.Remove(Destroy);
    }

    public bool IsRunningMust() => !destroyed && sm.curState == State.Running && sm.nextState == null;

    private static void Raise<T>(Action<T>? handlers, T argument)
    {
        try
        {
            handlers?.Invoke(argument);
        }
        catch (Exception failure)
        {
            Logger.Error(failure);
        }
    }

    private void Tick()
    {
        if (destroyed)
        {
            return;
        }

        try
        {
            frameTimer.Advance();
            sm.Update();
        }
        catch (Exception failure)
        {
            Logger.Error(failure);
        }
    }

    private void Fail(State next, int code, string? error)
    {
        closeReason = new CloseReason(code, error);
        Logger.Error(error);
        sm.ChangeState(next);
    }

    private void OnErrorEnter()
    {
        Logger.Debug($"~~~~ {SidInfo}OnErrorEnter");
        CleanData();
        RaiseClose(closeReason);
        closeReason = default;
    }

    private void CleanData()
    {
        CloseTransport();
        sndQueue = new SndQueue();
        recQueue = new RecQueue();
        connParam = ConnParam.NewSession();
        ack = 0;
        connTask?.TrySetResult(false);
        foreach (var waiting in TakeWaiting(asyncList.Count))
        {
            waiting.tcs.SetResult(new ReceiveMsg { code = ErrorCode.CANCELED, error = "canceled" });
        }
    }

    private void RaiseClose(CloseReason reason)
    {
        var handlers = OnClose;
        OnClose = null;
        OnMsg = null;
        OnPreconnect = null;
        OnConnected = null;
        handlers?.Invoke(reason);
    }

    private void CloseTransport()
    {
        // The attempt goes with its transport: a late success must not be taken for an open connection.
        innerConnTask?.ContinueWith(static abandoned => abandoned.Exception, TaskContinuationOptions.OnlyOnFaulted);
        innerConnTask = null;
        var closing = conn;
        conn = null;
        try
        {
            closing?.Close();
        }
        catch (Exception)
        {
            // A transport that cannot even close has nothing more to tell.
        }
    }
}
