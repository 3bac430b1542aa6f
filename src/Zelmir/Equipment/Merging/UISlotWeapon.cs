namespace Zelmir;

/// <summary>A weapon on the merge screen. Its badges go by display quality.</summary>
public sealed class UISlotWeapon : UIMergeCell
{
    public required Label texLevel;

    /// <summary>The premium mark.</summary>
    public required Node bgGm;

    protected override void ShowMarks(CompoundData data)
    {
        imgQualitySmall.Node.Active = data.qualityLevel != 0;
        imgQualitySmall.Sprite = qualitySmallSprites[data.Weapon.GetQualityConfig()?.quality ?? 0];
        (textQualityLevel.Text, texLevel.Text) = ($"{data.qualityLevel}", $"Lv.{data.level}");
        bgGm.Active = data.IsPremium;
    }
}
