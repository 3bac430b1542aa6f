using System.Net.WebSockets;
using System.Threading.Channels;

namespace Engine;

/// <summary>
/// A WebSocket for binary messages. It works on other threads and raises its events on the main thread, in order.
/// It ends with exactly one of <see cref="Failed"/> and <see cref="Closed"/>.
/// </summary>
public sealed class SocketClient(string url)
{
    private const int ChunkSize = 16 * 1024;
    private static readonly TimeSpan ClosingGrace = TimeSpan.FromSeconds(2);

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly MainThreadContext main = GameLoop.Context;
    private readonly CancellationTokenSource ending = new();

    public event Action? Opened;

    public event Action<byte[]>? Received;

    /// <summary>Carries the reason.</summary>
    public event Action<string>? Failed;

    /// <summary>Carries the reason.</summary>
    public event Action<string>? Closed;

    public void Connect() => Task.Run(Run).Forget();

    /// <summary>Messages leave in the order of the calls, also those queued before the socket is open.</summary>
    public void Send(byte[] message) => outbox.Writer.TryWrite(message);

    /// <summary>Closes after the queued messages, and gives up on a peer that does not answer.</summary>
    public void Close()
    {
        outbox.Writer.TryComplete();
        ending.CancelAfter(ClosingGrace);
    }

    private async Task Run()
    {
        using CancellationTokenRegistration atShutdown = main.Closing.Register(ending.Cancel);
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        try
        {
            await socket.ConnectAsync(new Uri(url), ending.Token);
            main.Post(() => Opened?.Invoke());
            Task writing = Write(socket);
            await Read(socket);
            string reason = socket.CloseStatusDescription is { Length: > 0 } given ? given : $"{socket.CloseStatus}";
            main.Post(() => Closed?.Invoke(reason));
            Close();
            await writing;
        }
        catch (Exception exception)
        {
            bool wanted = ending.IsCancellationRequested;
            main.Post(() => (wanted ? Closed : Failed)?.Invoke(wanted ? "Closed" : exception.Message));
            outbox.Writer.TryComplete();
        }
    }

    private async Task Read(ClientWebSocket socket)
    {
        byte[] chunk = new byte[ChunkSize];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(chunk.AsMemory(), ending.Token) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            message.Write(chunk, 0, piece.Count);
            if (piece.EndOfMessage)
            {
                byte[] whole = message.ToArray();
                message.SetLength(0);
                main.Post(() => Received?.Invoke(whole));
            }
        }
    }

    private async Task Write(ClientWebSocket socket)
    {
        try
        {
            await foreach (byte[] message in outbox.Reader.ReadAllAsync(ending.Token))
            {
                await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, ending.Token);
            }

            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, ending.Token);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The reader then fails too, and reports it.
            socket.Abort();
        }
    }
}
