/*
 * Travels singly in OIM_NewMsgNotify and as a list in OIM_GetHistoryResp, with its OIMUser
 * embedded.
 */
namespace Protocol;

/// <summary>A chat message.</summary>
public sealed class OIMMsg : DataBase
{
    public long id;
    public OIMUser from = new();
    public long oppId;
    public long time;
    public OIMConversationType convType;
    public OIMContentType contType;
    public string content = "";
    public string extra = "";
}
