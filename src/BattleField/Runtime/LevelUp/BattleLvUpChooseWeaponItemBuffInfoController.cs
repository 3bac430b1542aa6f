namespace BattleField;

/// <summary>The badge of a buff that a weapon has gathered.</summary>
public sealed class BattleLvUpChooseWeaponItemBuffInfoController : Component
{
    public required Image buffIcon;
    public required Label buffLevel;

    /// <summary>A badge without a row hides itself.</summary>
    public void InitData(LvUpBuff? row, int level)
    {
        Node.Active = row is not null;
        (buffIcon.Sprite, buffLevel.Text) = (row is null ? null : LvUpIcons.Small(row), $"Lv.{level}");
    }
}
