/*
 * Presents a newly gained weapon and lets the player equip or dismiss it. OnOpened unpacks the
 * argument into the fields that the later steps read, and wires both buttons. Either button ends
 * in MoveToTarget, which starts the icon's flight and closes the window; when the flight ends,
 * Unlock reports the weapon as viewed and runs the equipment unlock. An equip request runs
 * alongside the flight, which does not wait for its reply.
 */
namespace Zelmir;

/// <summary>Announces the first weapon of a kind. Its argument is <c>(int id, int quality, long key)</c>.</summary>
public sealed class UIGetNewWeapon : UIPopWindow
{
    private const float FlightSeconds = 0.5f;
    private const float ShrinkSeconds = 0.3f;
    private const float ShrunkScale = 0.4f;
    private const int WeaponCards = 0;

    public required Node titleNormal;
    public required Node titleGm;
    public required Label texName;
    public required UISlotWeapons slotWeapon;
    public required Button btnEquip;
    public required Button btnClose;

    /// <summary>Flies to the equipment tab. The hide animation has to outlast its flight.</summary>
    public required Node icon;

    private int weaponId;
    private int quality;
    private long weaponGuid;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        (weaponId, quality, weaponGuid) = ((int, int, long))arg!;
        slotWeapon.Init(weaponId, quality);
        var row = Configs.Weapon.GetById(weaponId);
        // Without a row the name is empty and both titles stay hidden, because a comparison with
        // null is false.
        texName.Text = row?.name ?? "";
        (titleNormal.Active, titleGm.Active) = (row?.rmb <= 0, row?.rmb > 0);
        btnEquip.Node.Active = row is not null && CanEquipWeapon();
        btnEquip.Clicked.Set(EquipWeapon);
        btnClose.Clicked.Set(MoveToTarget);
        CanCloseByMask = false;
    }

    public override void PlayShowSound() => Feedback.Play(Feedback.Sounds.handbook);

    public override void OnShowOver()
    {
        base.OnShowOver();
        btnClose.Interactable = true;
    }

    public bool CanEquipWeapon() =>
        DataManager.Instance.CurWeaponBag() is var bag && bag.HaveEmptyHole() && bag.CanEquip(weaponId);

    public void EquipWeapon()
    {
        TaskEquipWeapon().Forget();
        MoveToTarget();
    }

    public async Task TaskEquipWeapon()
    {
        if (await BagRequests.PutIntoCurrentBag(weaponGuid) is { code: 0 })
        {
            Feedback.Raise(EventType.PlayerWeaponBagChanged);
        }
    }

    public void MoveToTarget()
    {
        // Another press during the flight would start a second one, and with it a second Unlock.
        btnClose.Interactable = false;
        // Without a main HUD the icon flies to its own position, so the tween still has an end on
        // which to call Unlock.
        var tab = MainUIZelmir.Instance.OrNull()?.btnGroup.items[(int)HudTab.Equipment].Node;
        icon.TweenPosition((tab ?? icon).Position, FlightSeconds).Unscaled().Then(Unlock);
        icon.TweenScale(ShrunkScale, ShrinkSeconds).Unscaled();
        Close();
        btnEquip.Clicked.Clear();
    }

    public void Unlock()
    {
        TaskViewNew().Forget();
        TaskUnlock().Forget();
    }

    public async Task TaskViewNew()
    {
        if (await CardService.ViewNew(new Card_ViewNew { viewType = WeaponCards, id = weaponId }) is { code: 0 })
        {
            // The local mark goes only after a reply with code 0, so a refused call leaves the
            // weapon marked as new.
            DataManager.Instance.RemoveData(ENewData.newWeapon, weaponId);
        }
    }

    public static Task TaskUnlock() => FunctionUnlocks.TaskUnlock((int)FunctionType.equipment);
}
