namespace VeltraNative;

/// <summary>The host's login dialog, logout, account deletion and user-id notice.</summary>
public static class AccountHandler
{
    public const string actionNameLogin = "user_login_show_dialog";
    public const string actionLogout = "user-logout";
    public const string actionDeleteAccount = "apple-user-delete";
    public const string actionOnGetUserId = "sdk-get-userId";

    private static Promise<LoginResult>? promise;
    private static Promise<object?>? promiseLogout;
    private static Promise<object?>? promiseDeleteAccount;

    public static async Task<LoginResult> DialogLogin() =>
        await Message.Ask(out promise, actionNameLogin, new ExtraDataDialogLoginRequest { isHiddenClose = true });

    public static async Task<object?> Logout() => await Message.Ask(out promiseLogout, actionLogout, null);

    public static async Task<object?> DeleteAccount() => await Message.Ask(out promiseDeleteAccount, actionDeleteAccount, null);

    public static void HandleLoginResponse(string message) =>
        Message.Settle(promise, message, (MsgResponse<ExtraDataDialogLoginResponse> reply) => new LoginResult
        {
            encryptCombUser = reply.Data.encryptCombUser,
            sign = reply.Data.sign,
            timestamp = unchecked((int)reply.Data.timestamp),
        });

    public static void HandleLogoutResponse(string message) => Message.Settle(promiseLogout, message);

    public static void HandleDeleteAccountResponse(string message) => Message.Settle(promiseDeleteAccount, message);

    public static void OnLoginEndResponse(string message)
    {
        var notice = Message.Read<UserInfoResult>(message);
        if (notice.ErrCode == 0)
        {
            UserInfo.UniqueId = notice.Data.userId;
        }
    }
}

/// <summary>How the host is to show its login dialog.</summary>
public sealed class ExtraDataDialogLoginRequest
{
    public bool isHiddenClose;
    public bool agreeProtocol;
}

/// <summary>The credentials that the host's login gives.</summary>
public sealed class ExtraDataDialogLoginResponse
{
    public string? encryptCombUser;
    public string? sign;
    public long timestamp;
}

/// <summary>The credentials of a dialog login, with a 32-bit time stamp.</summary>
public sealed class DialogLoginResult
{
    public string? encryptCombUser;
    public string? sign;
    public int timestamp;
}
