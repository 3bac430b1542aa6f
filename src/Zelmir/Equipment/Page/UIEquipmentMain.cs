/*
 * Draws the worn equipment, the current bag's button and the list below them from the role's
 * record. Init subscribes Refresh to the record events, so a change of equipment, items or weapon
 * bags redraws the page as a whole, and Destroyed takes the same listeners off. CompoundShow
 * covers the page with the compound panel, and the event of that panel's closing runs
 * CompoundHide, which brings the page back and redraws it. The pop-ups are opened through
 * UIManager with the piece, weapon or bag as their argument.
 */
using Zelmir;

namespace UILogic.UIEquipment;

/// <summary>The equipment page of the world's HUD: the cook with what he wears, over the list of what he owns.</summary>
public sealed partial class UIEquipmentMain : Component
{
    /// <summary>
    /// Init and Destroyed both walk this array, so an event added here is also unsubscribed.
    /// </summary>
    private static readonly EventType[] RecordEvents =
        [EventType.PlayerEquipmentChanged, EventType.PlayerItemChanged, EventType.PlayerWeaponBagChanged];

    public required UISlotBagWithWeapon btnBag;

    /// <summary>The cells of the parts, in the order of their numbers.</summary>
    public required List<UISlotEquipment> roleEquips;
    public required Label texRoleName;
    public required UIGroup equipCanvasGroup;
    public required UIWeaponCompound WeaponCompound;
    public required Button btnCompound;
    public required Node guideCompound;

    private static GDRole Role => DataManager.root.role;

    private static GDWeaponBag CurrentBag => DataManager.Instance.CurWeaponBag();

    public void Init()
    {
        Array.ForEach(RecordEvents, change => EventDispatcher.Instance.AddListener(change, Refresh));
        EventDispatcher.Instance.AddListener(EventType.EquipCompoundUIClose, CompoundHide);
        btnQuitBag.Clicked.Set(CloseBag);
        btnCompound.Clicked.Set(CompoundShow);
        RefreshEquipment();
    }

    public void Refresh() => RefreshEquipment();

    public void RefreshEquipment()
    {
        RefreshRoleEquips();
        RefreshList();
        RefreshRoleAttribute();
        curWeaponBagAni?.Refresh();
    }

    public void RefreshRoleEquips()
    {
        texRoleName.Text = Role.userInfo.name;
        // Parts count from 1 and cells from 0: part 1 fills roleEquips[0]. A part with nothing on
        // it must still be set empty, or the cell would go on showing the piece taken off.
        for (var part = 1; part <= roleEquips.Count; part++)
        {
            if (WornOn(part) is { } piece)
            {
                roleEquips[part - 1].Init(piece, ShowEquipPop);
            }
            else
            {
                roleEquips[part - 1].SetEmpty(part);
            }
        }

        btnBag.SetData(CurrentBag);
        // A bag without a config row takes the colour of quality 0.
        btnBag.imgQualitySmall.Color = UICommonSlotWithQuality.ColorOf(btnBag.qualitySmall, CurrentBag.GetConfig()?.quality ?? 0);
        btnBag.InitSlot(CurrentBag.key, CurrentBag.id, null, OpenWeaponBag);
    }

    public void RefreshGuide() => guideCompound.Active =
        !DataManager.Instance.IsGuideComplete((int)GuideType.compound) && UIManager.Instance.CheckCanCompound();

    public void CompoundShow()
    {
        WeaponCompound.Show();
        // Only the alpha changes and the node stays active. CompoundHide sets it back to 1.
        equipCanvasGroup.Alpha = 0;
        UIManager.Instance.RefreshCompoundRedDot();
        UIManager.Instance.CompleteGuide(GuideType.compound, RefreshGuide).Forget();
    }

    public void CompoundHide()
    {
        equipCanvasGroup.Alpha = 1;
        RefreshEquipment();
    }

    public void ShowEquipPop(GDEquipment piece, int holeLv) =>
        UIManager.Instance.OpenPopWindow(UIDef.EquipmentMessagePop, OnLoadEquipPop, (piece, holeLv));

    public void ShowWeaponPop(GDWeapon weapon) =>
        UIManager.Instance.OpenPopWindow(UIDef.WeaponMessagePop, OnLoadWeaponPop, weapon);

    public static void ShowWeaponBagPop(GDWeaponBag bag) =>
        UIManager.Instance.OpenPopWindow(UIDef.WeaponBagMessagePop, null, bag);

    public static void ClickWeaponBag(GDWeaponBag bag) => ShowWeaponBagPop(bag);

    /// <summary>
    /// A part with nothing on it opens nothing. The hole level belongs to the part, not to the
    /// piece worn there.
    /// </summary>
    public void OnClickPlayerEquip(int part)
    {
        if (WornOn(part) is { } piece)
        {
            ShowEquipPop(piece, DataManager.Instance.GetHoleLv(part));
        }
    }

    protected override void Started() => Init();

    protected override void Destroyed()
    {
        DestoryBag();
        Array.ForEach(RecordEvents, change => EventDispatcher.Instance.RemoveListener(change, Refresh));
        EventDispatcher.Instance.RemoveListener(EventType.EquipCompoundUIClose, CompoundHide);
    }

    /// <summary>
    /// The hole stores a key, by which the piece is looked up; callers take null as an empty part.
    /// </summary>
    private static GDEquipment? WornOn(int part) =>
        DataManager.Instance.GetEquipment(Role.equipHole.equip[(EMEquipPart)part].equipKey);
}
