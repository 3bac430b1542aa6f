/*
 * Sends each shop request under its fixed lowercase command name through the base class, which
 * both methods share, and completes with the typed reply.
 */
namespace Protocol;

/// <summary>The requests for the shops, bound to one sender.</summary>
public sealed class IsolateShopService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<RespSyncWithReward>> Buy(Shop_Buy data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("shop_buy", 0, data, opt));

    /// <summary>
    /// Selecting expects a plain sync, with no reward type as in Buy.
    /// </summary>
    public Task<ReceiveMsg<RespSync>> SelectItem(Shop_SelectItem data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("shop_selectitem", 0, data, opt));
}
