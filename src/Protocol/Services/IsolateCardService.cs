/*
 * Sends three card requests of one shape: a text command with 0 as its number, awaited through
 * SendAsync and answered by a RespSync. Only the command and the payload type differ, so the two
 * must be changed together.
 */
namespace Protocol;

/// <summary>The requests for handbook and weapon cards, bound to one sender.</summary>
public sealed class IsolateCardService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<RespSync>> Reward(Card_Reward data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("card_reward", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> Upgrade(Card_Upgrade data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("card_upgrade", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> ViewNew(Card_ViewNew data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("card_viewnew", 0, data, opt));
}
