namespace BattleField;

/// <summary>Announces for a few seconds that a special buff and its weapon have brought a further buff.</summary>
public sealed class BattleLvUpSpecialBuffNoticeController : UITopWindow
{
    public required Image imageBuff;
    public required Image imageWeapon;
    public required Image imageExtraBuff;
    public required Image imageExtraBuffFrame;
    public required Label textBuffName;
    public required Label textWeaponName;
    public required Label textExtraBuffName;

    private const float ShowTime = 6;

    private float displayTime;
    private UIGroup? look;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        look = Node.GetOrAdd<UIGroup>();
        var buffConfig = (LvUpBuff)arg!;
        (displayTime, imageBuff.Sprite, textBuffName.Text) = (0, LvUpIcons.Large(buffConfig), buffConfig.name);
        if (Configs.LvUpBuffSpecialConfig.GetById(buffConfig.specialId) is not { } special)
        {
            return;
        }

        (imageWeapon.Sprite, textWeaponName.Text) =
            (ResourceManager.Instance.LoadSprite(special.weaponIconPath), special.weaponName);
        if (Configs.LvUpBuff.GetById(special.extraBuffId) is { } extra)
        {
            (imageExtraBuff.Sprite, textExtraBuffName.Text) = (LvUpIcons.Large(extra), extra.name);
            imageExtraBuffFrame.Color = UIUtils.GetFrameColor(extra.quality, false);
        }
    }

    protected override void Updated()
    {
        // A pop-up in front, such as the next level-up, stays uncovered: the notice hides behind it, and its seconds run on,
        // so that one which stays open for long, or outlives the battle, cannot keep the notice for later.
        look?.Alpha = UIManager.Instance.GetTopPopWindow() is null ? 1 : 0;
        if ((displayTime += Clock.Delta) > ShowTime)
        {
            displayTime = 0;
            Close();
        }
    }
}
