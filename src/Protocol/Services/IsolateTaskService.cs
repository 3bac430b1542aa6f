/*
 * Sends task requests through the base class, each method pairing a fixed command name with the
 * reply type that its answer is read as.
 */
namespace Protocol;

/// <summary>The requests for tasks, bound to one sender.</summary>
public sealed class IsolateTaskService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<RespSyncWithReward>> Claim(Task_Claim data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("task_claim", 0, data, opt));

    /// <summary>
    /// The one request here with a reply type of its own, so callers can't handle its result as a
    /// RespSyncWithReward.
    /// </summary>
    public Task<ReceiveMsg<Task_ClaimPointRewardR>> ClaimPointReward(Task_ClaimPointReward data, CmdOption opt = default) =>
        SendAsync<Task_ClaimPointRewardR>(ToSendMsg("task_claimpointreward", 0, data, opt));

    public Task<ReceiveMsg<RespSyncWithReward>> Finish(Task_Finish data, CmdOption opt = default) =>
        SendAsync<RespSyncWithReward>(ToSendMsg("task_finish", 0, data, opt));
}
