/*
 * Fills a line of description and colours its text, icon and star from three parallel tables, all
 * indexed by display quality through ColorOf, which clamps the index.
 */
namespace Zelmir;

/// <summary>A line of description in the colours of a quality.</summary>
public class OneEquipInfo : Component
{
    public static readonly string[] textColor = ["#ffffff", "#63e237", "#2ec1ff", "#e674ff", "#ffe330", "#ff3926"];

    /// <summary>
    /// Differs from textColor just at quality 0, where grey keeps the white star visible.
    /// </summary>
    private static readonly string[] iconBgColor = ["#d2d2d2", "#63e237", "#2ec1ff", "#e674ff", "#ffe330", "#ff3926"];
    private static readonly string[] iconStarColor = ["#ffffff", "#c2ffaa", "#cbf0ff", "#f6dfff", "#fffedf", "#ffdad8"];

    public required Image iconBg;
    public required Image iconStar;
    public required Label tex;
    public Label? texSubLv;

    public static Color TextColorOf(int quality) => UICommonSlotWithQuality.ColorOf(textColor, quality);

    public void Init(string desc, int quality, int subLv)
    {
        Node.Active = true;
        iconBg.Color = UICommonSlotWithQuality.ColorOf(iconBgColor, quality);
        iconStar.Color = UICommonSlotWithQuality.ColorOf(iconStarColor, quality);
        (tex.Text, tex.Color) = (desc, TextColorOf(quality));
        texSubLv?.Text = SubLevelText(subLv);
    }

    /// <summary>
    /// A sub-level of 0 or less shows as no text; 2 shows as "2".
    /// </summary>
    protected static string SubLevelText(int subLv) => subLv > 0 ? $"{subLv}" : "";
}
