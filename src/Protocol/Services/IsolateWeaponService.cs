/*
 * Sends weapon requests through the base class, each method joining a payload type to a fixed
 * command name and a reply type. The methods keep no state of their own and impose no order of
 * calls.
 */
namespace Protocol;

/// <summary>The requests for weapons, bound to one sender.</summary>
public sealed class IsolateWeaponService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<RespSync>> Accessory(Weapon_Accessory data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("weapon_accessory", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> AccessoryDown(Weapon_AccessoryDown data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("weapon_accessorydown", 0, data, opt));

    /// <summary>
    /// Merge and Reset expect a reply that can carry a reward; the other weapon requests expect a
    /// bare sync.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> Merge(Weapon_Merge data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("weapon_merge", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Point(Weapon_Point data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("weapon_point", 0, data, opt));

    /// <summary>
    /// Distinct from Reset: this one goes out as "weapon_pointreset" and its reply type has no
    /// reward.
    /// </summary>
    public Task<ReceiveMsg<RespSync>> PointReset(Weapon_PointReset data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("weapon_pointreset", 0, data, opt));

    public Task<ReceiveMsg<RespSyncWithReward>> Reset(Weapon_Reset data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("weapon_reset", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Upgrade(Weapon_Upgrade data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("weapon_upgrade", 0, data, opt));
}
