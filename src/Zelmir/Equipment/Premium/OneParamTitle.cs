/*
 * Writes a step's quality name in the quality's colour, shared by the line, and shows the mark
 * once the weapon has reached the step.
 */
namespace Zelmir;

/// <summary>The heading of one quality step in a development tree.</summary>
public sealed class OneParamTitle : Component
{
    public required Label texTitle;
    public required Image imgLine;
    public required Node imgUnlock;

    public void Init(GDWeapon gdWeapon, int qualityId)
    {
        // The step's id and its quality are different numbers; a missing row counts as quality 0.
        var quality = gdWeapon.GetQualityConfig(qualityId)?.quality ?? 0;
        Node.Active = true;
        texTitle.Text = UIUtils.GetQualityName((EQuality)quality);
        texTitle.Color = imgLine.Color = OneEquipInfo.TextColorOf(quality);
        imgUnlock.Active = gdWeapon.quality >= qualityId;
    }
}
