using System.Collections.Concurrent;
using Veltra.K9v.Rpc;

namespace Server;

/// <summary>Admits sockets to sessions. A role has one session at a time, which is used with the role's gate held.</summary>
internal sealed class SessionTable(Game game, Dispatcher dispatcher, LoginDesk logins)
{
    public const string ExpiredText = "连接已失效，请重新登录";

    /// <summary>What a client is told whose session was ended for what it left unread or unacknowledged.</summary>
    public const string BacklogText = "积压的消息过多，连接已断开，请重新登录";

    private readonly ConcurrentDictionary<long, Session> byRole = [];
    private readonly SharedHold shared = new();

    /// <summary>
    /// Serves one socket for as long as it lasts. Its next message is read only once the last one is answered, so a client
    /// that sends many at once has one in hand at a time, and the others wait in its own socket while other roles are served.
    /// While a message waits for the role's gate or for the save, no thread waits with it.
    /// </summary>
    public async Task ServeAsync(ClientSocket socket, ConnectRequest request, CancellationToken stopping)
    {
        if (logins.RoleOf(request.Token) is not { } role)
        {
            socket.Dismiss(ErrorCode.AUTH_ERROR, "登录已失效，请重新登录", game.Now);
            await socket.RunAsync(_ => Task.CompletedTask, stopping);
            return;
        }

        var session = await game.LockedAsync(role, () => Task.FromResult(Admit(role, socket, request)));
        try
        {
            await LetGoOfLapsedAsync();
            await socket.RunAsync(message => ReceiveAsync(session, socket, message), stopping);
        }
        finally
        {
            if (socket.Untold is { } note)
            {
                game.Log.Write(note);
            }

            await game.LockedAsync(role, () => session?.Detach(socket));
            await LetGoOfLapsedAsync();
        }
    }

    /// <summary>The bytes that sessions hold for restores and for the end of loading, those that roles still know among them.</summary>
    public async Task<long> HeldBytesAsync()
    {
        long held = 0;
        foreach (var session in byRole.Values.Concat(game.Save.Roles.Select(role => role.Listener).OfType<Session>()).Distinct())
        {
            await game.LockedAsync(session.Role, () => held += session.HeldBytes);
        }

        return held;
    }

    public Task CutSocketsAsync() => EachSessionAsync(session => session.CutSocket());

    public Task EndAllAsync(string reason) => EachSessionAsync(session => session.End(ErrorCode.NEED_AUTH, reason));

    private async Task EachSessionAsync(Action<Session> act)
    {
        foreach (var session in byRole.Values.ToList())
        {
            await game.LockedAsync(session.Role, () => act(session));
        }
    }

    /// <summary>
    /// Ends and forgets the sessions that nobody can restore any more, whose roles may never come back. It runs as sockets
    /// come and go, so what a lapsed session held is let go once anyone connects or leaves.
    /// </summary>
    private async Task LetGoOfLapsedAsync()
    {
        foreach (var (roleId, session) in byRole)
        {
            // A glance without the gate, which the look with it confirms.
            if (session.IsOver)
            {
                await game.LockedAsync(session.Role, () =>
                {
                    if (session.IsOver)
                    {
                        session.End(ErrorCode.NEED_AUTH, ExpiredText);
                        byRole.TryRemove(KeyValuePair.Create(roleId, session));
                    }
                });
            }
        }
    }

    private Session? Admit(SavedRole role, ClientSocket socket, ConnectRequest request)
    {
        var session = byRole.GetValueOrDefault(role.Id);
        if (session == null || session.IsOver || session.Id != request.SessId)
        {
            if (request.IsRestore)
            {
                socket.Dismiss(ErrorCode.NEED_AUTH, ExpiredText, game.Now);
                return null;
            }

            session?.End(ErrorCode.NEED_AUTH, "账号已在别处登录");
            role.Listener = byRole[role.Id] = session = new Session(request.SessId, role, game, dispatcher, shared);
        }

        session.Attach(socket, request);
        return session;
    }

    private Task ReceiveAsync(Session? session, ClientSocket socket, byte[]? message)
    {
        var isHeartbeat = message != null && ClientSocket.IsHeartbeat(message);
        var frame = message == null || isHeartbeat ? null : socket.Decode(message);
        if (session == null)
        {
            return Task.CompletedTask;
        }

        return game.LockedAsync(session.Role, async () =>
        {
            if (!socket.IsHeard)
            {
                return 0;
            }

            if (isHeartbeat)
            {
                socket.SendHeartbeat();
            }
            else if (frame != null)
            {
                await session.ReceiveAsync(frame);
            }
            else
            {
                // A restore would only bring the same frame again.
                session.End(ErrorCode.UNKNOWN, "无法识别的消息");
            }

            return 0;
        });
    }
}
