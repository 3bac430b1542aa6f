namespace Zelmir;

/// <summary>The line of an ability: a star once its quality has been reached, and until then a lock.</summary>
public sealed class UIOneBuff : OneEquipInfo
{
    private const string LockedColor = "#AAADB3";

    public required Image imgLock;
    public required Sprite[] qualityStarSprites;

    /// <summary>The locks, by quality.</summary>
    public required Sprite[] qualitySmallSprites;
    public required Label texLockSubLv;

    public void InitBuff(int quality, string desc, bool isLocked, int subLv)
    {
        (Node.Active, imgLock.Node.Active, iconStar.Node.Active) = (true, isLocked, !isLocked);
        (imgLock.Sprite, iconStar.Sprite) = (qualitySmallSprites[quality], qualityStarSprites[quality]);
        (tex.Text, tex.Color) = (desc, isLocked ? Color.Parse(LockedColor) : TextColorOf(quality));
        texLockSubLv.Text = SubLevelText(subLv);
        texSubLv?.Text = SubLevelText(subLv);
    }
}
