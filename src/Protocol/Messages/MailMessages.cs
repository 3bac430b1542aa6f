namespace Protocol;

/// <summary>Deletes mails.</summary>
public sealed class Mail_DeleteMailList : ReqBase
{
    public List<long>? ids;
}

/// <summary>The mails that were deleted.</summary>
public sealed class Mail_DeleteMailListR : RespBase
{
    public List<long>? deleteIds;
}

/// <summary>Asks for the mailbox.</summary>
public sealed class Mail_GetMailList : ReqBase;

/// <summary>The mailbox.</summary>
public sealed class Mail_GetMailListR : RespBase
{
    public List<OMailUserMail>? mails;
}

/// <summary>Marks mails as read.</summary>
public sealed class Mail_ReadMailList : ReqBase
{
    public List<long>? ids;
}

/// <summary>The new <see cref="OMailState"/> of each mail.</summary>
public sealed class Mail_ReadMailListR : RespBase
{
    public Dictionary<long, int>? states;
}

/// <summary>Collects what is attached to mails.</summary>
public sealed class Mail_ReceiveMailAttachment : ReqBase
{
    public List<long>? ids;
}

/// <summary>What was collected, and the new <see cref="OMailState"/> of each mail.</summary>
public sealed class Mail_ReceiveMailAttachmentR : RespBase
{
    public GDRole? role;
    public Dictionary<long, int>? states;
    public List<GDRewardItem>? rewards;
}

/// <summary>Announces a new mail.</summary>
public sealed class OMail_NewMailNotify : RespBase
{
    public OMailUserMail? mail;
}
