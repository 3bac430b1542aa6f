using System.Net.WebSockets;

namespace Server.Tests;

/// <summary>A message connection driven by hand, for what the real client would never do.</summary>
public sealed class RawSocket : IDisposable
{
    private readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    private readonly CancellationTokenSource patience = new(TimeSpan.FromSeconds(60));

    /// <param name="ack">Makes the connection a restore.</param>
    public RawSocket(string serverUrl, string token, long sessId = 1, long connId = 1, int? ack = null)
    {
        var who = DreeUtils.O2J(new { roleToken = token, sessId, connId, isRestore = ack == null ? 0 : 1 });
        var address = $"{serverUrl.Replace("http", "ws")}/agent?p={Uri.EscapeDataString(who)}&e=&ack={ack}";
        Complete(() => socket.ConnectAsync(new Uri(address), patience.Token));
    }

    public static byte[] Frame(int seq, string cmd, byte[]? body = null, int ack = 0) =>
        DreeUtils.O2D(new { seq, ack, cmd, body });

    public static void Complete(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    public void Send(byte[] message) =>
        Complete(() => socket.SendAsync(message, WebSocketMessageType.Binary, true, patience.Token));

    public void Send(int seq, ReqBase request) => Send(Frame(seq, Rig.MessageOf(request).cmd!, DreeUtils.O2D(request)));

    public byte[] ReadBytes()
    {
        using var message = new MemoryStream();
        Complete(async () =>
        {
            var chunk = new byte[4096];
            for (var whole = false; !whole;)
            {
                var piece = await socket.ReceiveAsync(chunk, patience.Token);
                message.Write(chunk, 0, piece.Count);
                whole = piece.EndOfMessage;
            }
        });
        return message.ToArray();
    }

    /// <summary>
    /// Closes as the game's client does once it has been dismissed, and waits until the server has seen it and closed its
    /// side too, so that what follows in a test comes after the server took the close in; disposing only drops the
    /// connection.
    /// </summary>
    public void Close() =>
        Complete(async () =>
        {
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
            var chunk = new byte[4096];
            try
            {
                while ((await socket.ReceiveAsync(chunk, patience.Token)).MessageType != WebSocketMessageType.Close)
                {
                }
            }
            catch (WebSocketException)
            {
                // The server dropped the connection rather than close it: it has ended all the same.
            }
        });

    public ReceiveMsg Read() => Encryptor.DecodeMsg(ReadBytes(), new NullEncryptor());

    public void Dispose()
    {
        socket.Dispose();
        patience.Dispose();
    }
}
