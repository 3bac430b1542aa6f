/*
 * Forwards each request, with its options, to the ActivityService of Isolate.Default and returns
 * that service's task as it is. No state is kept here, and Isolate.Default is read again on each
 * call, so a call goes to whichever instance is the default at that moment.
 */
namespace Protocol;

/// <summary>The requests for fish shooting and the jump game.</summary>
public static class ActivityService
{
    /// <summary>
    /// Left out, opt has null for its hint, HTTP switch and headers, and a timeout of 0, which
    /// leaves the time to the sender.
    /// </summary>
    public static Task<ReceiveMsg<RespSync>> FishEnter(Activity_FishEnter data, CmdOption opt = default) =>
        Isolate.Default.ActivityService.FishEnter(data, opt);

    public static Task<ReceiveMsg<RespSyncWithReward>> FishExit(Activity_FishExit data, CmdOption opt = default) =>
        Isolate.Default.ActivityService.FishExit(data, opt);

    /// <summary>
    /// The reply has a type of its own, unlike FishGun's RespSync, so code written for the common
    /// reply cannot take it.
    /// </summary>
    public static Task<ReceiveMsg<Activity_FishFireR>> FishFire(Activity_FishFire data, CmdOption opt = default) =>
        Isolate.Default.ActivityService.FishFire(data, opt);

    public static Task<ReceiveMsg<RespSync>> FishGun(Activity_FishGun data, CmdOption opt = default) =>
        Isolate.Default.ActivityService.FishGun(data, opt);

    public static Task<ReceiveMsg<Activity_FishRefreshR>> FishRefresh(Activity_FishRefresh data, CmdOption opt = default) =>
        Isolate.Default.ActivityService.FishRefresh(data, opt);

    public static Task<ReceiveMsg<Activity_JumpEnterR>> JumpEnter(Activity_JumpEnter data, CmdOption opt = default) =>
        Isolate.Default.ActivityService.JumpEnter(data, opt);

    /// <summary>
    /// Finishing answers with RespSyncWithReward, as FishExit does, while JumpSave brings only a
    /// RespSync.
    /// </summary>
    public static Task<ReceiveMsg<RespSyncWithReward>> JumpFinish(Activity_JumpFinish data, CmdOption opt = default) =>
        Isolate.Default.ActivityService.JumpFinish(data, opt);

    public static Task<ReceiveMsg<RespSync>> JumpSave(Activity_JumpSave data, CmdOption opt = default) =>
        Isolate.Default.ActivityService.JumpSave(data, opt);
}
