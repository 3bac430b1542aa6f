namespace Protocol;

/// <summary>Deletes a conversation.</summary>
public sealed class OIM_DelConversation : ReqBase, IOneWay
{
    public long id;
}

/// <summary>Asks for the player's conversations.</summary>
public sealed class OIM_GetConversationList : ReqBase;

/// <summary>The player's conversations.</summary>
public sealed class OIM_GetConversationListResp : RespBase
{
    public List<OIMConversation>? convs;
}

/// <summary>Asks for a conversation's earlier messages.</summary>
public sealed class OIM_GetHistory : ReqBase
{
    public OIMConversationType convType;
    public long id;
    public long lastId;
}

/// <summary>A conversation's earlier messages.</summary>
public sealed class OIM_GetHistoryResp : RespBase
{
    public List<OIMMsg>? msgs;
}

/// <summary>A chat message has arrived.</summary>
public sealed class OIM_NewMsgNotify : RespBase
{
    public OIMMsg? msg;
}

/// <summary>Sends a chat message.</summary>
public sealed class OIM_SendMsg : ReqBase, IOneWay
{
    public OIMConversationType convType;
    public List<long>? toIds;
    public OIMContentType contType;
    public string? content;
    public string? extra;
}
