namespace Protocol;

/// <summary>Proves who the user is; <c>info</c> is the JSON credential of the given platform.</summary>
public sealed class Login_AuthUser : ReqBase
{
    public string? platform;
    public string? info;
    public int scene;
    public string? referrerInfo;
}

/// <summary>The user, and the token that opens the message connection.</summary>
public sealed class Login_AuthUserR : RespBase
{
    public GDUser? user;
    public string roleToken = "";
    public long roleId;
}
