/*
 * Carries the caster through a flight: StartRaise lifts it and sets the time, TickFly counts that
 * down, and the Landing routine brings it down and strikes. StartLanding, run by the LandHammer
 * event, begins the same routine early. UpdateLogic has no step for the Landing state, so the
 * routine alone leads out of it, unless a recall or a throw intervenes.
 */
namespace BattleField;

// The hammer lifts its caster, and lands with a blow.
public sealed partial class BulletStateHammer
{
    private const float flyHeighLevel = 8;
    private const float flyHeighZelmir = 4;
    private const float raiseTime = 0.7f;
    private const float landingTime = 0.1f;

    private float flyTimeMax = 5;
    private bool canLand;

    public override bool CanStartRaise() => (IsAway || state == HammerState.StayPlayer) && CanFly() && flyCd <= 0;

    public override bool CanLand() => canLand;

    /// <summary>
    /// A hammer that is away must return first; backToFly makes TickBackToPlayer raise the caster
    /// on its arrival.
    /// </summary>
    public override void PerpareToFly()
    {
        if (canControl && IsAway)
        {
            BackByEvent();
            backToFly = true;
        }
        else if (canControl && state == HammerState.StayPlayer)
        {
            StartRaise();
        }
    }

    public void StartLanding()
    {
        if (canControl)
        {
            StartRoutine(Landing());
        }
    }

    protected override void OnDisposing()
    {
        SetCasterDown();
        base.OnDisposing();
    }

    /// <summary>A hammer that ends or leaves in the air must not leave its caster there, unable to fire.</summary>
    private void SetCasterDown()
    {
        if (state is HammerState.Fly or HammerState.Landing && caster.Exists())
        {
            canLand = false;
            caster.SetMoveType(MoveType.ground, 0, landingTime);
            caster.PlayMove();
        }
    }

    private void StartRaise()
    {
        (state, flyTime) = (HammerState.Fly, flyTimeMax);
        var height = BattleManager.Instance.battleModeType == BattleModeType.LevelBattle ? flyHeighLevel : flyHeighZelmir;
        // The callback reads the state when it runs, so a flight that has already ended does not
        // permit landing.
        caster?.SetMoveType(MoveType.fly, height, raiseTime, () => canLand = state == HammerState.Fly);
        caster?.PlayRaise();
        viewObjTrans?.LocalRotation = Quaternion.Identity;
    }

    private void TickFly(float deltaTime)
    {
        flyTime -= deltaTime;
        if (flyTime <= 0)
        {
            StartRoutine(Landing());
        }
    }

    private IEnumerable<Wait> Landing()
    {
        (state, canLand) = (HammerState.Landing, false);
        caster?.SetMoveType(MoveType.ground, 0, landingTime);
        caster?.PlayLanding();
        yield return Wait.Seconds(landingTime);
        // During the wait the caster or hammer may go, or the hammer may be recalled or thrown;
        // then there is no blow and no cooldown.
        if (!caster.Exists() || IsDisposed || state != HammerState.Landing)
        {
            yield break;
        }

        caster.PlayMove();
        state = HammerState.StayPlayer;
        EventDispatcher.Instance.DispatchEvent(EventType.OnHammerBack);
        var (blow, attributes) = (this.WholeParam("landingAoe"), caster.property.pkg.clone());
        SceneVariants.CreateAoE(
            AoeLauncher.CreateById(blow, caster.side, caster, null, attributes, caster.Node.Position, 0, 0, 1, 0));
        // Counts from a completed landing, and UpdateLogic lowers it in whatever state the hammer
        // is.
        flyCd = flyCdMax;
    }
}
