/*
 * Forwards battle, fishing and ore requests to the FightService of Isolate.Default; it does not
 * check that Begin came before End.
 */
namespace Protocol;

/// <summary>The requests for level battles, ponds and mines.</summary>
public static class FightService
{
    public static Task<ReceiveMsg<RespSync>> Begin(Fight_Begin data, CmdOption opt = default) =>
        Isolate.Default.FightService.Begin(data, opt);

    /// <summary>
    /// Unlike Begin, this answers with RespSyncWithReward, the type that Fishing and Ore also give.
    /// </summary>
    public static Task<ReceiveMsg<RespSyncWithReward>> End(Fight_End data, CmdOption opt = default) =>
        Isolate.Default.FightService.End(data, opt);

    public static Task<ReceiveMsg<RespSyncWithReward>> Fishing(Fight_Fishing data, CmdOption opt = default) =>
        Isolate.Default.FightService.Fishing(data, opt);

    public static Task<ReceiveMsg<RespSyncWithReward>> Ore(Fight_Ore data, CmdOption opt = default) =>
        Isolate.Default.FightService.Ore(data, opt);
}
