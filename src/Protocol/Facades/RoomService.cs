/*
 * Forwards room requests to the RoomService of Isolate.Default and holds no room state itself. The
 * requests fall into two groups: those that return a task with a typed reply, and those that
 * return nothing, which are the messages, the starts and stops, and the frame traffic. For the
 * second group a caller learns no outcome from the call, so it must not take the return as proof
 * that the room has changed.
 */
namespace Protocol;

/// <summary>The requests for multiplayer rooms.</summary>
public static class RoomService
{
    public static Task<ReceiveMsg<Room_AllocServerR>> AllocServer(Room_AllocServer data, CmdOption opt = default) =>
        Isolate.Default.RoomService.AllocServer(data, opt);

    /// <summary>
    /// Answers with Room_CustomChangeP, not with the Room_Resp that Create and the joins give.
    /// </summary>
    public static Task<ReceiveMsg<Room_CustomChangeP>> ChangeCustom(Room_ChangeCustom data, CmdOption opt = default) =>
        Isolate.Default.RoomService.ChangeCustom(data, opt);

    public static Task<ReceiveMsg<Room_RoleGroupChangeP>> ChangeRoleGroup(Room_ChangeRoleGroup data, CmdOption opt = default) =>
        Isolate.Default.RoomService.ChangeRoleGroup(data, opt);

    /// <summary>
    /// Create, Join and MasterJoin share the Room_Resp reply, so one piece of code can handle entry
    /// into a room by any of the three.
    /// </summary>
    public static Task<ReceiveMsg<Room_Resp>> Create(Room_Create data, CmdOption opt = default) =>
        Isolate.Default.RoomService.Create(data, opt);

    public static Task<ReceiveMsg<Room_DismissP>> Dismiss(Room_Dismiss data, CmdOption opt = default) =>
        Isolate.Default.RoomService.Dismiss(data, opt);

    /// <summary>
    /// Returns nothing to await, so frames can be sent without holding up the caller for a reply.
    /// </summary>
    public static void FrameMsg(Room_FrameMsg data, CmdOption opt = default) =>
        Isolate.Default.RoomService.FrameMsg(data, opt);

    public static Task<ReceiveMsg<Room_FreeListR>> FreeList(Room_FreeList data, CmdOption opt = default) =>
        Isolate.Default.RoomService.FreeList(data, opt);

    /// <summary>
    /// Despite its name it returns no frames: the call only passes the request on.
    /// </summary>
    public static void GetLostFrameMsg(Room_GetLostFrameMsg data, CmdOption opt = default) =>
        Isolate.Default.RoomService.GetLostFrameMsg(data, opt);

    public static Task<ReceiveMsg<Room_GetServerR>> GetServer(Room_GetServer data, CmdOption opt = default) =>
        Isolate.Default.RoomService.GetServer(data, opt);

    public static Task<ReceiveMsg<Room_Resp>> Join(Room_Join data, CmdOption opt = default) =>
        Isolate.Default.RoomService.Join(data, opt);

    /// <summary>
    /// The reply is a Room_RoleLeaveP, while Dismiss gives a Room_DismissP.
    /// </summary>
    public static Task<ReceiveMsg<Room_RoleLeaveP>> Leave(Room_Leave data, CmdOption opt = default) =>
        Isolate.Default.RoomService.Leave(data, opt);

    public static Task<ReceiveMsg<Room_ListR>> List(Room_List data, CmdOption opt = default) =>
        Isolate.Default.RoomService.List(data, opt);

    public static Task<ReceiveMsg<Room_LockP>> Lock(Room_Lock data, CmdOption opt = default) =>
        Isolate.Default.RoomService.Lock(data, opt);

    public static Task<ReceiveMsg<Room_Resp>> MasterJoin(Room_MasterJoin data, CmdOption opt = default) =>
        Isolate.Default.RoomService.MasterJoin(data, opt);

    /// <summary>
    /// Like Start, it gives no reply, although MasterJoin does.
    /// </summary>
    public static void MasterStart(Room_MasterStart data, CmdOption opt = default) =>
        Isolate.Default.RoomService.MasterStart(data, opt);

    public static void Msg(Room_Msg data, CmdOption opt = default) =>
        Isolate.Default.RoomService.Msg(data, opt);

    public static void Start(Room_Start data, CmdOption opt = default) =>
        Isolate.Default.RoomService.Start(data, opt);

    /// <summary>
    /// Separate from Start: neither method calls the other, so a caller that wants both has to send
    /// both.
    /// </summary>
    public static void StartFrameSync(Room_StartFrameSync data, CmdOption opt = default) =>
        Isolate.Default.RoomService.StartFrameSync(data, opt);

    public static void Stop(Room_Stop data, CmdOption opt = default) =>
        Isolate.Default.RoomService.Stop(data, opt);

    /// <summary>
    /// Forwards only this request; Stop is not sent along with it.
    /// </summary>
    public static void StopFrameSync(Room_StopFrameSync data, CmdOption opt = default) =>
        Isolate.Default.RoomService.StopFrameSync(data, opt);

    /// <summary>
    /// Lock and Unlock have different reply types, so their results cannot share one typed
    /// variable.
    /// </summary>
    public static Task<ReceiveMsg<Room_UnlockP>> Unlock(Room_Unlock data, CmdOption opt = default) =>
        Isolate.Default.RoomService.Unlock(data, opt);
}
