/*
 * Wraps the platform's calls for the launcher: initialisation, the weak login, the audit switch
 * and logging out. InitVeltraSdk comes first, then VeltraLogin, which keeps its outcome in two
 * static properties instead of returning it. The launcher reads RequestData from there to log in
 * to the game server, and asks CheckIsInAudit which server that is.
 */
using Veltra;
using VeltraNative;

namespace App;

/// <summary>What the start-up asks of the platform SDK.</summary>
public static class VeltraSdk
{
    public const string GameId = "mtrvn_mix";
    public const string GameVersion = "1.0.2";

    private const string AuditSwitch = "android_audit";
    private const int UserInfoButtonSize = 3000;

    /// <summary>The last successful weak login.</summary>
    public static LoginResult? LoginResult { get; private set; }

    /// <summary>The credentials of the last successful weak login.</summary>
    public static RequestData? RequestData { get; private set; }

    public static async Task InitVeltraSdk()
    {
        await Platform.Init(new InitOption
        {
            gameId = GameId,
            gameVersion = GameVersion,
            env = Env.Production,
            createUserInfoButtonOption =
                new CreateUserInfoButtonOption { width = UserInfoButtonSize, height = UserInfoButtonSize },
            defaultShareOptionDelegate = DefaultShareOptionFunction,
            wxAppId = Global.wxAppId,
            wxAdSourceId = Global.wxAdSourceId,
            wxAdSecretKey = Global.wxAdSecretKey,
        });
        Log.Info("init success");
    }

    /// <summary>Never fails: after a failed login <see cref="RequestData"/> is what it was before.</summary>
    public static async Task VeltraLogin()
    {
        try
        {
            // The await comes before both assignments, so a login that throws leaves the earlier
            // result and credentials in place.
            var login = LoginResult = await Platform.Login(LoginType.Weak);
            RequestData =
                new RequestData { encryptCombUser = login.encryptCombUser, sign = login.sign, timestamp = login.timestamp };
            // The user token and the signature are credentials, so they are left out of the log.
            Log.Info(
                "weak login successful: " + BridgeJson.WriteWithout(login, nameof(login.encryptCombUser), nameof(login.sign)));
        }
        catch (Exception error)
        {
            Log.Info("weak login failed " + error);
        }
    }

    /// <summary>
    /// A switch missing from the answer counts as not in audit. Unlike VeltraLogin, this catches
    /// nothing, so a failed request reaches the caller and the launcher's Init stops there.
    /// </summary>
    public static async Task<bool> CheckIsInAudit()
    {
        var switches = await Platform.CheckSwitches(new CheckSwitchesOption { switchIdList = [AuditSwitch] });
        Log.Info("自定义开关获取成功:" + BridgeJson.Write(switches));
        if (!switches.TryGetValue(AuditSwitch, out var status))
        {
            return false;
        }

        Log.Info(string.Format("审核开关状态{0}:{1}", AuditSwitch, status));
        return status == SwitchStatus.Opened;
    }

    /// <summary>
    /// Returns without waiting for the platform to finish. The stored login result and credentials
    /// stay as they are.
    /// </summary>
    public static void Logout() => LogoutAsync().Forget();

    public static ShareOption DefaultShareOptionFunction() => new()
    {
        title = "Sample Title",
        imageUrl = "https://example.com/share.png",
        query = "sampleQuery=123",
        imageUrlId = "sampleId",
        toCurrentGroup = true,
        path = "/sample/path",
    };

    private static async Task LogoutAsync()
    {
        await Platform.Logout();
        Log.Info("logout success");
    }
}
