namespace VeltraNative;

/// <summary>The user id that the host last announced.</summary>
public static class UserInfo
{
    public static string UniqueId = "";
}
