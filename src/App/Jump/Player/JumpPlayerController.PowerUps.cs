namespace Jump;

public sealed partial class JumpPlayerController
{
    private const float BoosterSpeed = 20;
    private const float GraceTime = 0.2f;

    private Routine? shieldAnimation;
    private Routine? boosterAnimation;
    private bool isBoosterActive;
    private bool isExtraShieldAllowed;
    private float shieldAdditionalDuration;

    public static bool IsBoosterActive => instance.isBoosterActive;

    public bool isShieldActive { get; private set; }

    /// <summary>A duration of -1 is the usual one.</summary>
    public void InitializeShield(float overrideDuration)
    {
        shieldAnimation?.Stop();
        shieldAnimation = StartRoutine(Shield(overrideDuration == -1 ? PowerUp.shieldDuration : overrideDuration));
        powerUpsPicked++;
    }

    public void BreakShield()
    {
        isShieldActive = false;
        isExtraShieldAllowed |= Clock.Time - lastPlatfomrHitTime < GraceTime;
    }

    private static void PickUp(Node item)
    {
        JumpAudio.Play(Sounds.powerUpPickUp);
        item.Active = false;
        JumpPools.Take("PowerUpsPickUp", item.Position);
    }

    private void EnterEnergyField(EnergyFieldBehaviour field)
    {
        JumpAudio.Play(Sounds.energyFieldSound);
        field.OnPickedUp();
        state = State.Normal;
        Launch(PowerUp.energyFieldForce.X * inertiaCoef * SpeedCoef, PowerUp.energyFieldForce.Y);
        powerUpsPicked++;
    }

    private IEnumerable<Wait> Shield(float duration)
    {
        powerUpVisualiser.StartVisualisation(PowerUpType.Shield, duration);
        isShieldActive = true;
        yield return Wait.Seconds(duration);
        if (shieldAdditionalDuration > 0)
        {
            yield return Wait.Seconds(shieldAdditionalDuration);
        }

        isShieldActive = false;
    }

    private void InitializeBooster()
    {
        (isBoosterActive, state, inertiaCoef, checkForPerfectLanding) = (true, State.HittedJumpPlatform, 1.5f, true);
        powerUpsPicked++;
        JumpAudio.Play(Sounds.boosterSound);
        boosterAnimation?.Stop();
        boosterAnimation = StartRoutine(Boost());
    }

    private IEnumerable<Wait> Boost()
    {
        const float duration = PowerUp.boosterDuration;
        var (sink, drag) = (3 * Clock.FixedStep / duration, -1.1f * BoosterSpeed * Clock.FixedStep / duration);
        powerUpVisualiser.StartVisualisation(PowerUpType.Booster, duration);
        (rigidbodyRef.Velocity, rigidbodyRef.GravityScale) = (default, 0);
        yield return Wait.FixedStep;
        rigidbodyRef.Simulated = true;
        rigidbodyRef.AddImpulse(new Vector2(BoosterSpeed, 2));

        // Only now, since the light goes out whenever the ball is slow.
        BoosterFloatLightBehaviour.instance.Activate();
        for (var time = 0f; isBoosterActive && time < duration; time += Clock.FixedStep)
        {
            rigidbodyRef.Velocity += new Vector2(time > 0.7f * duration ? drag : 0, -sink);
            yield return Wait.FixedStep;
        }

        EndBooster();
    }

    private void EndBooster()
    {
        (isBoosterActive, rigidbodyRef.GravityScale) = (false, 1);
        if (Game.isGameActive)
        {
            graphicsTransformRef.Layer = Layers.JumpPlayer;
        }
    }

    private void BreakBooster()
    {
        boosterAnimation?.Stop();
        EndBooster();
        powerUpVisualiser.BreakBoosterAnimation();
    }

    private void BreakAllPowerUps()
    {
        BreakBooster();
        BreakShield();
    }
}
