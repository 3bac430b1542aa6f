/*
 * Plays a network connection in memory. Tell encodes frames into a queue that ReadMsg empties one
 * at a time, and WriteMsg keeps what the client sends. A connection opens or fails only when the
 * test completes Opening.
 */
using Veltra.K9v.Rpc;
using Veltra.Network;

namespace Veltra.Tests;

/// <summary>A transport whose other end is the test.</summary>
internal sealed class FakeConn : IMsgConn
{
    private readonly Queue<byte[]> inbox = new();

    public TaskCompletionSource Opening { get; } = new();

    public string Url { get; private set; } = "";

    public List<byte[]> Written { get; } = [];

    /// <summary>
    /// One-byte messages are bare heartbeats, not frames, and are left out.
    /// </summary>
    public List<ReceiveMsg> Frames =>
        [.. Written.Where(bytes => bytes.Length > 1).Select(bytes => DreeUtils.D2O<ReceiveMsg>(bytes)!)];

    public void Tell(params object[] frames) => Array.ForEach(frames, frame => inbox.Enqueue(DreeUtils.O2D(frame)));

    public Task ConnectAsync(string url)
    {
        Url = Uri.UnescapeDataString(url);
        return Opening.Task;
    }

    public void WriteMsg(byte[] data) => Written.Add(data);

    /// <summary>
    /// Returns null at once when nothing is waiting, and never blocks.
    /// </summary>
    public byte[]? ReadMsg() => inbox.Count > 0 ? inbox.Dequeue() : null;

    public void Close() => inbox.Clear();
}
