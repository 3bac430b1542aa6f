namespace Protocol;

/// <summary>The requests for authentication, bound to one sender.</summary>
public sealed class IsolateLoginService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<Login_AuthUserR>> AuthUser(Login_AuthUser data, CmdOption opt = default) =>
        SendAsync<Login_AuthUserR>(ToSendMsg("login_authuser", 0, data, opt with { useHttp = opt.useHttp ?? true }));
}
