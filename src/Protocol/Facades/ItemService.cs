/*
 * Relays item requests to the ItemService of Isolate.Default, passing data and options through
 * untouched.
 */
namespace Protocol;

/// <summary>The requests for items.</summary>
public static class ItemService
{
    /// <summary>
    /// The reply is a RespSyncWithReward, where Flag and Use give a RespSync.
    /// </summary>
    public static Task<ReceiveMsg<RespSyncWithReward>> Exchange(Item_Exchange data, CmdOption opt = default) =>
        Isolate.Default.ItemService.Exchange(data, opt);

    public static Task<ReceiveMsg<RespSync>> Flag(Item_Flag data, CmdOption opt = default) =>
        Isolate.Default.ItemService.Flag(data, opt);

    public static Task<ReceiveMsg<RespSync>> Use(Item_Use data, CmdOption opt = default) =>
        Isolate.Default.ItemService.Use(data, opt);
}
