/*
 * Turns the events of a SocketClient into the polled IMsgConn interface: received messages wait in
 * a queue until ReadMsg takes them.
 */
namespace Veltra.Network;

/// <summary>The WebSocket transport. Once it has broken, every read and write throws the reason.</summary>
public sealed class WSMsgConn : IMsgConn
{
    private SocketClient? ws;
    private Queue<byte[]>? recQueue;
    private IOException? ex;

    public Task ConnectAsync(string url)
    {
        var opening = new TaskCompletionSource();
        ws = new SocketClient(url);
        ws.Opened += () =>
        {
            // Until this point the queue is null, and ReadMsg gives null.
            recQueue = new Queue<byte[]>();
            opening.TrySetResult();
        };
        ws.Received += message => recQueue?.Enqueue(message);
        ws.Failed += Break;
        ws.Closed += Break;
        ws.Connect();
        return opening.Task;

        // The argument is evaluated even when the task is already completed, so a break after
        // opening still sets ex and the next read or write throws it.
        void Break(string reason) => opening.TrySetException(ex = new IOException(reason));
    }

    public byte[]? ReadMsg()
    {
        ThrowIfBroken();
        return recQueue is { Count: > 0 } ? recQueue.Dequeue() : null;
    }

    public void WriteMsg(byte[] data)
    {
        ThrowIfBroken();
        ws?.Send(data);
    }

    public void Close() => ws?.Close();

    private void ThrowIfBroken()
    {
        if (ex != null)
        {
            throw ex;
        }
    }
}
