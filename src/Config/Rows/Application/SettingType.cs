namespace Config;

/// <summary>What a setting controls.</summary>
public enum SettingType
{
    dash = 1,
    zelmir = 2,
    speed = 3,
    effectVolum = 4,
    bgmVolum = 5,
}
