namespace VeltraNative;

/// <summary>Fetches the QR code of the game's chat group.</summary>
public static class JoinGroupHandler
{
    public const string actionName = "sdk_get_qr_code";

    private static Promise<GetWechatGroupQrCodeResult>? promise;

    public static async Task<GetWechatGroupQrCodeResult> GetWechatGroupQrCode(GetWechatGroupQrCodeOption opt) =>
        await Message.Ask(out promise, actionName, new Dictionary<string, object?> { ["attr"] = opt.attr });

    public static void HandleWechatGroupQrCodeResponse(string message) =>
        Message.Settle(promise, message, (MsgResponse<GetWechatGroupQrCodeResult> reply) => reply.Data);
}
