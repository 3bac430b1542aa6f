/*
 * Relays shop requests to the ShopService of Isolate.Default and returns its tasks as they are.
 */
namespace Protocol;

/// <summary>The requests for the shops.</summary>
public static class ShopService
{
    /// <summary>
    /// Answers with RespSyncWithReward; SelectItem gives a RespSync.
    /// </summary>
    public static Task<ReceiveMsg<RespSyncWithReward>> Buy(Shop_Buy data, CmdOption opt = default) =>
        Isolate.Default.ShopService.Buy(data, opt);

    public static Task<ReceiveMsg<RespSync>> SelectItem(Shop_SelectItem data, CmdOption opt = default) =>
        Isolate.Default.ShopService.SelectItem(data, opt);
}
