using Veltra.K9v.Rpc;

namespace Server;

/// <summary>A role's numbered stream of messages, which outlives the sockets that carry it.</summary>
internal sealed class Session(long id, SavedRole role, Game game, Dispatcher dispatcher) : IRoleListener
{
    /// <summary>A client acknowledges at least every five seconds; one that lets this many pile up never will.</summary>
    public const int MostUnacknowledged = 4096;

    /// <summary>
    /// The most bytes of messages that a role's session holds for a restore, pushes waiting for the end of loading among them.
    /// Replies that carry the whole record reach it long before <see cref="MostUnacknowledged"/>; one message alone may be larger.
    /// </summary>
    public const int MostHeldBytes = 4 * 1024 * 1024;

    private const long RestorableMillis = 60_000;

    private static readonly string FinishLoading = RuleBook.CommandOf(typeof(Role_FinishLoading));

    private readonly Queue<ServerMessage> unacknowledged = new();

    /// <summary>Pushes wait here until the client has finished loading, since nothing listens to them before.</summary>
    private List<ServerMessage>? heldPushes = [];

    private long heldBytes;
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
    public long HeldBytes => heldBytes;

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
            Transmit(message);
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
        (socket, ended) = (null, true);
        unacknowledged.Clear();
        heldPushes = null;
        heldBytes = 0;
        if (role.Listener == this)
        {
            role.Listener = null;
        }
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
        if (heldPushes == null)
        {
            Send(ServerMessage.Push(content));
        }
        else if (Hold(ServerMessage.Push(content)) is { } held)
        {
            heldPushes.Add(held);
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
                heldBytes -= SizeOf(message);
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
        if (unacknowledged.Count >= MostUnacknowledged)
        {
            End(ErrorCode.UNKNOWN, SessionTable.ExpiredText);
        }
        else if (Hold(message with { Seq = lastSent + 1 }) is { } numbered)
        {
            lastSent = numbered.Seq;
            unacknowledged.Enqueue(numbered);
            Transmit(numbered);
        }
    }

    /// <summary>Gives the message back when there is room to keep it; a client that leaves no room is ended.</summary>
    private ServerMessage? Hold(ServerMessage message)
    {
        if (ended)
        {
            return null;
        }

        var size = SizeOf(message);
        if (heldBytes > 0 && heldBytes + size > MostHeldBytes)
        {
            End(ErrorCode.UNKNOWN, SessionTable.ExpiredText);
            return null;
        }

        heldBytes += size;
        return message;
    }

    /// <summary>About what a message costs to keep: its body and the little around it.</summary>
    private static long SizeOf(ServerMessage message) => (message.Body?.Length ?? 0) + 64;

    private void Transmit(ServerMessage message)
    {
        // Only a client that owns to messages it never read leaves more unread than a session holds: none of its restores
        // could be whole.
        if (socket?.Send(message, lastReceived, game.Now) == false)
        {
            End(ErrorCode.UNKNOWN, SessionTable.ExpiredText);
        }
    }

    private void Confirm(int ack)
    {
        while (unacknowledged.TryPeek(out var oldest) && oldest.Seq <= ack)
        {
            heldBytes -= SizeOf(unacknowledged.Dequeue());
        }
    }
}
