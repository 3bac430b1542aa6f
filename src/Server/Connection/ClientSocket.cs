using System.Net.WebSockets;
using System.Threading.Channels;
using Veltra.K9v.Rpc;

namespace Server;

/// <summary>One client's WebSocket. Sending only queues, so a slow client holds up nobody else.</summary>
internal sealed class ClientSocket(WebSocket socket, IEncryptor scrambler)
{
    /// <summary>
    /// The most bytes that wait unsent here, beyond the replay of a restore, which the session's own bounds hold. A client
    /// that reads takes each message as it comes, and the network between takes in megabytes of its own before anything
    /// waits here, so only one that reads far slower than it asks leaves this much.
    /// </summary>
    public const int MostUnsentBytes = 4 * 1024 * 1024;

    /// <summary>The most messages that wait unsent here: a replay and as many new messages again.</summary>
    public const int MostUnsentMessages = 2 * Session.MostUnacknowledged;

    private const int ChunkLength = 4096;

    private static readonly byte[] Heartbeat = [0];
    private static readonly TimeSpan LeavingGrace = TimeSpan.FromSeconds(10);

    private readonly Channel<Outgoing> outbox = Channel.CreateBounded<Outgoing>(MostUnsentMessages);
    private readonly CancellationTokenSource ending = new();
    private long unsentBytes;
    private byte[]? lastWords;
    private volatile bool lastWordsGoing;
    private bool closedOnceTold;
    private string? untoldNote;

    /// <summary>False once the socket was cut or dismissed; nothing is read or sent from then on.</summary>
    public bool IsHeard { get; private set; } = true;

    /// <summary>
    /// Once the socket has ended: what is to be logged, since the client was dismissed with words that had to reach it, and
    /// it did not close the socket after they were written, as a client does that has read them. Null otherwise.
    /// </summary>
    public string? Untold { get; private set; }

    public static bool IsHeartbeat(byte[] message) => message.Length <= Heartbeat.Length;

    /// <summary>
    /// Queues the message; false, and nothing queued, when the client has left more than the bounds unsent. A replay is not
    /// counted against the bytes.
    /// </summary>
    public bool Send(ServerMessage message, int ack, long time, bool replay = false) =>
        Queue(scrambler.Encrypt(message.Encode(ack, time)), counted: !replay);

    public void SendHeartbeat()
    {
        // A client that leaves even its heartbeats unread has nothing left to be told.
        if (!Queue(Heartbeat, counted: true))
        {
            Cut();
        }
    }

    public ClientFrame? Decode(byte[] message) => Untrusted.Read(() => DreeUtils.D2O<ClientFrame>(scrambler.Decrypt(message)));

    /// <summary>Tells the client to stop, and leaves the closing to it: it drops unread messages when we close first.</summary>
    public void Dismiss(int code, string reason, long time)
    {
        Send(new ServerMessage(SysCmd.Fatal, code, reason), ack: 0, time);
        Leave();
    }

    /// <summary>
    /// Tells the client to stop before anything that waits unsent, which is dropped: the words reach a client that reads at
    /// all once the message being written has gone. Where they never do, <see cref="Untold"/> is the note.
    /// </summary>
    public void DismissAhead(int code, string reason, long time, string note)
    {
        untoldNote = note;
        if (IsHeard)
        {
            while (outbox.Reader.TryRead(out var dropped))
            {
                Written(dropped);
            }

            lastWords = scrambler.Encrypt(new ServerMessage(SysCmd.Fatal, code, reason).Encode(ack: 0, time));
            _ = Queue(lastWords, counted: false);
        }

        Leave();
    }

    public void Cut()
    {
        IsHeard = false;
        _ = ending.CancelAsync();
    }

    /// <summary>
    /// Hands over each message, or null for one that is too long, until the socket ends. The next is read once the last one's
    /// handling has completed, so a client that sends many at once has one in hand, and the rest wait in its own socket.
    /// </summary>
    public async Task RunAsync(Func<byte[]?, Task> receive, CancellationToken stopping)
    {
        await using var whenStopping = stopping.Register(Cut);
        var writing = UntilBroken(WriteAsync());
        await UntilBroken(ReadAsync(receive));
        outbox.Writer.TryComplete();
        ending.CancelAfter(LeavingGrace);
        await writing;
        if (untoldNote != null && !closedOnceTold)
        {
            Untold = untoldNote;
        }
    }

    private void Leave()
    {
        IsHeard = false;
        ending.CancelAfter(LeavingGrace);
    }

    private bool Queue(byte[] message, bool counted)
    {
        if (!IsHeard)
        {
            return true;
        }

        var outgoing = new Outgoing(message, counted);
        if (counted)
        {
            // One message alone may be larger than the bound, as it may be larger than what a session holds.
            var before = Interlocked.Add(ref unsentBytes, message.Length) - message.Length;
            if (before > 0 && before + message.Length > MostUnsentBytes)
            {
                Written(outgoing);
                return false;
            }
        }

        if (!outbox.Writer.TryWrite(outgoing))
        {
            Written(outgoing);
            return false;
        }

        return true;
    }

    private void Written(Outgoing message)
    {
        if (message.Counted)
        {
            Interlocked.Add(ref unsentBytes, -message.Bytes.Length);
        }
    }

    private async Task UntilBroken(Task transfer)
    {
        try
        {
            await transfer;
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException)
        {
            Cut();
        }
    }

    private async Task ReadAsync(Func<byte[]?, Task> receive)
    {
        var chunk = new byte[ChunkLength].AsMemory();
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(chunk, ending.Token) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            message.Write(chunk.Span[..piece.Count]);
            var tooLong = message.Length > Untrusted.MaxLength;
            if (piece.EndOfMessage || tooLong)
            {
                if (IsHeard)
                {
                    await receive(tooLong ? null : message.ToArray());
                }

                message.SetLength(0);
            }
        }

        closedOnceTold = lastWordsGoing;
    }

    private async Task WriteAsync()
    {
        await foreach (var message in outbox.Reader.ReadAllAsync(ending.Token))
        {
            // Marked before the send: a client can close after reading the words before this task resumes past the send.
            if (message.Bytes == lastWords)
            {
                lastWordsGoing = true;
            }

            await socket.SendAsync(message.Bytes, WebSocketMessageType.Binary, endOfMessage: true, ending.Token);
            Written(message);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, ending.Token);
    }

    /// <summary>A message as it goes out, and whether it counts against the bound of what waits unsent.</summary>
    private readonly record struct Outgoing(byte[] Bytes, bool Counted);
}
