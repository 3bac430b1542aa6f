/*
 * Charges, throws and recalls a hammer by sending events, choosing by the state the hammer
 * reports. A press starts a charge if the hammer is with the player, Updated lets curTime grow,
 * and the click sends the charge off with ShootHammer. With no charge running, a click recalls a
 * hammer that is away.
 */
namespace BattleField;

/// <summary>The hammer's button: hold to charge, release to throw, tap to call it back.</summary>
public sealed class UIBtnHammer : Component, IPressable
{
    private const float maxTime = 3;
    private const float NotCharging = -1;
    private const string ChargeText = "蓄力";
    private const string RecallText = "召回";

    public required Label texState;
    public required Node objAccumulate;
    public required Image imgRate;

    private BulletStateHammerBase? bulletState;
    /// <summary>
    /// Seconds charged; a negative value means no charge, so that 0 can be a charge just begun.
    /// </summary>
    private float curTime = NotCharging;
    private bool clickDown;

    private HammerState State => bulletState?.GetState() ?? HammerState.none;

    private bool IsAway => State is HammerState.StayFloor or HammerState.Out or HammerState.BackToFloor;

    public void Init(BulletState bulletState)
    {
        // Another kind of bullet state becomes null here, and State then reads none.
        this.bulletState = bulletState as BulletStateHammerBase;
        (Node.Active, objAccumulate.Active) = (true, false);
        Require<Button>().Clicked.Set(OnClickHammer);
    }

    public void PointerDown(PointerEvent pointer)
    {
        clickDown = true;
        RecallIfAway();
        StartCharging();
    }

    public void PointerUp(PointerEvent pointer) => clickDown = false;

    /// <summary>
    /// Keeps the button hidden unless Init has already supplied a hammer.
    /// </summary>
    protected override void Created() => Node.Active = bulletState is not null;

    protected override void Started() => EventDispatcher.Instance.AddListener(EventType.OnHammerBack, OnHammerBack);

    protected override void Destroyed() => EventDispatcher.Instance.RemoveListener(EventType.OnHammerBack, OnHammerBack);

    protected override void Updated()
    {
        if (curTime >= 0)
        {
            // A charge stops growing at 3 seconds; 1.5 fills half the image.
            curTime = MathF.Min(curTime + Clock.Delta, maxTime);
            imgRate.FillAmount = curTime / maxTime;
        }

        if (State != HammerState.none)
        {
            texState.Text = IsAway ? RecallText : State == HammerState.StayPlayer ? ChargeText : "";
        }
    }

    private void OnClickHammer()
    {
        if (curTime < 0)
        {
            RecallIfAway();
            return;
        }

        // The charge must be sent before it is reset, since the event carries curTime.
        EventDispatcher.Instance.DispatchEvent(EventType.ShootHammer, curTime);
        (curTime, imgRate.FillAmount, objAccumulate.Active) = (NotCharging, 0, false);
    }

    private void OnHammerBack()
    {
        // If the button is still held when the hammer returns, charging starts without a new
        // press.
        if (clickDown)
        {
            StartCharging();
        }
    }

    private void RecallIfAway()
    {
        if (IsAway)
        {
            EventDispatcher.Instance.DispatchEvent(EventType.BackHammer);
            // Changes the label at once; the next update sets it from the state again.
            texState.Text = ChargeText;
        }
    }

    private void StartCharging()
    {
        if (State == HammerState.StayPlayer)
        {
            (curTime, objAccumulate.Active) = (0, true);
            EventDispatcher.Instance.DispatchEvent(EventType.StartAccumulate);
        }
    }
}
