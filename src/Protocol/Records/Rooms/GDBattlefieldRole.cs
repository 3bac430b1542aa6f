namespace Protocol;

/// <summary>A role's place on a battlefield.</summary>
public sealed class GDBattlefieldRole : DataBase
{
    public long id;
    public GDUserInfo userInfo = new();
    public long group;
}
