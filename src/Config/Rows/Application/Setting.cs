namespace Config;

/// <summary>A switch or slider of the settings, with its range and its default <c>ori</c>.</summary>
public sealed class Setting
{
    public int id;
    public SettingType type;
    public SettingShowType showType;
    public string name = "";
    public float ori;
    public float min;
    public float max;
    [SpritePath] public string icon = "";
}
