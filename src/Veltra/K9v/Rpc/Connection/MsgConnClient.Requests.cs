using Veltra.Dree;

namespace Veltra.K9v.Rpc;

// Requests, and the matching of replies to them.
public sealed partial class MsgConnClient
{
    private readonly List<SendItem> asyncList = [];

    /// <summary>Sends a request that expects no reply. A stopped client drops it.</summary>
    public void Send(SendMsg msg)
    {
        if (SendInternal(msg) != null)
        {
            FlushIfRunning();
        }
    }

    /// <summary>Ends with the reply, with "skip" when a later request is answered first, or when the client stops.</summary>
    public Task<ReceiveMsg> SendAsync(SendMsg msg)
    {
        if (SendInternal(msg) is not { } item)
        {
            return Offline();
        }

        asyncList.Add(item);
        FlushIfRunning();
        return item.tcs.Task;
    }

    internal static Task<ReceiveMsg> Offline() =>
        Task.FromResult(new ReceiveMsg { code = ErrorCode.CANCELED, error = "offline" });

    private SendItem? SendInternal(SendMsg msg)
    {
        if (destroyed || sm.curState == State.Error)
        {
            return null;
        }

        // The body comes first: a request that cannot be written must not use up a sequence number.
        var item = new SendItem
        {
            sendMsg = msg,
            body = DreeUtils.O2D(msg.data),
            ack = GetAndUseAck(),
            seq = ++sndQueue.seq,
            time = TimeUtil.LoaclTime,
        };
        sndQueue.Enqueue(EncodeSendItem(item));
        var info = new ReqLogInfo(msg.cmd, msg.c, msg.hint, item.seq, msg.data);
        Logger.Debug(() => $">>>>{SidInfo} {use} send: {Logger.ToLogString(info)}", Logger.Sent);
        return item;
    }

    private void FlushIfRunning()
    {
        if (sm.curState == State.Running)
        {
            OnRunningUpdate();
        }
    }

    private void DoReceive(ReceiveMsg msg)
    {
        try
        {
            var request = msg.resp > 0 ? asyncList.Find(item => item.seq == msg.resp) : null;
            if (request != null)
            {
                msg.rtt = TimeUtil.LoaclTime - request.time;
                msg.sendMsg = request.sendMsg;
            }

            Logger.Debug(() => $"<<<<{SidInfo} {use} recieve: {msg.ToLogString()}", Logger.Received);
            Raise(OnMsg, msg);
            if (request != null)
            {
                Complete(request, msg);
            }

            if (msg.code < 0)
            {
                Fail(State.Error, msg.code, msg.error);
            }
        }
        catch (Exception failure) when (sm.curState != State.Error)
        {
            Logger.Error(failure);
            Fail(State.Error, ErrorCode.UNKNOWN, failure.Message);
        }
    }

    private void Complete(SendItem request, ReceiveMsg reply)
    {
        foreach (var waiting in TakeWaiting(asyncList.IndexOf(request) + 1))
        {
            if (waiting != request)
            {
                Logger.Warning(waiting.sendMsg.cmd + " has no response, use send instead");
            }

            waiting.tcs.SetResult(waiting == request ? reply : new ReceiveMsg { code = ErrorCode.SKIP, error = "skip" });
        }
    }

    // Completing a request resumes its caller, which may send again, so requests leave the list beforehand.
    private List<SendItem> TakeWaiting(int count)
    {
        var taken = asyncList.GetRange(0, count);
        asyncList.RemoveRange(0, count);
        return taken;
    }

    private sealed record ReqLogInfo(string? cmd, long c, string? hint, int seq, object? data);
}
