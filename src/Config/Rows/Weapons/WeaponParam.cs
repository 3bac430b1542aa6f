namespace Config;

/// <summary>The name and wording of a weapon parameter.</summary>
public sealed class WeaponParam
{
    public int id;
    public string paramKey = "";
    public string name = "";
    public string desc = "";
    public string levelUpDesc = "";
    public int changeType;
    [SpritePath] public string icon = "";
}
