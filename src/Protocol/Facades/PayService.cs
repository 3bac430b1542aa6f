/*
 * Relays order and gift requests to the PayService of Isolate.Default, without linking one call to
 * another.
 */
namespace Protocol;

/// <summary>The requests for orders and first-charge gifts.</summary>
public static class PayService
{
    public static Task<ReceiveMsg<Pay_CheckOrderR>> CheckOrder(Pay_CheckOrder data, CmdOption opt = default) =>
        Isolate.Default.PayService.CheckOrder(data, opt);

    /// <summary>
    /// Answers with RespSyncWithReward, while creating and checking an order each have a reply type
    /// of their own.
    /// </summary>
    public static Task<ReceiveMsg<RespSyncWithReward>> ClaimFirst(Pay_ClaimFirst data, CmdOption opt = default) =>
        Isolate.Default.PayService.ClaimFirst(data, opt);

    public static Task<ReceiveMsg<Pay_CreateOrderR>> CreateOrder(Pay_CreateOrder data, CmdOption opt = default) =>
        Isolate.Default.PayService.CreateOrder(data, opt);
}
