namespace BattleField;

/// <summary>The pictures of a level-up buff, with stand-ins for a row that names none.</summary>
public static class LvUpIcons
{
    private static readonly string[] debugRandomPath =
    [
        "Assets/GameRes/UI/Common/Textures/SkillIcon10006.png", "Assets/GameRes/UI/Common/Textures/SkillIcon10102.png",
        "Assets/GameRes/UI/Common/Textures/SkillIcon10206.png", "Assets/GameRes/UI/Common/Textures/SkillIcon10303.png",
        "Assets/GameRes/UI/Common/Textures/SkillIcon10405.png", "Assets/GameRes/UI/Common/Textures/SkillIcon10503.png",
    ];

    private static readonly string[] debugMiniIcons =
    [
        "Assets/GameRes/UI/Common/Textures/PictoLvUpBuffIcon_Aiming.png",
        "Assets/GameRes/UI/Common/Textures/PictoLvUpBuffIcon_Attack.png",
        "Assets/GameRes/UI/Common/Textures/PictoLvUpBuffIcon_Critical.png",
    ];

    public static Sprite? Large(LvUpBuff row) => Load(row.icon, debugRandomPath, row.id);

    public static Sprite? Small(LvUpBuff row) => Load(row.miniIcon, debugMiniIcons, row.id);

    private static Sprite? Load(string path, string[] standIns, int id) =>
        ResourceManager.Instance.LoadSprite(path.Length > 0 ? path : standIns[id % standIns.Length]);
}
