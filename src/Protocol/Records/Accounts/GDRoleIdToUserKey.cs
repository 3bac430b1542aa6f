namespace Protocol;

/// <summary>The user that owns a role.</summary>
public sealed class GDRoleIdToUserKey : DataBase
{
    public long roleId;
    public string uKey = "";
}
