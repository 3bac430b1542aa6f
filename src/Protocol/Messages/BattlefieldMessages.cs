namespace Protocol;

/// <summary>Asks which server hosts a battlefield.</summary>
public sealed class Battlefield_GetServer : ReqBase
{
    public string? bfId;
}

/// <summary>The battlefield's server.</summary>
public sealed class Battlefield_GetServerR : RespBase
{
    public string sid = "";
}

/// <summary>Joins a battlefield.</summary>
public sealed class Battlefield_Join : ReqBase
{
    public string? bfId;
}

/// <summary>Leaves a battlefield.</summary>
public sealed class Battlefield_Leave : ReqBase
{
    public string? bfId;
}

/// <summary>A battlefield as it stands.</summary>
public sealed class Battlefield_Resp : RespBase
{
    public GDBattlefield? battlefield;
}

/// <summary>A role has joined the battlefield.</summary>
public sealed class Battlefield_RoleJoinP : RespBase
{
    public GDBattlefield? battlefield;
    public long roleId;
}

/// <summary>A role has left the battlefield.</summary>
public sealed class Battlefield_RoleLeaveP : RespBase
{
    public GDBattlefield? battlefield;
    public long roleId;
}

/// <summary>The battlefield has entered another state.</summary>
public sealed class Battlefield_StateChanged : RespBase
{
    public GDBattlefield? battlefield;
}
