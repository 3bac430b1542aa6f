namespace Common;

// The tables are indexed by quality grade, white to red. A grade beyond them takes the nearest entry.
public static partial class UIUtils
{
    public static readonly string[] colorBg = ["#afaaaa", "#3aa704", "#2a7aff", "#7200ef", "#e09a00", "#bb0000"];
    public static readonly string[] colorTex = ["#ffffff", "#e7ffdc", "#bfebff", "#f0b4ff", "#fff9d2", "#ffd8d8"];
    public static readonly string[] colorPopTex = ["#046373", "#287b00", "#1f6df6", "#831aff", "#e77d00", "#da0003"];
    public static readonly string[] qualityBg = ["#6c8a97", "#23bc59", "#04a7ff", "#b15ffc", "#fcc704", "#e23139"];

    public static readonly Color[] iconFrameQualityColor =
    [
        Color.FromBytes(172, 200, 209), Color.FromBytes(99, 226, 55), Color.FromBytes(46, 193, 255),
        Color.FromBytes(230, 116, 255), Color.FromBytes(240, 235, 108), Color.FromBytes(255, 108, 108),
    ];

    public static readonly Color formationIconFrameColor = Color.FromBytes(255, 116, 253);

    private static readonly string[] QualityNames = ["普通", "精良", "稀有", "史诗", "传说", "神话"];

    public static string GetQualityName(EQuality quality) => QualityNames.ElementAtOrDefault((int)quality) ?? "";

    /// <summary>The colour of a grade's text, or of its background.</summary>
    public static Color GetQualityColor(EQuality quality, bool isTex) =>
        Color.Parse(Grade(isTex ? colorTex : colorBg, (int)quality));

    /// <param name="lvl">From 1.</param>
    public static Color GetQualityColorPop(int lvl) => Color.Parse(Grade(colorPopTex, lvl - 1));

    public static Color GetFrameColor(EQuality quality, bool isFormation) => GetFrameColor((int)quality, isFormation);

    public static Color GetFrameColor(int quality, bool isFormation) =>
        isFormation ? formationIconFrameColor : Grade(iconFrameQualityColor, quality);

    /// <summary>That step of the weapon's ladder; paid weapons have a ladder of their own.</summary>
    public static WeaponQuality? GetQualityConfig(int weaponId, int quality)
    {
        var isPaid = Configs.Weapon.GetById(weaponId) is { rmb: > 0 };
        return Configs.WeaponQuality.list.FirstOrDefault(row => row.qualityId == quality && (row.isRMBWeapon == 1) == isPaid);
    }

    private static T Grade<T>(T[] table, int grade) => table[Math.Clamp(grade, 0, table.Length - 1)];
}
