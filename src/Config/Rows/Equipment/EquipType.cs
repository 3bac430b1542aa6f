namespace Config;

/// <summary>A part of the body that takes gear.</summary>
public sealed class EquipType
{
    public int type;
    public string name = "";
    [SpritePath] public string iconBig = "";
    [SpritePath] public string iconSmall = "";
}
