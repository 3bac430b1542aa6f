/*
 * Sends the role's requests: daily upkeep, guide, settings, sign-in and the Zelmir map. Each
 * method fixes a text command and a reply type, and the base class builds and sends the message.
 * Most replies are RespSync or RespSyncWithReward; two revenge calls have their own types, and
 * FinishLoading has no reply. No role data is read or written here, so applying a reply happens
 * elsewhere.
 */
namespace Protocol;

/// <summary>The requests for the role and its world, bound to one sender.</summary>
public sealed class IsolateRoleService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<RespSync>> CheckInfo(Role_CheckInfo data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("role_checkinfo", 0, data, opt));

    /// <summary>
    /// Nothing here watches the clock; the request goes out only when a caller makes it.
    /// </summary>
    public Task<ReceiveMsg<RespSync>> CrossDay(Role_CrossDay data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("role_crossday", 0, data, opt));

    /// <summary>
    /// Goes through Send, so the caller cannot await an answer or tell from this call when the
    /// message was handled.
    /// </summary>
    public void FinishLoading(Role_FinishLoading data, CmdOption opt = default) =>
        Send(ToSendMsg("role_finishloading", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> FunctionUnlockShow(Role_FunctionUnlockShow data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("role_functionunlockshow", 0, data, opt));

    /// <summary>
    /// A guide step can answer with rewards, hence RespSyncWithReward where FunctionUnlockShow has
    /// RespSync.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> Guide(Role_Guide data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("role_guide", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> ZelmirEnd(Role_ZelmirEnd data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("role_zelmirend", 0, data, opt));

    /// <summary>
    /// A separate command from fight_begin in IsolateFightService, with its own payload type.
    /// </summary>
    public Task<ReceiveMsg<RespSync>> ZelmirFight(Role_ZelmirFight data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("role_zelmirfight", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> ZelmirMapItemTriggerEnter(Role_ZelmirMapItemTriggerEnter data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("role_zelmirmapitemtriggerenter", 0, data, opt));

    /// <summary>
    /// Of the Zelmir calls, the one typed RespSyncWithReward.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> ZelmirMonsterClaim(Role_ZelmirMonsterClaim data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("role_zelmirmonsterclaim", 0, data, opt));

    /// <summary>
    /// Each call sends one message; positions are not merged or throttled here, so the caller sets
    /// the rate.
    /// </summary>
    public Task<ReceiveMsg<RespSync>> ZelmirPos(Role_ZelmirPos data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("role_zelmirpos", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> ZelmirRevengeHelp(Role_ZelmirRevengeHelp data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("role_zelmirrevengehelp", 0, data, opt));

    /// <summary>
    /// Has its own reply type, so code written for the RespSync of ZelmirRevengeHelp does not fit
    /// it.
    /// </summary>
    public Task<ReceiveMsg<Role_ZelmirRevengeLikeR>> ZelmirRevengeLike(Role_ZelmirRevengeLike data, CmdOption opt = default) =>
        SendAsync<Role_ZelmirRevengeLikeR>(ToSendMsg("role_zelmirrevengelike", 0, data, opt));

    public Task<ReceiveMsg<Role_ZelmirShowRevengeInfoR>> ZelmirShowRevengeInfo(
        Role_ZelmirShowRevengeInfo data, CmdOption opt = default) =>
        SendAsync<Role_ZelmirShowRevengeInfoR>(ToSendMsg("role_zelmirshowrevengeinfo", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Setting(Role_Setting data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("role_setting", 0, data, opt));

    /// <summary>
    /// Typed RespSyncWithReward, whereas Setting, sent the same way, is typed RespSync.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> SignIn(Role_SignIn data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("role_signin", 0, data, opt));
}
