/*
 * Forwards task requests to the TaskService of Isolate.Default, without checking that a task is
 * finished before it is claimed.
 */
namespace Protocol;

/// <summary>The requests for tasks.</summary>
public static class TaskService
{
    public static Task<ReceiveMsg<RespSyncWithReward>> Claim(Task_Claim data, CmdOption opt = default) =>
        Isolate.Default.TaskService.Claim(data, opt);

    /// <summary>
    /// Has its own reply type, so code that reads the RespSyncWithReward of Claim and Finish does
    /// not fit it.
    /// </summary>
    public static Task<ReceiveMsg<Task_ClaimPointRewardR>> ClaimPointReward(
        Task_ClaimPointReward data, CmdOption opt = default) =>
        Isolate.Default.TaskService.ClaimPointReward(data, opt);

    public static Task<ReceiveMsg<RespSyncWithReward>> Finish(Task_Finish data, CmdOption opt = default) =>
        Isolate.Default.TaskService.Finish(data, opt);
}
