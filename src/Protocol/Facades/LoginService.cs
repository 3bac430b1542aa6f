/*
 * Passes the authentication request to the LoginService of Isolate.Default and returns its task.
 */
namespace Protocol;

/// <summary>The requests for authentication.</summary>
public static class LoginService
{
    public static Task<ReceiveMsg<Login_AuthUserR>> AuthUser(Login_AuthUser data, CmdOption opt = default) =>
        Isolate.Default.LoginService.AuthUser(data, opt);
}
