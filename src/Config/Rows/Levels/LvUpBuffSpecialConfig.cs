namespace Config;

/// <summary>What a special upgrade shows on its card, and the upgrade that comes with it.</summary>
public sealed class LvUpBuffSpecialConfig
{
    public int id;
    /// <summary>The picture on the special card.</summary>
    [SpritePath] public string weaponIconPath = "";
    /// <summary>The name on the special card.</summary>
    public string weaponName = "";
    /// <summary>The card that comes with it.</summary>
    [RowOf<LvUpBuff>] public int extraBuffId;
}
