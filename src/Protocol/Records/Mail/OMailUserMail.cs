/*
 * A plain data record for one mail; a new instance has empty strings and an empty attachment list,
 * not nulls.
 */
namespace Protocol;

/// <summary>A mail in a player's mailbox.</summary>
public sealed class OMailUserMail : DataBase
{
    public long id;
    public long roleId;
    public long serverId;
    public OMailMailType type;
    public long category;
    public long fromId;
    public string from = "";
    public string title = "";
    public string content = "";
    public long createdAt;
    public long expireAt;
    public OMailState state;
    public bool haveAttachments;
    public List<OMailAttachment> attachments = [];
    public string extType = "";
    public string ext = "";
    /// <summary>
    /// Null until a value is stored, so check it before use.
    /// </summary>
    public object? custom;
}
