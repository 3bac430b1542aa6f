using System.Diagnostics;
using System.Net.WebSockets;
using Protocol;
using Server;
using Veltra.Dree;
using Veltra.K9v.Data;
using Veltra.K9v.Rpc;

namespace Bench;

/// <summary>A player's connection without a game around it: plain frames, sent as fast as the benchmark likes.</summary>
public sealed class ServerClient : IDisposable
{
    private readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    private readonly byte[] chunk = new byte[64 * 1024];
    private int sent;
    private int heard;

    private ServerClient(string serverUrl, string token)
    {
        var who = DreeUtils.O2J(new { roleToken = token, sessId = 1, connId = 1, isRestore = 0 });
        var address = $"{serverUrl.Replace("http", "ws")}/agent?p={Uri.EscapeDataString(who)}&e=";
        socket.ConnectAsync(new Uri(address), CancellationToken.None).GetAwaiter().GetResult();
    }

    /// <summary>Logs a host's user in, and connects.</summary>
    public static ServerClient LogIn(GameServer server, string user)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var login = new Login_AuthUser
        {
            platform = "veltra-mix",
            info = DreeUtils.O2J(new { encryptCombUser = user, timestamp = now, sign = server.HostKey.SignLogin(user, now) }),
        };
        using var http = new HttpClient();
        var body = new ByteArrayContent(DreeUtils.O2D(login));
        var sent = http.PostAsync($"{server.Url}/login/authuser", body).GetAwaiter().GetResult();
        var answer = Encryptor.DecodeMsg(sent.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult(), new NullEncryptor());
        var token = answer.GetData<Login_AuthUserR>()?.roleToken ?? throw new InvalidOperationException(answer.error);
        return new ServerClient(server.Url, token);
    }

    /// <summary>Sends without waiting; the reply is read by <see cref="ReadReply"/>.</summary>
    public void Send(ReqBase request) => SendAsync(request).GetAwaiter().GetResult();

    /// <summary>Reads until the next reply to a request, and fails on a refusal.</summary>
    public void ReadReply() => ReadReplyAsync().GetAwaiter().GetResult();

    /// <summary>Sends without waiting for the reply. One send at a time, and one read at a time beside it.</summary>
    public async Task SendAsync(ReqBase request)
    {
        var cmd = request.GetType().Name.ToLowerInvariant();
        var frame = DreeUtils.O2D(new { seq = ++sent, ack = Volatile.Read(ref heard), cmd, body = DreeUtils.O2D(request) });
        await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None);
    }

    /// <inheritdoc cref="ReadReply"/>
    public async Task ReadReplyAsync()
    {
        while (true)
        {
            var message = Encryptor.DecodeMsg(await ReadMessageAsync(), new NullEncryptor());
            Volatile.Write(ref heard, Math.Max(heard, message.seq));
            if (message.resp > 0)
            {
                _ = message.code == 0 ? 0 : throw new InvalidOperationException($"{message.cmd} was refused: {message.error}");
                return;
            }
        }
    }

    /// <summary>The milliseconds from sending a request to its reply.</summary>
    public double RoundTrip(ReqBase request)
    {
        var start = Stopwatch.GetTimestamp();
        Send(request);
        ReadReply();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose() => socket.Dispose();

    private async Task<byte[]> ReadMessageAsync()
    {
        using var message = new MemoryStream();
        for (var whole = false; !whole;)
        {
            var piece = await socket.ReceiveAsync(chunk, CancellationToken.None);
            message.Write(chunk, 0, piece.Count);
            whole = piece.EndOfMessage;
        }

        return message.ToArray();
    }
}
