/*
 * Keeps the HUD in step with the player's record. WatchRecord subscribes when the HUD is created,
 * ShowCounters fills in the first values, and the handlers then update labels and red dots as the
 * record reports changes. Energy is also refreshed on a timer, because it grows with time. OnClear
 * undoes the subscriptions.
 */
namespace Zelmir;

// What follows the player's record: the counters, the red dots, the main task and the first-charge button.
public sealed partial class MainUIZelmir
{
    public required Label texEnergy;
    public required Label texCoin;
    public required Image imgCoin;
    public required Label texDiamond;
    public required Image imgDiamond;
    public required Label texEnergyRecoverTimer;

    private const float EnergyTimerInterval = 0.5f;

    private float energyRecoverTimer;
    /// <summary>
    /// The very object subscribed to, kept so that OnClear unsubscribes from it even if Role
    /// returns another by then.
    /// </summary>
    private GDRole? watched;
    private EventDispatcher? heard;

    /// <summary>
    /// Both fields stay null if the HUD was cleared before it subscribed, and the conditional
    /// access then skips the removal. An event added in WatchRecord must be removed here too, or
    /// the record would keep calling a cleared HUD.
    /// </summary>
    protected override void OnClear()
    {
        heard?.RemoveListener(EventType.PaymentFinished, RefreshFirstCharge);
        watched?.OnCoinChanged -= OnCoinChanged;
        watched?.OnDiamondChanged -= OnDiamondChanged;
        watched?.OnEnergyChanged -= OnEnergyChanged;
        watched?.OnTaskUpdated -= OnTaskUpdated;
        watched?.OnEquipmentChanged -= OnEquipmentChanged;
        watched?.OnWeaponChanged -= OnWeaponChanged;
        watched?.OnCardChanged -= OnCardChanged;
        watched?.OnItemChanged -= OnItemChanged;
        watched?.OnFunctionUnlockChanged -= UnlockFunction;
    }

    private static void OpenCompleteMainTask() => UIManager.Instance.OpenPopWindow(UIDef.UIPopCompleteMainTask);

    private static void ShowCompleteMainTask()
    {
        // Every task update comes here until the pop-up has been seen.
        var ui = UIManager.Instance;
        // Delegates made from the same static method compare equal, so Contains finds one queued
        // earlier. A lambda written in its place could not be relied on for that.
        if (!ui.IsPopWindowOpening(UIDef.UIPopCompleteMainTask) && !ui.popActions.Contains(OpenCompleteMainTask))
        {
            ui.AddPopAction(OpenCompleteMainTask);
        }
    }

    private void WatchRecord()
    {
        watched = Role;
        watched.OnCoinChanged += OnCoinChanged;
        watched.OnDiamondChanged += OnDiamondChanged;
        watched.OnEnergyChanged += OnEnergyChanged;
        watched.OnTaskUpdated += OnTaskUpdated;
        watched.OnEquipmentChanged += OnEquipmentChanged;
        watched.OnWeaponChanged += OnWeaponChanged;
        watched.OnCardChanged += OnCardChanged;
        watched.OnItemChanged += OnItemChanged;
        watched.OnFunctionUnlockChanged += UnlockFunction;
    }

    private void ShowCounters()
    {
        ShowEnergyTimer();
        OnCoinChanged(Role.coin);
        OnDiamondChanged(Role.diamond);
    }

    private void UpdateEnergyTimer()
    {
        energyRecoverTimer += Clock.Delta;
        // Half a second must pass between refreshes, which spares formatting the text every frame.
        if (energyRecoverTimer > EnergyTimerInterval)
        {
            energyRecoverTimer = 0;
            ShowEnergyTimer();
        }
    }

    private void ShowEnergyTimer()
    {
        texEnergyRecoverTimer.Text = Util.GetTimeFormatStringMS(DataManager.Instance.GetEnergyRecoverTimer());

        // A point comes back by the clock, without a word from the server.
        OnEnergyChanged(Role.energy);
    }

    /// <summary>
    /// The argument is ignored, because the figure shown comes from GetCurEnergy rather than from
    /// the stored value. At or above the maximum there is nothing to wait for and the timer is
    /// hidden.
    /// </summary>
    private void OnEnergyChanged(int _)
    {
        var (energy, most) = (DataManager.Instance.GetCurEnergy(), Global.EnergyRecoverMax);
        texEnergyRecoverTimer.Node.Active = energy < most;
        texEnergy.Text = $"{energy}/{most}";
    }

    private void OnCoinChanged(long coin)
    {
        texCoin.Text = coin.ToGMK();
        UIManager.Instance.RefreshHandbookRedDot();
    }

    private void OnDiamondChanged(long diamond) => texDiamond.Text = diamond.ToGMK();

    private void OnEquipmentChanged()
    {
        UIManager.Instance.RefreshCompoundRedDot();
        UIManager.Instance.RefreshEquipRedDot();
    }

    private void OnWeaponChanged()
    {
        UIManager.Instance.RefreshCompoundRedDot();
        UIManager.Instance.RefreshWeaponLevelUpRedDot();
    }

    private void OnCardChanged() => UIManager.Instance.RefreshHandbookRedDot();

    /// <summary>
    /// Items touch more of the red dots than the other changes do, so four of them are refreshed.
    /// </summary>
    private void OnItemChanged()
    {
        var ui = UIManager.Instance;
        ui.RefreshHandbookRedDot();
        ui.RefreshWeaponLevelUpRedDot();
        ui.RefreshShopRedDot();
        ui.RefreshEquipRedDot();
    }

    private void OnTaskUpdated(GDTaskAll _)
    {
        var data = DataManager.Instance;
        // A missing current task state is refreshed before the pop-up is decided on. Started also
        // calls this method, so tasks finished earlier are noticed without a new update.
        if (!data.HasCurTaskState())
        {
            data.RefreshCurTaskState();
        }

        if (data.CanShowTaskCompletePop())
        {
            ShowCompleteMainTask();
        }

        BendingWorldManager.Instance.OrNull()?.RefreshTaskRedDot();
    }

    /// <summary>
    /// The button stays while any gift is unbought or has rewards left: with 3 rewards, 2 claims
    /// keep it and 3 do not. An empty gift list hides it.
    /// </summary>
    private void RefreshFirstCharge() => btnFirstCharge.Node.Active = Configs.FirstGift.list.Any(gift =>
        !Role.firstCharge.details.TryGetValue(gift.id, out var bought) || bought.claimCount < gift.reward.Count);
}
