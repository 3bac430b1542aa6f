using Veltra.K9v.Rpc;

namespace Server;

/// <summary>Admits sockets to sessions. A role has one session at a time.</summary>
internal sealed class SessionTable(Game game, Dispatcher dispatcher, LoginDesk logins)
{
    public const string ExpiredText = "连接已失效，请重新登录";

    private readonly Dictionary<long, Session> byRole = [];

    /// <summary>Serves one socket for as long as it lasts.</summary>
    public async Task ServeAsync(ClientSocket socket, ConnectRequest request, CancellationToken stopping)
    {
        Session? session;
        lock (game.Gate)
        {
            session = Admit(socket, request);
        }

        try
        {
            await socket.RunAsync(message => Receive(session, socket, message), stopping);
        }
        finally
        {
            lock (game.Gate)
            {
                session?.Detach(socket);
            }
        }
    }

    public void CutSockets() => byRole.Values.ToList().ForEach(session => session.CutSocket());

    public void EndAll(string reason) => byRole.Values.ToList().ForEach(session => session.End(ErrorCode.NEED_AUTH, reason));

    private Session? Admit(ClientSocket socket, ConnectRequest request)
    {
        if (logins.RoleOf(request.Token) is not { } role)
        {
            socket.Dismiss(ErrorCode.AUTH_ERROR, "登录已失效，请重新登录", game.Now);
            return null;
        }

        var session = byRole.GetValueOrDefault(role.Id);
        if (session == null || session.IsOver || session.Id != request.SessId)
        {
            if (request.IsRestore)
            {
                socket.Dismiss(ErrorCode.NEED_AUTH, ExpiredText, game.Now);
                return null;
            }

            session?.End(ErrorCode.NEED_AUTH, "账号已在别处登录");
            role.Listener = byRole[role.Id] = session = new Session(request.SessId, role, game, dispatcher);
        }

        session.Attach(socket, request);
        return session;
    }

    private void Receive(Session? session, ClientSocket socket, byte[]? message)
    {
        var isHeartbeat = message != null && ClientSocket.IsHeartbeat(message);
        var frame = message == null || isHeartbeat ? null : socket.Decode(message);
        lock (game.Gate)
        {
            if (session == null || !socket.IsHeard)
            {
                return;
            }

            if (isHeartbeat)
            {
                socket.SendHeartbeat();
            }
            else if (frame != null)
            {
                session.Receive(frame);
            }
            else
            {
                // A restore would only bring the same frame again.
                session.End(ErrorCode.UNKNOWN, "无法识别的消息");
            }
        }
    }
}
