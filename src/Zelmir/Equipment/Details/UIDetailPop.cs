namespace Zelmir;

/// <summary>What the detail pop-ups of a piece, a weapon and a bag share: a header in a quality's colours.</summary>
public abstract class UIDetailPop : UIPopWindow
{
    public required Label texQuality;
    public required Label texName;
    public required Label texDesc;
    public required Image topBg;
    public required Image topBgGradient;

    protected void ShowHeader(string name, string desc, EQuality quality, string? qualityName = null)
    {
        (texName.Text, texDesc.Text) = (name, desc);
        texQuality.Text = qualityName ?? UIUtils.GetQualityName(quality);
        texQuality.Color = UIUtils.GetQualityColor(quality, isTex: true);
        topBg.Color = UICommonSlotWithQuality.ColorOf(UICommonSlotWithQuality.topBg, (int)quality);
        topBgGradient.Color = UICommonSlotWithQuality.ColorOf(UICommonSlotWithQuality.topBgGradient, (int)quality);
    }
}
