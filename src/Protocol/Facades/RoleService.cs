/*
 * Forwards role and world requests to the RoleService of Isolate.Default, which is read afresh at
 * each call. Most replies are a RespSync; some carry RespSyncWithReward or a type of their own,
 * and FinishLoading gives no reply at all. No order between calls is enforced here, so a caller
 * that needs one has to await each task before sending the next request.
 */
namespace Protocol;

/// <summary>The requests for the role and its world.</summary>
public static class RoleService
{
    public static Task<ReceiveMsg<RespSync>> CheckInfo(Role_CheckInfo data, CmdOption opt = default) =>
        Isolate.Default.RoleService.CheckInfo(data, opt);

    public static Task<ReceiveMsg<RespSync>> CrossDay(Role_CrossDay data, CmdOption opt = default) =>
        Isolate.Default.RoleService.CrossDay(data, opt);

    /// <summary>
    /// The one request here without a task: nothing can be awaited, so later code cannot use it as
    /// a sign that the notice was received.
    /// </summary>
    public static void FinishLoading(Role_FinishLoading data, CmdOption opt = default) =>
        Isolate.Default.RoleService.FinishLoading(data, opt);

    public static Task<ReceiveMsg<RespSync>> FunctionUnlockShow(Role_FunctionUnlockShow data, CmdOption opt = default) =>
        Isolate.Default.RoleService.FunctionUnlockShow(data, opt);

    /// <summary>
    /// Answers with RespSyncWithReward, as ZelmirMonsterClaim and SignIn do.
    /// </summary>
    public static Task<ReceiveMsg<RespSyncWithReward>> Guide(Role_Guide data, CmdOption opt = default) =>
        Isolate.Default.RoleService.Guide(data, opt);

    public static Task<ReceiveMsg<RespSync>> ZelmirEnd(Role_ZelmirEnd data, CmdOption opt = default) =>
        Isolate.Default.RoleService.ZelmirEnd(data, opt);

    public static Task<ReceiveMsg<RespSync>> ZelmirFight(Role_ZelmirFight data, CmdOption opt = default) =>
        Isolate.Default.RoleService.ZelmirFight(data, opt);

    public static Task<ReceiveMsg<RespSync>> ZelmirMapItemTriggerEnter(
        Role_ZelmirMapItemTriggerEnter data, CmdOption opt = default) =>
        Isolate.Default.RoleService.ZelmirMapItemTriggerEnter(data, opt);

    /// <summary>
    /// The reply type differs from that of ZelmirFight and ZelmirEnd, so a handler shared with them
    /// would not fit.
    /// </summary>
    public static Task<ReceiveMsg<RespSyncWithReward>> ZelmirMonsterClaim(
        Role_ZelmirMonsterClaim data, CmdOption opt = default) =>
        Isolate.Default.RoleService.ZelmirMonsterClaim(data, opt);

    public static Task<ReceiveMsg<RespSync>> ZelmirPos(Role_ZelmirPos data, CmdOption opt = default) =>
        Isolate.Default.RoleService.ZelmirPos(data, opt);

    public static Task<ReceiveMsg<RespSync>> ZelmirRevengeHelp(Role_ZelmirRevengeHelp data, CmdOption opt = default) =>
        Isolate.Default.RoleService.ZelmirRevengeHelp(data, opt);

    /// <summary>
    /// Has its own reply type, while ZelmirRevengeHelp answers with a RespSync.
    /// </summary>
    public static Task<ReceiveMsg<Role_ZelmirRevengeLikeR>> ZelmirRevengeLike(
        Role_ZelmirRevengeLike data, CmdOption opt = default) =>
        Isolate.Default.RoleService.ZelmirRevengeLike(data, opt);

    /// <summary>
    /// Its result comes in a Role_ZelmirShowRevengeInfoR, so the caller reads it from the awaited
    /// reply.
    /// </summary>
    public static Task<ReceiveMsg<Role_ZelmirShowRevengeInfoR>> ZelmirShowRevengeInfo(
        Role_ZelmirShowRevengeInfo data, CmdOption opt = default) =>
        Isolate.Default.RoleService.ZelmirShowRevengeInfo(data, opt);

    public static Task<ReceiveMsg<RespSync>> Setting(Role_Setting data, CmdOption opt = default) =>
        Isolate.Default.RoleService.Setting(data, opt);

    public static Task<ReceiveMsg<RespSyncWithReward>> SignIn(Role_SignIn data, CmdOption opt = default) =>
        Isolate.Default.RoleService.SignIn(data, opt);
}
