/*
 * Maps each fish-shooting and jump-game call to one text command and one reply type. The methods
 * wrap their payload with ToSendMsg, passing 0 as the number because the text names the request,
 * and return the task of SendAsync. With default options the message takes the sender's SendAsync;
 * useHttp set to true takes SendHttpAsync instead.
 */
namespace Protocol;

/// <summary>The requests for fish shooting and the jump game, bound to one sender.</summary>
public sealed class IsolateActivityService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<RespSync>> FishEnter(Activity_FishEnter data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("activity_fishenter", 0, data, opt));

    /// <summary>
    /// Typed RespSyncWithReward, while FishEnter is typed RespSync, so the two replies need
    /// different handling.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> FishExit(Activity_FishExit data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("activity_fishexit", 0, data, opt));

    public Task<ReceiveMsg<Activity_FishFireR>> FishFire(Activity_FishFire data, CmdOption opt = default) =>
        SendAsync<Activity_FishFireR>(ToSendMsg("activity_fishfire", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> FishGun(Activity_FishGun data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("activity_fishgun", 0, data, opt));

    public Task<ReceiveMsg<Activity_FishRefreshR>> FishRefresh(Activity_FishRefresh data, CmdOption opt = default) =>
        SendAsync<Activity_FishRefreshR>(ToSendMsg("activity_fishrefresh", 0, data, opt));

    public Task<ReceiveMsg<Activity_JumpEnterR>> JumpEnter(Activity_JumpEnter data, CmdOption opt = default) =>
        SendAsync<Activity_JumpEnterR>(ToSendMsg("activity_jumpenter", 0, data, opt));

    /// <summary>
    /// Finishing yields a RespSyncWithReward; JumpSave yields only a RespSync.
    /// </summary>
    public Task<ReceiveMsg<RespSyncWithReward>> JumpFinish(Activity_JumpFinish data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("activity_jumpfinish", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> JumpSave(Activity_JumpSave data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("activity_jumpsave", 0, data, opt));
}
