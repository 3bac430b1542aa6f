/*
 * Runs a live session tick by tick: OnRunningUpdate checks the receive deadline and the network,
 * then WriteDue sends and ReadDue receives. ProcessResp decodes each frame, confirms sent
 * messages, notes what to acknowledge, and lets through to DoReceive only non-system messages that
 * recQueue accepts. Failures, timeouts and a change of network lead to Reconnecting, a fatal
 * command to Error. Both loops test IsRunningMust on every round, so they stop as soon as another
 * state is requested.
 */
namespace Veltra.K9v.Rpc;

// The running session: frames, acknowledgements, heartbeats and system commands.
public sealed partial class MsgConnClient
{
    private const int LimitWhenUnset = 100;

    /// <summary>
    /// Sent as it is, without encryption. ProcessResp also takes its length as the limit up to
    /// which a received frame counts as a heartbeat.
    /// </summary>
    private static readonly byte[] HEARTBEAT_DATA = [0];

    private SndQueue sndQueue = new();
    private RecQueue recQueue = new();
    /// <summary>
    /// The seq to acknowledge next; 0 means that nothing is pending.
    /// </summary>
    private int ack;
    private long nextHeartbeatTime;
    private long connectionTimeout;
    private int lastNetworkState;
    private int unansweredHeartbeats;
    private bool delivering;

    /// <summary>
    /// An option of 0 allows 100 messages per tick, while a negative one lets none through.
    /// </summary>
    private static int Limit(int option) => option == 0 ? LimitWhenUnset : option;

    private static void LogBody(ReceiveMsg msg)
    {
        try
        {
            Logger.Error(msg.rawData);
        }
        catch (Exception)
        {
            // The body only adds detail to the reason that is logged next.
        }
    }

    private void OnRunningEnter()
    {
        Logger.Debug($"~~~~ {SidInfo}OnRunningEnter");
        unansweredHeartbeats = 0;
        if (connectOptions.connVer == "2")
        {
            // This heartbeat bypasses SendHeartbeat, so a pending ack is not used up here.
            unansweredHeartbeats++;
            DoSend(HEARTBEAT_DATA);
        }

        sndQueue.Restore();
        ResetHeartbeatTime();
        ResetConnectionTimeout();
        lastNetworkState = networkState();
        eConnected.use = ePreconnect.use;
        eConnected.url = ePreconnect.url;
        Raise(OnConnected, eConnected);
        // The task may already be completed, because this state is entered again after a
        // reconnect.
        connTask?.TrySetResult(true);
    }

    private void OnRunningUpdate()
    {
        // A request made by a handler or a resumed caller must not take a later reply inside an earlier one.
        if (delivering)
        {
            WriteDue();
        }
        else if (frameTimer.Now > connectionTimeout)
        {
            Fail(State.Reconnecting, ErrorCode.TIMEOUT, "connection timeout");
        }
        else if (JoinedAnotherNetwork())
        {
            sm.ChangeState(State.Reconnecting);
        }
        else
        {
            WriteDue();
            ReadDue();
        }
    }

    /// <summary>
    /// A change from 1 to 2 gives true. Going offline, 1 to 0, gives false and only pauses writing,
    /// but the 0 is remembered, so coming back to 1 gives true and forces a reconnect.
    /// </summary>
    private bool JoinedAnotherNetwork()
    {
        var before = lastNetworkState;
        lastNetworkState = networkState();
        return lastNetworkState != before && lastNetworkState > 0;
    }

    private void WriteDue()
    {
        if (lastNetworkState <= 0)
        {
            return;
        }

        if (TimeUtil.LoaclTime > nextHeartbeatTime)
        {
            SendHeartbeat();
        }

        for (var left = Limit(Options.maxSendOnce); left > 0 && IsRunningMust() && sndQueue.Length > 0; left--)
        {
            DoSend(sndQueue.Dequeue()!);
        }
    }

    private void ReadDue()
    {
        delivering = true;
        try
        {
            var left = Limit(Options.maxRecvOnce);
            while (left > 0 && IsRunningMust() && conn?.ReadMsg() is { } bytes)
            {
                if (ProcessResp(bytes) is { } msg)
                {
                    DoReceive(msg);
                    // Only delivered messages use up the limit; heartbeats, acknowledgements and
                    // rejected messages do not.
                    left--;
                }
            }
        }
        catch (Exception failure)
        {
            // A failing close handler has already stopped the client, which must stay stopped.
            if (sm.curState != State.Running)
            {
                throw;
            }

            RestoreAfter(failure);
        }
        finally
        {
            delivering = false;
        }
    }

    private void SendHeartbeat()
    {
        ResetHeartbeatTime();
        // With 7 pending, the frame carries ack 7 and the field returns to 0, so the next
        // heartbeat is the bare byte unless something new has arrived.
        var pending = GetAndUseAck();
        Logger.Debug(string.Format("~~~~ {0}sendHeartbeat {1}", SidInfo, pending));
        unansweredHeartbeats++;
        DoSend(pending == 0
            ? HEARTBEAT_DATA
            : EncodeSendItem(new SendItem { sendMsg = new() { cmd = SysCmd.Ack }, ack = pending, time = TimeUtil.LoaclTime }));
    }

    private void DoSend(byte[] bytes)
    {
        try
        {
            conn?.WriteMsg(bytes);
        }
        catch (Exception failure)
        {
            RestoreAfter(failure);
        }
    }

    private void RestoreAfter(Exception failure) => Fail(State.Reconnecting, ErrorCode.UNKNOWN, failure.Message);

    private ReceiveMsg? ProcessResp(byte[] bytes)
    {
        ResetConnectionTimeout();
        if (bytes.Length <= HEARTBEAT_DATA.Length)
        {
            unansweredHeartbeats = Math.Max(unansweredHeartbeats - 1, 0);
            return null;
        }

        var msg = Encryptor.DecodeMsg(bytes, enc);
        msg.cmd = msg.cmd?.ToLowerInvariant();
        // This must come before ObeySystemCommand filters the message, because an Ack command goes
        // no further than that.
        if (msg.ack > 0)
        {
            sndQueue.Confirm(msg.ack);
        }

        // With recQueue.seq at 5, a message numbered 6 sets ack to 6, while a repeated 5 leaves it
        // alone.
        if (msg.seq > recQueue.seq)
        {
            ack = msg.seq;
        }

        return !ObeySystemCommand(msg) && recQueue.Enqueue(msg) ? msg : null;
    }

    private bool ObeySystemCommand(ReceiveMsg msg)
    {
        if (msg.cmd is not (SysCmd.Error or SysCmd.Fatal))
        {
            return msg.cmd == SysCmd.Ack;
        }

        var fatal = msg.cmd == SysCmd.Fatal;
        if (fatal == string.IsNullOrEmpty(msg.error))
        {
            LogBody(msg);
        }

        Fail(fatal ? State.Error : State.Reconnecting, msg.code, msg.error);
        return true;
    }

    private byte[] EncodeSendItem(SendItem sd) => enc.Encrypt(sd.ToFrame());

    private int GetAndUseAck()
    {
        var pending = ack;
        ack = 0;
        return pending;
    }

    /// <summary>
    /// This deadline is on TimeUtil's clock and the connection timeout on frameTimer's, so the two
    /// values must not be compared.
    /// </summary>
    private void ResetHeartbeatTime() => nextHeartbeatTime = TimeUtil.LoaclTime + Options.heartbeatInterval;

    private void ResetConnectionTimeout() => connectionTimeout = frameTimer.Now + Options.heartbeatTimeout;
}
