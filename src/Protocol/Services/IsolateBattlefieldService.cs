/*
 * Sends battlefield requests as text commands through the base class and returns each reply
 * wrapped in the type that belongs to its command. The methods keep no state of their own, so any
 * order between them is up to the caller.
 */
namespace Protocol;

/// <summary>The requests for shared battlefields, bound to one sender.</summary>
public sealed class IsolateBattlefieldService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<Battlefield_GetServerR>> GetServer(Battlefield_GetServer data, CmdOption opt = default) =>
        SendAsync<Battlefield_GetServerR>(ToSendMsg("battlefield_getserver", 0, data, opt));

    public Task<ReceiveMsg<Battlefield_Resp>> Join(Battlefield_Join data, CmdOption opt = default) =>
        SendAsync<Battlefield_Resp>(ToSendMsg("battlefield_join", 0, data, opt));

    /// <summary>
    /// The reply is a Battlefield_RoleLeaveP, not the Battlefield_Resp that Join gives.
    /// </summary>
    public Task<ReceiveMsg<Battlefield_RoleLeaveP>> Leave(Battlefield_Leave data, CmdOption opt = default) =>
        SendAsync<Battlefield_RoleLeaveP>(ToSendMsg("battlefield_leave", 0, data, opt));
}
