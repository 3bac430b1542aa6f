using System.Net.WebSockets;
using System.Threading.Channels;
using Veltra.K9v.Rpc;

namespace Server;

/// <summary>One client's WebSocket. Sending only queues, so a slow client holds up nobody else.</summary>
internal sealed class ClientSocket(WebSocket socket, IEncryptor scrambler)
{
    private const int ChunkLength = 4096;
    private const int MostQueued = 2 * Session.MostUnacknowledged;

    /// <summary>
    /// The most bytes waiting to be written. A restore replays no more than a session holds, so only a client that owns to
    /// messages it never read can leave more unread.
    /// </summary>
    private const long MostQueuedBytes = 2L * Session.MostHeldBytes;

    private static readonly byte[] Heartbeat = [0];
    private static readonly TimeSpan LeavingGrace = TimeSpan.FromSeconds(10);

    private readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(MostQueued);
    private readonly CancellationTokenSource ending = new();
    private long queuedBytes;

    /// <summary>False once the socket was cut or dismissed; nothing is read or sent from then on.</summary>
    public bool IsHeard { get; private set; } = true;

    public static bool IsHeartbeat(byte[] message) => message.Length <= Heartbeat.Length;

    /// <summary>Queues the message; false when the client had left so much unread that the socket was cut.</summary>
    public bool Send(ServerMessage message, int ack, long time) => Queue(scrambler.Encrypt(message.Encode(ack, time)));

    public void SendHeartbeat() => _ = Queue(Heartbeat);

    public ClientFrame? Decode(byte[] message) => Untrusted.Read(() => DreeUtils.D2O<ClientFrame>(scrambler.Decrypt(message)));

    /// <summary>Tells the client to stop, and leaves the closing to it: it drops unread messages when we close first.</summary>
    public void Dismiss(int code, string reason, long time)
    {
        Send(new ServerMessage(SysCmd.Fatal, code, reason), ack: 0, time);
        IsHeard = false;
        ending.CancelAfter(LeavingGrace);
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
    }

    private bool Queue(byte[] message)
    {
        if (!IsHeard)
        {
            return true;
        }

        // One message alone may be larger than the bound, as it may be larger than what a session holds.
        var before = Interlocked.Add(ref queuedBytes, message.Length) - message.Length;
        if ((before > 0 && before + message.Length > MostQueuedBytes) || !outbox.Writer.TryWrite(message))
        {
            Cut();
            return false;
        }

        return true;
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
    }

    private async Task WriteAsync()
    {
        await foreach (var message in outbox.Reader.ReadAllAsync(ending.Token))
        {
            await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, ending.Token);
            Interlocked.Add(ref queuedBytes, -message.Length);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, ending.Token);
    }
}
