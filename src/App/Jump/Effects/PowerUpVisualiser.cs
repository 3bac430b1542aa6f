/*
 * Shows an overlay on the ball for each power-up and times its end. StartVisualisation ends the
 * earlier run of the same type, turns the overlay on and starts a routine, kept at the type's
 * index in running, which blinks the overlay or turns it off. Different types run side by side,
 * and the whole node follows the ball in LateUpdated.
 */
namespace Jump;

/// <summary>The overlays that follow the ball while a power-up lasts.</summary>
public sealed class PowerUpVisualiser : Component
{
    private const float BlinkTime = 0.1f;

    public required Node shieldAnimationObject;
    public required Node boosterAnimationObject;
    public required Node coinsMagnetAnimationObject;

    private readonly Routine?[] running = new Routine?[PowerUp.powerUpsCount];
    private Tween? hiding;

    /// <summary>
    /// The Shield routine reads this afresh at each step, so a value set from outside changes how
    /// long the current phase lasts.
    /// </summary>
    public float ShieldTimeLeft { get; set; }

    public void StartVisualisation(PowerUpType type, float duration)
    {
        // Without this, the routine of an earlier pick-up would go on and turn the new overlay off
        // too soon.
        Break(type);
        OverlayOf(type).Active = true;
        running[(int)type] = StartRoutine(type switch
        {
            PowerUpType.Booster => Booster(duration),
            PowerUpType.Shield => Shield(duration),
            _ => CoinsMagnet(duration),
        });
    }

    public void HideGraphics(float duration)
    {
        // A second call would otherwise be cut short by the first one's delay, which would bring
        // the overlays back early. They are only moved away, not switched off, so their routines
        // go on counting.
        hiding?.Stop();
        PlaceOverlays(new Vector3(0, 0, -20));
        hiding = Tweens.Delay(this, duration).Then(() => PlaceOverlays(default));
    }

    public void BreakShieldAnimation() => Break(PowerUpType.Shield);

    public void BreakBoosterAnimation() => Break(PowerUpType.Booster);

    public void BreakCoinsMagnetAnimation() => Break(PowerUpType.EnergyField);

    protected override void LateUpdated() => Node.Position = JumpPlayerController.Position;

    private Node OverlayOf(PowerUpType type) => type switch
    {
        PowerUpType.Booster => boosterAnimationObject,
        PowerUpType.Shield => shieldAnimationObject,
        _ => coinsMagnetAnimationObject,
    };

    private void PlaceOverlays(Vector3 place) =>
        shieldAnimationObject.LocalPosition =
            boosterAnimationObject.LocalPosition = coinsMagnetAnimationObject.LocalPosition = place;

    private void Break(PowerUpType type)
    {
        running[(int)type]?.Stop();
        OverlayOf(type).Active = false;
    }

    private IEnumerable<Wait> Booster(float duration)
    {
        // The overlay goes a second before the time is up: a duration of 5 shows it for 4 s.
        yield return Wait.Seconds(duration - 1);
        boosterAnimationObject.Active = false;
    }

    private IEnumerable<Wait> Shield(float duration)
    {
        for (ShieldTimeLeft = duration; ShieldTimeLeft > 0.8f; ShieldTimeLeft -= Clock.Delta)
        {
            yield return Wait.Frame;
        }

        // Blinks from about 0.8 to 0.2 s left, which makes about six switches; the overlay then
        // stays off while the remainder is counted down.
        while (ShieldTimeLeft > 0.2f)
        {
            shieldAnimationObject.Active = !shieldAnimationObject.Active;
            ShieldTimeLeft -= BlinkTime;
            yield return Wait.Seconds(BlinkTime);
        }

        for (shieldAnimationObject.Active = false; ShieldTimeLeft > 0; ShieldTimeLeft -= Clock.Delta)
        {
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> CoinsMagnet(float duration)
    {
        yield return Wait.Seconds(duration - 1);
        // Each switch takes 0.15 off the timer but lasts 0.1 s, so a full second on the timer
        // gives seven switches in about 0.7 s.
        for (var timer = MathF.Min(duration, 1); timer > 0; timer -= 0.15f)
        {
            coinsMagnetAnimationObject.Active = !coinsMagnetAnimationObject.Active;
            yield return Wait.Seconds(BlinkTime);
        }

        // Needed because the number of switches depends on the duration and could leave the
        // overlay on.
        coinsMagnetAnimationObject.Active = false;
    }
}
