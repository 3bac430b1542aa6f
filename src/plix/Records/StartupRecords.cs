namespace Veltra;

/// <summary>What the game tells the SDK about itself.</summary>
public sealed class InitOption
{
    public string? gameId;
    public Env env;
    public string? gameVersion;
    public DefaultShareOptionDelegate? defaultShareOptionDelegate;
    public CreateUserInfoButtonOption? createUserInfoButtonOption;
    public string wallKey = "";
    public string? wxAppId;
    public int wxAdSourceId;
    public string? wxAdSecretKey;

    public delegate ShareOption DefaultShareOptionDelegate();
}

/// <summary>What the host says about itself and the game.</summary>
public sealed class InitResult
{
    public string? gameId;
    public string? distinctId;
    public Env env;
    public string? gameVersion;
    public string? channel;
    public string? packageName;
    public int statusbarheight;
    public DeviceInfo? deviceInfo;
}

/// <summary>The device that the host runs on.</summary>
public sealed class DeviceInfo
{
    public string? system;
    public string? build;
    public string? model;
    public string? version;
    public string? brand;
    public string? platform;
}

/// <summary>The credentials of a platform login.</summary>
public sealed class LoginResult
{
    public string? encryptCombUser = "";
    public int timestamp;
    public string? sign = "";
    public string id = "";
    public string name = "";
    public bool authed;
}

/// <summary>The platform's id of the user.</summary>
public sealed class UserInfoResult
{
    public string userId = "";
}

/// <summary>How the application was launched.</summary>
public sealed class AppOptions
{
    public CustomOptions? customOptions;
    public string rawData = "";
    public string origGameId = "";
    public string origUniqueId = "";
    public Dictionary<string, string>? query;
    public ReferrerInfo? referrerInfo;
    public int scene;
    public int? chatType = 0;
}

/// <summary>The campaign that led to a launch.</summary>
public sealed class CustomOptions
{
    public string channel = "veltra";
    public string origChannel = "";
    public string shareConfigId = "";
    public string activityId = "";
    public string h_shareCode = "";
    public string pageQuery = "";
    public string boxCode = "";
}

/// <summary>The application that led to a launch.</summary>
public sealed class ReferrerInfo
{
    public string appId = "";
    public Dictionary<string, string>? extraData;
}

/// <summary>How the application came back to the foreground.</summary>
public sealed class OnShowResult
{
    public int? chatType = 0;
    public string? shareTicket;
    public ReferrerInfo referrerInfo = new();
    public Dictionary<string, string> query = [];
}

/// <summary>An outcome without data.</summary>
public sealed class BaseResult
{
    public string errMsg = "";
    public int errCode;
}

/// <summary>A success without data.</summary>
public sealed class ResultSuccess
{
    public string okMsg = "";
}

/// <summary>A failure that the host reported.</summary>
public sealed class Error
{
    public string errMsg = "";
    public int errCode = -10000;
}
