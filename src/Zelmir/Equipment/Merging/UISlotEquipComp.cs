namespace Zelmir;

/// <summary>A piece of equipment on the merge screen. Its badges begin at purple.</summary>
public sealed class UISlotEquipComp : UIMergeCell
{
    private const int FirstBadgeQuality = (int)EQuality.Purple;

    /// <summary>The badge of the sub-level.</summary>
    public required Image bgGm;

    /// <summary>The premium mark.</summary>
    public required Node s;

    protected override void ShowMarks(CompoundData data)
    {
        var hasBadge = bgGm.Node.Active = data.quality >= FirstBadgeQuality && data.qualityLevel > 0;
        bgGm.Sprite = hasBadge ? qualitySmallSprites[data.quality - FirstBadgeQuality] : null;
        textQualityLevel.Text = hasBadge ? $"{data.qualityLevel}" : "";
        s.Active = data.IsPremium;
    }
}
