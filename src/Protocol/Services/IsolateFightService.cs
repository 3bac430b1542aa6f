/*
 * Sends battle, pond and mine requests through the base class. Begin and End are independent
 * calls: no link between them is kept here, so the caller must pair them and supply whatever End's
 * payload needs.
 */
namespace Protocol;

/// <summary>The requests for level battles, ponds and mines, bound to one sender.</summary>
public sealed class IsolateFightService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<RespSync>> Begin(Fight_Begin data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("fight_begin", 0, data, opt));

    /// <summary>
    /// The reply type carries more than Begin's RespSync: it is RespSyncWithReward, as for Fishing
    /// and Ore.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> End(Fight_End data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("fight_end", 0, data, opt));

    public Task<ReceiveMsg<RespSyncWithReward>> Fishing(Fight_Fishing data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("fight_fishing", 0, data, opt));

    public Task<ReceiveMsg<RespSyncWithReward>> Ore(Fight_Ore data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("fight_ore", 0, data, opt));
}
