/*
 * Loads the model of the current bag, opens and closes it together with its mask and info panel,
 * and animates a weapon flying into it. RefreshWeaponBag swaps the model when the current bag has
 * changed. FlyToBag stores the flying copy and its target in eatSlot and eatTarget, and Updated
 * watches these two until the copy is destroyed.
 */
using Zelmir;

namespace UILogic.UIEquipment;

// The model of the current bag.
public sealed partial class UIEquipmentMain
{
    private const int BagInfoPlaces = 2;
    private const float FlightSeconds = 0.5f;

    public required Button btnQuitBag;
    public required Node weaponBagMask;
    public required Node weaponBagInfo;
    public required Node bagInfo;
    public required Node contentBagInfo;
    public required OneEquipInfo oneBagInfo;
    public required Node contentWeaponBag;

    private readonly List<Node> objs = [];
    private UIRect? eatSlot;
    private UIRect? eatTarget;

    public WeaponBagAni? curWeaponBagAni { get; private set; }

    /// <summary>
    /// Without a model the comparison with true gives false, so the bag counts as closed.
    /// </summary>
    private bool IsBagOpen => curWeaponBagAni?.IsOpen() == true;

    /// <summary>Edges that only touch do not count.</summary>
    public static bool IsRectTransformOverlapping(UIRect first, UIRect second)
    {
        var (a, b) = (first.ScreenBounds, second.ScreenBounds);
        // Strict comparisons on both axes: spans 0 to 10 and 10 to 20 do not overlap, 0 to 11 and
        // 10 to 20 do.
        return a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
    }

    public void RefreshWeaponBag()
    {
        if (curWeaponBagAni?.data != CurrentBag)
        {
            // The old model goes first, since ShowWeaponBag overwrites the one reference to it.
            DestoryBag();
            ShowWeaponBag(CurrentBag);
        }
    }

    public void ShowWeaponBag(GDWeaponBag bag)
    {
        var model = ResourceManager.Instance.LoadSceneNode(bag.GetConfig()?.model, contentWeaponBag);
        curWeaponBagAni = model?.Require<WeaponBagAni>();
        curWeaponBagAni?.Init();
    }

    public void DestoryBag()
    {
        curWeaponBagAni.OrNull()?.Node.Destroy();
        curWeaponBagAni = null;
        // Hides the panels as well, so that they do not stay up for a bag that is gone.
        weaponBagMask.Active = weaponBagInfo.Active = false;
    }

    public void OpenWeaponBag() => OpenWeaponBag(!IsBagOpen);

    public void OpenWeaponBag(bool isOpen)
    {
        if (isOpen)
        {
            OpenBag();
        }
        else
        {
            CloseBag();
        }
    }

    public void OpenBag()
    {
        weaponBagMask.Active = weaponBagInfo.Active = true;
        curWeaponBagAni?.Open();
        Feedback.Play(Feedback.Sounds.weaponBagOpen);
        RefreshBagBuff();
    }

    public void CloseBag()
    {
        weaponBagMask.Active = weaponBagInfo.Active = false;
        curWeaponBagAni?.Close();
        Feedback.Play(Feedback.Sounds.weaponBagClose);
    }

    public void RefreshBagBuff()
    {
        objs.DestroyAll();
        foreach (var (desc, quality) in BagEffects.Of(Configs.WeaponBag.map[CurrentBag.id], BagInfoPlaces))
        {
            var line = oneBagInfo.Clone(contentBagInfo);
            line.Init(desc, quality, 0);
            objs.Add(line.Node);
        }

        // A bag without effects hides the whole info block.
        bagInfo.Active = objs.Count > 0;
    }

    protected override void Updated()
    {
        // Exists turns false once the copy is destroyed, which ends the check. Until then Eat is
        // called on each update in which the two overlap.
        if (eatSlot.Exists() && eatTarget is not null && IsRectTransformOverlapping(eatSlot, eatTarget))
        {
            curWeaponBagAni?.Eat();
        }
    }

    /// <summary>A copy of the weapon's cell flies into the closed bag.</summary>
    private void FlyToBag(GDWeapon weapon)
    {
        // There is no flight when the bag is open or when the weapon has no cell in the first
        // list.
        if (!IsBagOpen && listGroup[0].items.Find(cell => cell.Get<UISlotWeapons>()?.data == weapon) is { } source)
        {
            var copy = source.Clone(Node);
            (copy.Position, eatSlot, eatTarget) = (source.Position, copy.Rect, btnBag.Node.Rect);
            // The copy destroys itself after the half second of flight; the source cell stays
            // untouched.
            copy.TweenPosition(btnBag.Node.Position, FlightSeconds).Then(copy.Destroy);
        }
    }
}
