/*
 * Sends equipment requests as text commands and returns their replies as tasks. Decompose and
 * Destroy are typed RespSyncWithReward, while TakeOff, Upgrade and Wear are typed RespSync.
 * Nothing is checked or changed locally before sending.
 */
namespace Protocol;

/// <summary>The requests for equipment, bound to one sender.</summary>
public sealed class IsolateEquipService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<RespSyncWithReward>> Decompose(Equip_Decompose data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("equip_decompose", 0, data, opt));

    /// <summary>
    /// Same reply type as Decompose but a separate command and payload, so one cannot stand in for
    /// the other.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> Destroy(Equip_Destroy data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("equip_destroy", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> TakeOff(Equip_TakeOff data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("equip_takeoff", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Upgrade(Equip_Upgrade data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("equip_upgrade", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Wear(Equip_Wear data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("equip_wear", 0, data, opt));
}
