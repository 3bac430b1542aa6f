/*
 * Sends item requests as text commands and hands back the reply task without touching any local
 * item data.
 */
namespace Protocol;

/// <summary>The requests for items, bound to one sender.</summary>
public sealed class IsolateItemService(Isolate isolate) : ServiceBase(isolate)
{
    /// <summary>
    /// The one request here typed RespSyncWithReward; Flag and Use are typed RespSync.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> Exchange(Item_Exchange data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("item_exchange", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Flag(Item_Flag data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("item_flag", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Use(Item_Use data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("item_use", 0, data, opt));
}
