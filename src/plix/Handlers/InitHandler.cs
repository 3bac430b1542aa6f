namespace VeltraNative;

/// <summary>The start-up exchange with the host.</summary>
public static class InitHandler
{
    public const string actionName = "game-init";

    private static Promise<InitResult>? promise;

    public static async Task<InitResult> Init() =>
        await Message.Ask(out promise, actionName, new ExtraDataInitRequest { plixVersion = PLIXInfo.version });

    public static void HandleResponse(string message) =>
        Message.Settle(promise, message, (MsgResponse<ExtraDataInitResponse> reply) => ToResult(reply.Data));

    private static InitResult ToResult(ExtraDataInitResponse data) => new()
    {
        gameId = data.gameID,
        distinctId = data.distinctId,
        env = (Env)data.env,
        gameVersion = data.gameVersion,
        channel = data.channel,
        packageName = data.packageName,
        statusbarheight = data.statusbarheight,
        deviceInfo = data.deviceInfo,
    };
}

/// <summary>What the SDK tells the host at start-up.</summary>
public sealed class ExtraDataInitRequest
{
    public string plixVersion = "0.0.1";
    public bool hideProtocolView;
}

/// <summary>What the host tells the SDK at start-up.</summary>
public sealed class ExtraDataInitResponse
{
    public string? gameID;
    public int env;
    public string? gameVersion;
    public string? channel;
    public string? apmPostArea;
    public string? distinctId;
    public string? packageName;
    public int statusbarheight;
    public DeviceInfo? deviceInfo;
}
