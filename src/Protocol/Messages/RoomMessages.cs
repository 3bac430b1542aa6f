namespace Protocol;

/// <summary>Asks for a server to host a room.</summary>
public sealed class Room_AllocServer : ReqBase;

/// <summary>The server given for a new room.</summary>
public sealed class Room_AllocServerR : RespBase
{
    public string sid = "";
}

/// <summary>Changes a room's custom values.</summary>
public sealed class Room_ChangeCustom : ReqBase
{
    public string? roomId;
    public Dictionary<string, object>? custom;
}

/// <summary>Moves a role to another group.</summary>
public sealed class Room_ChangeRoleGroup : ReqBase
{
    public string? roomId;
    public long roleId;
    public long group;
    public long idxInGroup;
}

/// <summary>Opens a room.</summary>
public sealed class Room_Create : ReqBase
{
    public string? type;
    public string? version;
    public string? name;
    public List<long>? groupRoleNum;
    public Dictionary<string, object>? custom;
    public string? password;
    public Dictionary<string, object>? roomCustom;
    public bool useMaster;
    public bool simMaster;
}

/// <summary>The room's custom values have changed.</summary>
public sealed class Room_CustomChangeP : RespBase
{
    public GDRoom? room;
}

/// <summary>Closes a room.</summary>
public sealed class Room_Dismiss : ReqBase
{
    public string? roomId;
}

/// <summary>The room has been closed.</summary>
public sealed class Room_DismissP : RespBase
{
    public string roomId = "";
}

/// <summary>One role's input for one frame; the names are short because it is sent every frame.</summary>
public sealed class Room_FrameMsg : ReqBase, IOneWay
{
    public string? r;
    public long f;
    public byte[]? d;
}

/// <summary>Every role's input for one frame.</summary>
public sealed class Room_FrameMsgP : RespBase
{
    public long f;
    public List<Room_FrameMsgOne>? l;
}

/// <summary>Asks for rooms with free places.</summary>
public sealed class Room_FreeList : ReqBase
{
    public string? version;
    public Dictionary<string, object>? filter;
    public long limit;
}

/// <summary>Rooms with free places.</summary>
public sealed class Room_FreeListR : RespBase
{
    public List<GDRoomLite>? roomList;
}

/// <summary>Asks for a range of frames again.</summary>
public sealed class Room_GetLostFrameMsg : ReqBase, IOneWay
{
    public string? roomId;
    public long startFrame;
    public long endFrame;
}

/// <summary>Asks which server hosts a room.</summary>
public sealed class Room_GetServer : ReqBase
{
    public string? roomId;
}

/// <summary>The room's server.</summary>
public sealed class Room_GetServerR : RespBase
{
    public string sid = "";
}

/// <summary>Joins a room.</summary>
public sealed class Room_Join : ReqBase
{
    public string? roomId;
    public string? version;
    public string? password;
    public Dictionary<string, object>? custom;
    public long preferGroup;
}

/// <summary>Leaves a room.</summary>
public sealed class Room_Leave : ReqBase
{
    public string? roomId;
}

/// <summary>Asks for a page of rooms.</summary>
public sealed class Room_List : ReqBase
{
    public Dictionary<string, object>? filter;
    public long skip;
    public long limit;
}

/// <summary>A page of rooms.</summary>
public sealed class Room_ListR : RespBase
{
    public List<GDRoom>? roomList;
}

/// <summary>Bars a room to newcomers.</summary>
public sealed class Room_Lock : ReqBase
{
    public string? roomId;
}

/// <summary>The room has been locked.</summary>
public sealed class Room_LockP : RespBase
{
    public GDRoom? room;
}

/// <summary>Joins a room as its master.</summary>
public sealed class Room_MasterJoin : ReqBase
{
    public string? roomId;
}

/// <summary>Starts a room as its master.</summary>
public sealed class Room_MasterStart : ReqBase, IOneWay
{
    public string? roomId;
}

/// <summary>Sends a value to some of a room's roles.</summary>
public sealed class Room_Msg : ReqBase, IOneWay
{
    public string? roomId;
    public EMRoomMsgTarget target;
    public List<long>? ids;
    public object? msg;
}

/// <summary>A value from another role in the room.</summary>
public sealed class Room_MsgP : RespBase
{
    public string roomId = "";
    public long roleId;
    public object? msg;
}

/// <summary>A room as it stands.</summary>
public sealed class Room_Resp : RespBase
{
    public GDRoom? room;
}

/// <summary>A role has changed groups.</summary>
public sealed class Room_RoleGroupChangeP : RespBase
{
    public GDRoom? room;
}

/// <summary>A role has joined the room.</summary>
public sealed class Room_RoleJoinP : RespBase
{
    public GDRoom? room;
    public long roleId;
}

/// <summary>A role has left the room.</summary>
public sealed class Room_RoleLeaveP : RespBase
{
    public GDRoom? room;
    public long roleId;
}

/// <summary>Starts a room's game.</summary>
public sealed class Room_Start : ReqBase, IOneWay
{
    public string? roomId;
}

/// <summary>The room's game could not start.</summary>
public sealed class Room_StartFailP : RespBase
{
    public GDRoom? room;
}

/// <summary>Starts exchanging frames.</summary>
public sealed class Room_StartFrameSync : ReqBase, IOneWay
{
    public string? roomId;
    public long fps;
}

/// <summary>Frames are being exchanged.</summary>
public sealed class Room_StartFrameSyncP : RespBase
{
    public GDRoom? room;
}

/// <summary>The room's game is about to start.</summary>
public sealed class Room_StartingP : RespBase
{
    public GDRoom? room;
}

/// <summary>The room's game has started.</summary>
public sealed class Room_StartP : RespBase
{
    public GDRoom? room;
}

/// <summary>Stops a room's game.</summary>
public sealed class Room_Stop : ReqBase, IOneWay
{
    public string? roomId;
}

/// <summary>Stops exchanging frames.</summary>
public sealed class Room_StopFrameSync : ReqBase, IOneWay
{
    public string? roomId;
}

/// <summary>Frames are no longer exchanged.</summary>
public sealed class Room_StopFrameSyncP : RespBase
{
    public GDRoom? room;
}

/// <summary>The room's game has stopped.</summary>
public sealed class Room_StopP : RespBase
{
    public GDRoom? room;
}

/// <summary>Opens a room to newcomers again.</summary>
public sealed class Room_Unlock : ReqBase
{
    public string? roomId;
}

/// <summary>The room has been unlocked.</summary>
public sealed class Room_UnlockP : RespBase
{
    public GDRoom? room;
}
