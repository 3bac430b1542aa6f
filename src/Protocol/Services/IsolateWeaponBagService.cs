/*
 * Sends the weapon bag requests through the base class; the methods differ only in command name
 * and payload type, and each is answered with a plain RespSync.
 */
namespace Protocol;

/// <summary>The requests for weapon bags, bound to one sender.</summary>
public sealed class IsolateWeaponBagService(Isolate isolate) : ServiceBase(isolate)
{
    /// <summary>
    /// The command string selects the server's route, so it must change on both sides together.
    /// </summary>
    public Task<ReceiveMsg<RespSync>> Put(WeaponBag_Put data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("weaponbag_put", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Select(WeaponBag_Select data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("weaponbag_select", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Take(WeaponBag_Take data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("weaponbag_take", 0, data, opt));
}
