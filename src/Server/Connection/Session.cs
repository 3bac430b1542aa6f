using Veltra.K9v.Rpc;

namespace Server;

/// <summary>A role's numbered stream of messages, which outlives the sockets that carry it.</summary>
internal sealed class Session(long id, SavedRole role, Game game, Dispatcher dispatcher, SharedHold shared) : IRoleListener
{
    /// <summary>
    /// The most messages that a session keeps for a restore. A client acknowledges what it has read with each request and,
    /// when it pipelines them, with its heartbeat, every five seconds. One role is answered some 1,300 times a second at the
    /// most: the server takes its requests one at a time, each after the one before has been saved (1,150 to 1,330 a second
    /// where measured), and the game's client writes and reads ten messages a tick, 110 ticks a second. So between two
    /// heartbeats a client that reads everything can leave about 6,500 unacknowledged; this is two and a half times that.
    /// </summary>
    public const int MostUnacknowledged = 16_384;

    /// <summary>
    /// The most bytes of messages that a session keeps for a restore. The 6,500 replies of a heartbeat's interval come to
    /// about 21 MB where each carries the whole record (3.3 KB), the largest reply that routes make as a rule; this is three
    /// times that. One message alone may be larger.
    /// </summary>
    public const int MostHeldBytes = 64 * 1024 * 1024;

    /// <summary>The most bytes of pushes that wait for the end of loading, which a client reaches within seconds.</summary>
    public const int MostLoadingBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The bytes that a session may keep whatever the others keep, far above what a client that sends one request at a time
    /// leaves unacknowledged; what it keeps beyond them is drawn from the <see cref="SharedHold"/>.
    /// </summary>
    public const int OwnHeldBytes = 4 * 1024 * 1024;

    private const long RestorableMillis = 60_000;

    private static readonly string FinishLoading = RuleBook.CommandOf(typeof(Role_FinishLoading));

    private readonly Queue<ServerMessage> unacknowledged = new();

    /// <summary>Pushes wait here until the client has finished loading, since nothing listens to them before.</summary>
    private List<ServerMessage>? heldPushes = [];

    private long unacknowledgedBytes;
    private long loadingBytes;
    private long drawn;
    private ClientSocket? socket;
    private long connId = long.MinValue;
    private long detachedAt;
    private int lastSent;
    private int lastReceived;
    private bool ended;

    public long Id => id;

    public SavedRole Role => role;

    public bool IsOver => ended || (socket == null && game.Now - detachedAt > RestorableMillis);

    /// <summary>The bytes of the messages kept for a restore or for the end of loading.</summary>
    public long HeldBytes => unacknowledgedBytes + loadingBytes;

    public void Attach(ClientSocket newer, ConnectRequest request)
    {
        // Attempts can arrive out of order, and the client has given up all but its latest.
        if (request.ConnId <= connId)
        {
            newer.Cut();
            return;
        }

        socket?.Cut();
        (socket, connId) = (newer, request.ConnId);
        if (request.Ack > lastSent || request.Ack < lastSent - unacknowledged.Count)
        {
            End(ErrorCode.NEED_AUTH, SessionTable.ExpiredText);
            return;
        }

        Confirm(request.Ack);
        foreach (var message in unacknowledged.ToList().TakeWhile(_ => !ended))
        {
            Transmit(message, replay: true);
        }
    }

    public void Detach(ClientSocket gone)
    {
        if (socket == gone)
        {
            (socket, detachedAt) = (null, game.Now);
        }
    }

    public void CutSocket()
    {
        if (socket != null)
        {
            socket.Cut();
            Detach(socket);
        }
    }

    /// <summary>Ends the stream for good. Nothing can restore it, so it keeps nothing and hears nothing from then on.</summary>
    public void End(int code, string reason)
    {
        socket?.Dismiss(code, reason, game.Now);
        Forget();
    }

    /// <summary>Completes once the frame has been answered; the caller holds the role's gate until then.</summary>
    public async Task ReceiveAsync(ClientFrame frame)
    {
        Confirm(frame.Ack);
        if (frame.Seq <= 0)
        {
            socket?.SendHeartbeat();
        }
        else if (frame.Seq <= lastReceived)
        {
            // Resent after a restore: it has run, and its reply was replayed.
            Transmit(new ServerMessage(SysCmd.Ack));
        }
        else if (frame.Seq > lastReceived + 1)
        {
            End(ErrorCode.UNKNOWN, "消息序号不连续");
        }
        else
        {
            lastReceived = frame.Seq;
            await ServeAsync(frame);
        }
    }

    // A refresh needs no listener, and must keep its place among the differences that replies carry.
    public void Refresh(DreeDocument difference) => Send(ServerMessage.Push(new Role_Refresh(), difference));

    public void Push(RespBase content)
    {
        var message = ServerMessage.Push(content);
        if (heldPushes == null)
        {
            Send(message);
        }
        else if (Overruns(loadingBytes, message, MostLoadingBytes))
        {
            EndFor(SessionBound.LoadingBytes);
        }
        else if (!MayKeep(message))
        {
            EndFor(SessionBound.SharedBytes);
        }
        else
        {
            loadingBytes += SizeOf(message);
            heldPushes.Add(message);
        }
    }

    private async Task ServeAsync(ClientFrame frame)
    {
        if (frame.Cmd == FinishLoading)
        {
            var held = heldPushes ?? [];
            heldPushes = null;

            // Each moves from one store to the other, and none is sent once the session has ended.
            foreach (var message in held.TakeWhile(_ => !ended))
            {
                loadingBytes -= SizeOf(message);
                Send(message);
            }
        }

        if (!await dispatcher.ServeAsync(role, frame, reply => Send(reply with { Resp = frame.Seq })))
        {
            Transmit(new ServerMessage(SysCmd.Ack));
        }
    }

    private void Send(ServerMessage message)
    {
        if (ended)
        {
            return;
        }

        if (unacknowledged.Count >= MostUnacknowledged)
        {
            EndFor(SessionBound.Unacknowledged);
        }
        else if (Overruns(unacknowledgedBytes, message, MostHeldBytes))
        {
            EndFor(SessionBound.HeldBytes);
        }
        else if (!MayKeep(message))
        {
            EndFor(SessionBound.SharedBytes);
        }
        else
        {
            var numbered = message with { Seq = ++lastSent };
            unacknowledged.Enqueue(numbered);
            unacknowledgedBytes += SizeOf(numbered);
            Transmit(numbered);
        }
    }

    /// <summary>Whether keeping the message too would take the bytes past the bound; one message alone may be larger.</summary>
    private static bool Overruns(long kept, ServerMessage message, long bound) => kept > 0 && kept + SizeOf(message) > bound;

    /// <summary>
    /// Whether the session may keep the message too, drawing what that takes beyond its own share from what all sessions
    /// share; one message alone it may always keep.
    /// </summary>
    private bool MayKeep(ServerMessage message)
    {
        var beyond = HeldBytes + SizeOf(message) - OwnHeldBytes - drawn;
        if (beyond <= 0 || HeldBytes == 0)
        {
            return true;
        }

        if (!shared.TryTake(beyond))
        {
            return false;
        }

        drawn += beyond;
        return true;
    }

    /// <summary>Gives back what the session drew beyond its own share and no longer keeps.</summary>
    private void GiveBackSpare()
    {
        var spare = drawn - Math.Max(HeldBytes - OwnHeldBytes, 0);
        if (spare > 0)
        {
            shared.GiveBack(spare);
            drawn -= spare;
        }
    }

    /// <summary>About what a message costs to keep: its body and the little around it.</summary>
    private static long SizeOf(ServerMessage message) => (message.Body?.Length ?? 0) + 64;

    private static string Overrun(SessionBound bound) => bound switch
    {
        SessionBound.Unsent =>
            $"more than {ClientSocket.MostUnsentBytes} bytes or {ClientSocket.MostUnsentMessages} messages waited unsent at its socket",
        SessionBound.Unacknowledged => $"it left {MostUnacknowledged} messages unacknowledged",
        SessionBound.HeldBytes => $"the messages that it left unacknowledged came to {MostHeldBytes} bytes",
        SessionBound.SharedBytes =>
            $"the messages that all sessions keep for restores came to {SharedHold.MostBytes} bytes beyond {OwnHeldBytes} each",
        _ => $"the pushes that waited for it to finish loading came to {MostLoadingBytes} bytes",
    };

    /// <summary>
    /// Ends the stream for a bound, with words that go ahead of all that waits unsent, since nothing of it can be restored;
    /// where even they cannot reach the client, the log tells.
    /// </summary>
    private void EndFor(SessionBound bound)
    {
        var note = $"Role {role.Id}'s session was ended, since {Overrun(bound)}, and its client could not be told.";
        if (socket == null)
        {
            game.Log.Write(note);
        }
        else
        {
            socket.DismissAhead(ErrorCode.UNKNOWN, SessionTable.BacklogText, game.Now, note);
        }

        Forget();
    }

    private void Forget()
    {
        (socket, ended) = (null, true);
        unacknowledged.Clear();
        heldPushes = null;
        (unacknowledgedBytes, loadingBytes) = (0, 0);
        GiveBackSpare();
        if (role.Listener == this)
        {
            role.Listener = null;
        }
    }

    private void Transmit(ServerMessage message, bool replay = false)
    {
        if (socket?.Send(message, lastReceived, game.Now, replay) == false)
        {
            EndFor(SessionBound.Unsent);
        }
    }

    private void Confirm(int ack)
    {
        while (unacknowledged.TryPeek(out var oldest) && oldest.Seq <= ack)
        {
            unacknowledgedBytes -= SizeOf(unacknowledged.Dequeue());
        }

        GiveBackSpare();
    }
}
