using UILogic.UIEquipment;

namespace Zelmir;

/// <summary>A cell whose frame shows a display quality. The colour tables run from white (0) to red (5).</summary>
public class UICommonSlotWithQuality : UISlotCommon
{
    public static readonly string[] qualityBg = UIUtils.qualityBg;
    public static readonly string[] qualityTop = ["#abc0c0", "#6eeb9d", "#58cdff", "#ecabff", "#fffea4", "#ff939c"];
    public static readonly string[] qualityLight = ["#96adb5", "#83e459", "#4ed8ff", "#dbabff", "#ffff4b", "#d5748b"];
    public static readonly string[] topBgGradient = ["#5a7f91", "#2a9f64", "#2b9eff", "#a245f8", "#ffd400", "#e33741"];
    public static readonly string[] topBg = ["#4c5f67", "#006d52", "#4d56df", "#7b30d0", "#f5ad00", "#a7081e"];

    public required Image imgQualityBg;
    public required Image imgQualityTop;
    public required Image imgQualityLight;

    public string[] qualitySmall { get; } = ["#79888e", "#00d03e", "#006ff0", "#aa30ff", "#ffc600", "#e91c26"];

    /// <summary>A quality's entry in one of the tables. Colorful has none, and shows as red.</summary>
    public static Color ColorOf(string[] table, int quality) => Color.Parse(table[Math.Clamp(quality, 0, table.Length - 1)]);

    public void InitQuality(int quality)
    {
        imgQualityBg.Color = ColorOf(qualityBg, quality);
        imgQualityTop.Color = ColorOf(qualityTop, quality);
        imgQualityLight.Color = ColorOf(qualityLight, quality);
    }

    public override void ResetUI()
    {
    }
}
