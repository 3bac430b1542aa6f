/*
 * Holds the weapon window's state and runs its actions: equipping, levelling up, resetting and
 * opening the premium window. OnOpened hands a weapon to Init, which sets data before drawing
 * because Row, Step and IsPremium are looked up from it on each use. Init then wires the buttons
 * and listens for two events, and Destroyed removes those listeners. The first button passes the
 * weapon to putOn, which Offer sets with its caption. Level-up and reset each send a request, then
 * redraw and announce the change after a reply with code 0.
 */
namespace Zelmir;

/// <summary>One of the player's weapons, which is its argument. Whoever opens it says what its first button does.</summary>
public sealed partial class UIWeaponMessagePop : UIDetailPop, IDetailWindow
{
    public required Label texLevel;
    public required Image qualityTitle;
    public required Button coinBtn;
    public required Label texCoin;
    public required UICommonSlotWithQuality slot;
    public required Button btnEquip;
    public required Button btnLevelUp;
    public required Button btnResetLevel;
    public required Node contentBuff;
    public required UIOneBuff oneBuffSeed;
    public required Node contentAttr;
    public required OneEquipAttr oneAttritube;
    public required Node contentCost;
    public required UISlotItem oneItem;
    public required UIRect contentBg;
    public required Button btnRmbParam;

    /// <summary>What only a premium weapon shows.</summary>
    public required Node[] gmObjs;
    public required Label texRmbParam;
    public required UIRect rectSide;
    public required Label texConfirm;
    public required Node redDotLvUp;
    public required Node redDotPoint;
    public required Node guideGm;
    public required Node guideLvlUp;

    private readonly List<Node> buffItems = [];
    private readonly List<Node> attrItems = [];
    private readonly List<Node> listItems = [];

    public Action<GDWeapon>? putOn { get; set; }

    public GDWeapon data { get; private set; } = new();

    private Weapon Row => Configs.Weapon.map[data.id];

    /// <summary>
    /// A weapon without a quality row gets a blank one, so callers need no null check.
    /// </summary>
    private WeaponQuality Step => data.GetQualityConfig() ?? new WeaponQuality();

    private bool IsPremium => Row.rmb > 0;

    public override void OnOpened(object? arg)
    {
        if (arg is GDWeapon weapon)
        {
            Init(weapon);
        }
    }

    public void Init(GDWeapon data)
    {
        this.data = data;
        Refresh();
        RefreshBuff();
        btnEquip.Clicked.Set(Equip);
        btnLevelUp.Clicked.Set(OnClickLevelUp);
        btnResetLevel.Clicked.Set(ResetLevel);
        // Both listeners are method groups, so Destroyed can name them again to remove them; a
        // lambda could not be matched that way.
        EventDispatcher.Instance.AddListener(EventType.PlayerWeaponRefresh, Refresh);
        EventDispatcher.Instance.AddListener(EventType.RefreshRMBWeapon, RefreshRmbParam);
    }

    /// <summary>Gives the first button its caption and its action.</summary>
    public void Offer(string caption, Action<GDWeapon> action) => (texConfirm.Text, putOn) = (caption, action);

    /// <summary>
    /// Call this after Init, whose RefreshRmbParam would show btnRmbParam again for a premium
    /// weapon.
    /// </summary>
    public void HideControls() =>
        contentCost.Active = btnEquip.Node.Parent!.Active = btnResetLevel.Node.Active = btnRmbParam.Node.Active = false;

    public void Equip()
    {
        Close();
        // With no action offered, the button just closes the window.
        putOn?.Invoke(data);
    }

    public void OnClickLevelUp()
    {
        // At the step's cap, say level 20 of 20, no request is sent. The tip tells a weapon at its
        // top quality from one whose cap a higher quality would raise.
        if (data.lv >= Step.maxLevel)
        {
            UIManager.Instance.ShowTips(data.MaxQualityLevel() ? "武器已达到最大等级" : "武器升阶可解锁更高等级");
            return;
        }

        TaskLevelUp(data.key).Forget();
        // The guide is completed by the attempt, whatever the reply turns out to be.
        UIManager.Instance.CompleteGuide(GuideType.lvlUpWeapon, RefreshGuide).Forget();
    }

    public async Task TaskLevelUp(long uuid)
    {
        var reply = await WeaponService.Upgrade(new Weapon_Upgrade { key = uuid });
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips(reply.error);
            return;
        }

        // The window may be destroyed while the reply is awaited, so its nodes are touched only if
        // it still exists. The event and the sound go out either way.
        if (this.Exists())
        {
            RefershInfo(true);
            RefreshAttr(true);
        }

        Feedback.Raise(EventType.PlayerEquipmentChanged);
        Feedback.Play(Feedback.Sounds.weaponLvUpSuccess);
    }

    public void ResetLevel() => TaskResetLevel(data.key).Forget();

    public async Task TaskResetLevel(long uuid)
    {
        if (await WeaponService.Reset(new Weapon_Reset { key = uuid }) is { code: 0 })
        {
            this.OrNull()?.Refresh();
            Feedback.Raise(EventType.PlayerEquipmentChanged);
        }
    }

    protected override void LateUpdated() => rectSide.Size = contentBg.Bounds.Size;

    protected override void Destroyed()
    {
        EventDispatcher.Instance.RemoveListener(EventType.PlayerWeaponRefresh, Refresh);
        EventDispatcher.Instance.RemoveListener(EventType.RefreshRMBWeapon, RefreshRmbParam);
    }

    private void OpenDevelopment()
    {
        UIManager.Instance.OpenPopWindow(UIDef.UIRMBWeaponPop, null, data);
        UIManager.Instance.CompleteGuide(GuideType.gmPoint, RefreshGuide).Forget();
    }
}
