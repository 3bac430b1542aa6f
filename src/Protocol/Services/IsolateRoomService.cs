/*
 * Sends room requests in two ways. Calls that return a task go through SendAsync and give a typed
 * reply; void calls, such as starting, stopping and messaging, go through Send and give none. All
 * use a text command with number 0 except FrameMsg, which uses an empty text and a numeric
 * command. Room state is not kept here, so callers track membership and stage themselves.
 */
namespace Protocol;

/// <summary>The requests for multiplayer rooms, bound to one sender.</summary>
public sealed class IsolateRoomService(Isolate isolate) : ServiceBase(isolate)
{
    /// <summary>
    /// Passed as the message's c in place of a text command, so a change here changes which command
    /// FrameMsg sends.
    /// </summary>
    public const long FrameMsgCommand = 0x0F63D9275E308650;

    public Task<ReceiveMsg<Room_AllocServerR>> AllocServer(Room_AllocServer data, CmdOption opt = default) =>
        SendAsync<Room_AllocServerR>(ToSendMsg("room_allocserver", 0, data, opt));

    /// <summary>
    /// The reply type is Room_CustomChangeP, whose word order differs from the method and its
    /// command.
    /// </summary>
    public Task<ReceiveMsg<Room_CustomChangeP>> ChangeCustom(Room_ChangeCustom data, CmdOption opt = default) =>
        SendAsync<Room_CustomChangeP>(ToSendMsg("room_changecustom", 0, data, opt));

    public Task<ReceiveMsg<Room_RoleGroupChangeP>> ChangeRoleGroup(Room_ChangeRoleGroup data, CmdOption opt = default) =>
        SendAsync<Room_RoleGroupChangeP>(ToSendMsg("room_changerolegroup", 0, data, opt));

    /// <summary>
    /// Create, Join and MasterJoin share the reply type Room_Resp, so one handler can take all
    /// three.
    /// </summary>
    public Task<ReceiveMsg<Room_Resp>> Create(Room_Create data, CmdOption opt = default) =>
        SendAsync<Room_Resp>(ToSendMsg("room_create", 0, data, opt));

    public Task<ReceiveMsg<Room_DismissP>> Dismiss(Room_Dismiss data, CmdOption opt = default) =>
        SendAsync<Room_DismissP>(ToSendMsg("room_dismiss", 0, data, opt));

    /// <summary>
    /// The empty cmd leaves the number as the only identifier; ToSendMsg(long, object, CmdOption)
    /// would build the same message.
    /// </summary>
    public void FrameMsg(Room_FrameMsg data, CmdOption opt = default) =>
        Send(ToSendMsg("", FrameMsgCommand, data, opt));

    public Task<ReceiveMsg<Room_FreeListR>> FreeList(Room_FreeList data, CmdOption opt = default) =>
        SendAsync<Room_FreeListR>(ToSendMsg("room_freelist", 0, data, opt));

    /// <summary>
    /// Returns nothing, so the missing frames cannot be awaited from this call.
    /// </summary>
    public void GetLostFrameMsg(Room_GetLostFrameMsg data, CmdOption opt = default) =>
        Send(ToSendMsg("room_getlostframemsg", 0, data, opt));

    public Task<ReceiveMsg<Room_GetServerR>> GetServer(Room_GetServer data, CmdOption opt = default) =>
        SendAsync<Room_GetServerR>(ToSendMsg("room_getserver", 0, data, opt));

    public Task<ReceiveMsg<Room_Resp>> Join(Room_Join data, CmdOption opt = default) =>
        SendAsync<Room_Resp>(ToSendMsg("room_join", 0, data, opt));

    /// <summary>
    /// Yields a Room_RoleLeaveP, while Dismiss, a separate command, yields a Room_DismissP.
    /// </summary>
    public Task<ReceiveMsg<Room_RoleLeaveP>> Leave(Room_Leave data, CmdOption opt = default) =>
        SendAsync<Room_RoleLeaveP>(ToSendMsg("room_leave", 0, data, opt));

    public Task<ReceiveMsg<Room_ListR>> List(Room_List data, CmdOption opt = default) =>
        SendAsync<Room_ListR>(ToSendMsg("room_list", 0, data, opt));

    /// <summary>
    /// Lock and Unlock have different reply types, Room_LockP and Room_UnlockP, so they cannot
    /// share a typed variable.
    /// </summary>
    public Task<ReceiveMsg<Room_LockP>> Lock(Room_Lock data, CmdOption opt = default) =>
        SendAsync<Room_LockP>(ToSendMsg("room_lock", 0, data, opt));

    public Task<ReceiveMsg<Room_Resp>> MasterJoin(Room_MasterJoin data, CmdOption opt = default) =>
        SendAsync<Room_Resp>(ToSendMsg("room_masterjoin", 0, data, opt));

    /// <summary>
    /// Unlike MasterJoin, this has no reply; a return from the method does not show that the room
    /// has started.
    /// </summary>
    public void MasterStart(Room_MasterStart data, CmdOption opt = default) =>
        Send(ToSendMsg("room_masterstart", 0, data, opt));

    public void Msg(Room_Msg data, CmdOption opt = default) =>
        Send(ToSendMsg("room_msg", 0, data, opt));

    public void Start(Room_Start data, CmdOption opt = default) =>
        Send(ToSendMsg("room_start", 0, data, opt));

    /// <summary>
    /// Separate from Start: neither method sends the other's command, so a caller that wants both
    /// must make both calls.
    /// </summary>
    public void StartFrameSync(Room_StartFrameSync data, CmdOption opt = default) =>
        Send(ToSendMsg("room_startframesync", 0, data, opt));

    public void Stop(Room_Stop data, CmdOption opt = default) =>
        Send(ToSendMsg("room_stop", 0, data, opt));

    /// <summary>
    /// Sends only the frame-sync command; Stop has its own.
    /// </summary>
    public void StopFrameSync(Room_StopFrameSync data, CmdOption opt = default) =>
        Send(ToSendMsg("room_stopframesync", 0, data, opt));

    public Task<ReceiveMsg<Room_UnlockP>> Unlock(Room_Unlock data, CmdOption opt = default) =>
        SendAsync<Room_UnlockP>(ToSendMsg("room_unlock", 0, data, opt));
}
