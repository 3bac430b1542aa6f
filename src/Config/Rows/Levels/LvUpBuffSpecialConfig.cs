namespace Config;

/// <summary>What a special upgrade shows on its card, and the upgrade that comes with it.</summary>
public sealed class LvUpBuffSpecialConfig
{
    public int id;
    [SpritePath] public string weaponIconPath = "";
    public string weaponName = "";
    [RowOf<LvUpBuff>] public int extraBuffId;
}
