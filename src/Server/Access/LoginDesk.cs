using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Server;

/// <summary>Checks logins and hands out role tokens. A role has one token, until its next login or the server's end.</summary>
internal sealed class LoginDesk(Game game, HostKey key)
{
    private const string HostPlatform = "veltra-mix";
    private const string DebugPlatform = "debug";
    private const int LongestAccount = 64;
    private const int TokenDigits = 48;
    private const int UserKeyBytes = 16;

    /// <summary>How far a login's time may lie from the server's, either way: an overheard login soon stops working.</summary>
    private static readonly TimeSpan LoginLife = TimeSpan.FromMinutes(5);

    private readonly ConcurrentDictionary<long, string> tokens = [];

    /// <summary>The user key ends up in the client's log with the record, so it must not give the credential away.</summary>
    public static string UserKeyOf(string hostUser) =>
        "user_" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(hostUser)), 0, UserKeyBytes);

    public async Task<Login_AuthUserR> AuthenticateAsync(Login_AuthUser request)
    {
        var userKey = request.platform switch
        {
            HostPlatform => CheckHostUser(ReadInfo(request)),
            DebugPlatform => CheckDebugAccount(ReadInfo(request)),
            _ => throw new Refusal("不支持的登录方式"),
        };
        var role = await game.LogInAsync(userKey);
        return new Login_AuthUserR
        {
            user = new GDUser { id = role.Id, key = userKey, platform = request.platform, authed = true },
            roleToken = tokens[role.Id] = RandomNumberGenerator.GetHexString(TokenDigits),
            roleId = role.Id,
        };
    }

    public SavedRole? RoleOf(string token) => tokens
        .Where(issued => HostKey.Matches(issued.Value, token))
        .Select(issued => game.Save.Find(issued.Key))
        .FirstOrDefault();

    private static DreeDocument ReadInfo(Login_AuthUser request) =>
        Untrusted.Read(() => DreeUtils.J2Q(request.info ?? "").AsDocument) ?? throw new Refusal("登录信息无效");

    private string CheckHostUser(DreeDocument info)
    {
        var (user, timestamp) = (info.GetString("encryptCombUser"), info.GetLong("timestamp"));
        var expected = key.SignLogin(user, timestamp);
        return user != "" && HostKey.Matches(expected, info.GetString("sign")) && IsFresh(timestamp)
            ? UserKeyOf(user)
            : throw new Refusal("登录签名无效");
    }

    /// <summary>
    /// The host signs the seconds of its clock, and only their low 32 bits come through, so the two are compared as such. The
    /// server's own clock is the one that it was given, not one that a GM command has moved.
    /// </summary>
    private bool IsFresh(long timestamp)
    {
        var now = game.Options.Time.GetUtcNow().ToUnixTimeSeconds();
        var apart = unchecked((int)now - (int)timestamp);
        return Math.Abs((long)apart) <= (long)LoginLife.TotalSeconds;
    }

    private string CheckDebugAccount(DreeDocument info)
    {
        if (!game.Options.Debug)
        {
            throw new Refusal("服务器未开启调试登录");
        }

        return info.GetString("id") is { Length: > 0 and <= LongestAccount } account
            ? "debug_" + account
            : throw new Refusal("账号无效");
    }
}
