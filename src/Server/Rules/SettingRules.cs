namespace Server;

/// <summary>Stores the player's settings, each as a percentage of its row's range.</summary>
public sealed class SettingRules : Rules
{
    public static void Setting(RoleContext c, Role_Setting request)
    {
        Require(c.Tables.Setting.map.ContainsKey(request.key) && request.val is >= 0 and <= 100, "设置错误");
        c.Role.setting[request.key] = request.val;
    }
}
