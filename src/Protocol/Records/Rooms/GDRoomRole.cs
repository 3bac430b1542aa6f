namespace Protocol;

/// <summary>A role's place in a room.</summary>
public sealed class GDRoomRole : DataBase
{
    public long id;
    public GDUserInfo userInfo = new();
    public Dictionary<string, object> custom = [];
    public long group;
    public long idxInGroup;
    public int allocId;
}
