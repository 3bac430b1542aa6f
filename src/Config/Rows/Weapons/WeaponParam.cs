namespace Config;

/// <summary>The name and wording of a weapon parameter.</summary>
public sealed class WeaponParam
{
    public int id;
    /// <summary>The name under which the bullet's script reads the value.</summary>
    public string paramKey = "";
    /// <summary>The parameter's name.</summary>
    public string name = "";
    /// <summary>What spending on it does, in words.</summary>
    public string desc = "";
    /// <summary>What each point changes, beside the new value.</summary>
    public string levelUpDesc = "";
    public int changeType;
    /// <summary>The parameter's picture.</summary>
    [SpritePath] public string icon = "";
}
