/*
 * Animates one hole of the bag model and keeps its weapon model in step with the player's data.
 * Show opens a closed hole after a delay, or switches an open one to another weapon at once; Close
 * marks it closed and delays the animation. Both set isOpen, which the delayed calls check again
 * before they play. The buttons are wired while the component is enabled, and taking out acts on
 * holdId in the current bag.
 */
namespace Zelmir;

/// <summary>One hole of the bag's model, with its weapon and the buttons to look at it and to take it out.</summary>
public sealed class WeaponBagSlot : Component
{
    private const float TurnedOver = 180;

    /// <summary>The hole's floor, whose underside shows while it is empty.</summary>
    public required Node ground;
    public required Node weaponContent;
    public required Node content;
    public required Button btnPutDown;
    public required Button btnWeapon;
    public required Node redDot;
    public Animator? animator;

    private Node? curWeapon;
    private bool isOpen;
    private int holdId;

    public GDWeapon? data { get; private set; }

    /// <param name="delayTime">Milliseconds until a closed hole opens.</param>
    public void Show(GDWeapon? data, int id, int delayTime)
    {
        if (!isOpen)
        {
            PlayLater("Open", delayTime, whileOpen: true);
        }
        else if (data == this.data)
        {
            // An open hole that already shows this weapon keeps its model and plays nothing, so a
            // refresh of the whole bag animates just the holes that changed.
            return;
        }
        else
        {
            animator?.Restart("Switch");
        }

        (holdId, isOpen, this.data) = (id, true, data);
        curWeapon.OrNull()?.Destroy();
        curWeapon = data?.GetConfig() is { } row ? ResourceManager.Instance.LoadSceneNode(row.bagPath, weaponContent) : null;
        // Without a weapon, or without its config row, the floor is turned over and both buttons
        // are hidden.
        ground.LocalEuler = new Vector3(curWeapon is null ? TurnedOver : 0, 0, 0);
        btnPutDown.Node.Active = btnWeapon.Node.Active = curWeapon is not null;
        RefreshRedDot();
    }

    public void Close(int delayTime)
    {
        isOpen = false;
        PlayLater("Close", delayTime, whileOpen: false);
    }

    public void RefreshRedDot() => redDot.Active = data is not null && (data.CanLevelUp() || data.HaveUsablePoint());

    public void ShowWeaponPop() => UIManager.Instance.OpenPopWindow(UIDef.WeaponMessagePop, OnLoadWeaponPop, data);

    public void OnLoadWeaponPop(UIPopWindow pop) => ((UIWeaponMessagePop)pop).Offer("卸下", PutOnWeapon);

    /// <summary>
    /// The argument goes unused: what is taken out is whatever sits in holdId.
    /// </summary>
    public void PutOnWeapon(GDWeapon weapon) => PutDownWeapon();

    public void PutDownWeapon() => TaskPutDown().Forget();

    public Task TaskPutDown() => BagRequests.TakeOut(DataManager.Instance.CurWeaponBag().key, holdId);

    public void ShowContent() => content.Active = true;

    public void Hideontent() => content.Active = false;

    protected override void Enabled()
    {
        btnPutDown.Clicked.Set(PutDownWeapon);
        btnWeapon.Clicked.Set(ShowWeaponPop);
        EventDispatcher.Instance.AddListener(EventType.PlayerEquipmentChanged, RefreshRedDot);
    }

    protected override void Disabled()
    {
        btnPutDown.Clicked.Clear();
        btnWeapon.Clicked.Clear();
        EventDispatcher.Instance.RemoveListener(EventType.PlayerEquipmentChanged, RefreshRedDot);
    }

    private void PlayLater(string state, int delayTime, bool whileOpen) => TimerScheduler.Instance.DelayCall(delayTime, () =>
    {
        // The hole may have changed state during the delay: an Open that comes due after Close is
        // dropped, and so is the reverse.
        if (isOpen == whileOpen)
        {
            animator.OrNull()?.Play(state);
        }
    });
}
