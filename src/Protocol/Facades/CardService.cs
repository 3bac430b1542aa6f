/*
 * Sends card requests through the CardService that Isolate.Default holds at the time of the call,
 * adding no state or checks.
 */
namespace Protocol;

/// <summary>The requests for handbook and weapon cards.</summary>
public static class CardService
{
    /// <summary>
    /// Answers with a plain RespSync, not the RespSyncWithReward that other services use.
    /// </summary>
    public static Task<ReceiveMsg<RespSync>> Reward(Card_Reward data, CmdOption opt = default) =>
        Isolate.Default.CardService.Reward(data, opt);

    public static Task<ReceiveMsg<RespSync>> Upgrade(Card_Upgrade data, CmdOption opt = default) =>
        Isolate.Default.CardService.Upgrade(data, opt);

    public static Task<ReceiveMsg<RespSync>> ViewNew(Card_ViewNew data, CmdOption opt = default) =>
        Isolate.Default.CardService.ViewNew(data, opt);
}
