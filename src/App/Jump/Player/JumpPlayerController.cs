/*
 * Turns the player's taps into dives of the ball and decides what happens when the ball drops
 * below the course. Updated notes a tap in taped and FixedStepped spends it, so the dive's impulse
 * is given in a physics step. Both first ask the game controller whether a run is active; without
 * one the ball is kept in place, or hidden once it has fallen far enough. Created sets the
 * instance that the static members read, so they must not be used before it.
 */
namespace Jump;

public enum ComboState { None, Basic, Middle, Ultra }

/// <summary>The ball: it bounces forward by itself, and dives on a tap.</summary>
public sealed partial class JumpPlayerController : Component, IContactListener2D
{
    private const float NoContact = -1;
    private const float DeathHeight = -2;
    /// <summary>
    /// Lower than DeathHeight, so a ball that dies by falling drops two more units before Updated
    /// hides it.
    /// </summary>
    private const float HideHeight = -4;
    private const float RescueHeight = 3;
    private const float RescueShieldTime = 2;
    private const float JumpDiveFactor = 1.5f;

    public static JumpPlayerController instance = null!;

    public Vector2 platformHitForce;
    public Vector2 jumpPlatfromForce;
    public float tapForceY;
    public float axcelHitCoefX;
    public float axcelHitCoefY;
    public float minJumpDelay = 0.1f;
    public required Body2D rigidbodyRef;
    public required Animator animatorRef;
    public required Node skinHolder;
    public required PowerUpVisualiser powerUpVisualiser;
    public required ComboVisualizer comboVisualiser;
    public required HitEffectController hitEffectController;

    private State state;
    private bool taped;
    private bool isFirstTapPerformed;
    private float lastPlatfomrHitTime = NoContact;
    private float inertiaCoef = 1;
    private float spawnSpeedCoef = 1;
    private float prevAxcelY;
    private int updatesAfterHit;

    public enum State { Normal, Accelerating, HittedJumpPlatform }

    public enum RotationMode { Physics, Velocity }

    public static Vector3 Position => instance.Node.Position;
    public static Vector2 Velocity => instance.rigidbodyRef.Velocity;
    public static State CurrentState => instance.state;

    public bool IsTapsDisabled { get; set; }
    public int bouncesAmount { get; private set; }
    public int powerUpsPicked { get; private set; }
    public float SpeedCoef => spawnSpeedCoef * comboSpeedAddition;

    private static JumpGameController Game => ReferenceController.instance.jumpGameController;
    private static JumpAudio Sounds => JumpAudio.instance;

    /// <summary>
    /// SpeedCoef scales the forward part alone, so a faster run bounces further without a stronger
    /// upward force.
    /// </summary>
    private Vector2 DiveBounce => platformHitForce * new Vector2(axcelHitCoefX * SpeedCoef, axcelHitCoefY);

    public static float GetPathedDistance() => Position.X;

    /// <summary>
    /// Stands in for a pointer press: the dive waits in taped, while isFirstTapPerformed lets
    /// Updated accept presses and stops WaitInPlace from pinning the ball.
    /// </summary>
    public void SimulateFirstTap() => (taped, lastPlatfomrHitTime, isFirstTapPerformed) = (true, NoContact, true);

    public void SetSpeedCoef(float coef) => spawnSpeedCoef = coef;

    public void DisableHorizontalAxceleration() => platformHitForce.X = 0;

    public void ResetAchievementsResults() => (bouncesAmount, powerUpsPicked) = (0, 0);

    public void SendAchievementsResults() => ResetAchievementsResults();

    protected override void Created() => instance = this;

    protected override void Updated()
    {
        if (!Game.isGameActive)
        {
            if (Position.Y < HideHeight && rigidbodyRef.Simulated)
            {
                SetPresent(false);
            }

            return;
        }

        var isPaused = ReferenceController.instance.pause.IsPaused;
        if (Input.PointerPressed && isFirstTapPerformed && !isPaused && DataManager.Instance.EnoughJumpCoin())
        {
            (taped, lastPlatfomrHitTime) = (true, NoContact);
        }

        if (Position.Y < DeathHeight)
        {
            FallOut();
        }
    }

    protected override void FixedStepped()
    {
        if (!Game.isGameActive)
        {
            WaitInPlace();
            return;
        }

        // While the counter is below 1 the step only raises it; a tap stays in taped and dives one
        // step later.
        if (updatesAfterHit < 1)
        {
            updatesAfterHit++;
        }
        else if (taped)
        {
            // Cleared before Dive, so a tap that Dive refuses is dropped and not saved for later.
            taped = false;
            Dive();
        }

        TurnGraphics();
    }

    private void WaitInPlace()
    {
        prevAxcelY = Velocity.Y;
        // Before the first tap a ball that drifts sideways is put back: from (0.3, 6) it goes to
        // (0, 5).
        if (!isFirstTapPerformed && MathF.Abs(Position.X) > 0.1f)
        {
            rigidbodyRef.Position = new Vector2(0, Maths.Clamp(Position.Y, 0, 5));
        }
    }

    private void Dive()
    {
        if (state == State.Accelerating || IsTapsDisabled)
        {
            return;
        }

        if (isBoosterActive)
        {
            BreakBooster();
        }

        // Keeps the forward speed and replaces the vertical one. With tapForceY 10 and SpeedCoef
        // 1.2 the ball dives at -12, or at -18 after a jump platform.
        Launch(Velocity.X, -tapForceY * (state == State.HittedJumpPlatform ? JumpDiveFactor : 1) * SpeedCoef);
        if (state == State.Normal)
        {
            // Halfway between 1 and axcelHitCoefX: a coefficient of 1.4 gives 1.2.
            inertiaCoef = ((axcelHitCoefX - 1) * 0.5f) + 1;
        }

        state = State.Accelerating;
    }

    private void FallOut()
    {
        if (!isShieldActive)
        {
            BreakCombo(false);
            OnPlayerDead(DeathReason.Falling);
            return;
        }

        // Tops the shield up to the rescue time: with 0.5 left, 1.5 is recorded as additional and
        // the time left becomes 2. A longer shield is left alone.
        if (powerUpVisualiser.ShieldTimeLeft < RescueShieldTime)
        {
            shieldAdditionalDuration = RescueShieldTime - powerUpVisualiser.ShieldTimeLeft;
            powerUpVisualiser.ShieldTimeLeft = RescueShieldTime;
        }

        rigidbodyRef.Position = new Vector2(Position.X + 1, RescueHeight);
    }

    /// <summary>The impulse that gives the ball this velocity.</summary>
    private void Launch(float x, float y) => rigidbodyRef.AddImpulse(new Vector2(x, y) - Velocity);
}
