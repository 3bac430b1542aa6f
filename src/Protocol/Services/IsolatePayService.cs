/*
 * Sends order and first-charge requests through the base class. Creating and checking an order are
 * separate commands, and no order is remembered between them, so the caller must carry what the
 * check needs.
 */
namespace Protocol;

/// <summary>The requests for orders and first-charge gifts, bound to one sender.</summary>
public sealed class IsolatePayService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<Pay_CheckOrderR>> CheckOrder(Pay_CheckOrder data, CmdOption opt = default) =>
        SendAsync<Pay_CheckOrderR>(ToSendMsg("pay_checkorder", 0, data, opt));

    /// <summary>
    /// Typed RespSyncWithReward, unlike the two order calls, which have reply types of their own.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> ClaimFirst(Pay_ClaimFirst data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("pay_claimfirst", 0, data, opt));

    public Task<ReceiveMsg<Pay_CreateOrderR>> CreateOrder(Pay_CreateOrder data, CmdOption opt = default) =>
        SendAsync<Pay_CreateOrderR>(ToSendMsg("pay_createorder", 0, data, opt));
}
