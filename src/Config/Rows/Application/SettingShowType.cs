namespace Config;

/// <summary>The control through which a setting is changed.</summary>
public enum SettingShowType
{
    switchover = 1,
    slider = 2,
}
