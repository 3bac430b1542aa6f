namespace Config;

/// <summary>A switch or slider of the settings, with its range and its default <c>ori</c>.</summary>
public sealed class Setting
{
    /// <summary>The key under which the player's choice is saved.</summary>
    public int id;
    /// <summary>What the setting changes.</summary>
    public SettingType type;
    /// <summary>Whether it is a switch or a slider.</summary>
    public SettingShowType showType;
    /// <summary>The setting's name on the settings page.</summary>
    public string name = "";
    /// <summary>The value before the player changes it.</summary>
    public float ori;
    /// <summary>The slider's lowest value.</summary>
    public float min;
    /// <summary>The slider's highest value.</summary>
    public float max;
    /// <summary>The picture beside the name.</summary>
    [SpritePath] public string icon = "";
}
