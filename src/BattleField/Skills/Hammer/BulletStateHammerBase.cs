/*
 * Flies a thrown hammer by pulling its velocity towards a wanted one, so that it curves and
 * overshoots. Subclasses drive it from their own tick: PrepareThrow and SetOut start a flight,
 * FollowTarget renews the aim, NormalMove moves it, and TurnBack followed by TickReturn brings it
 * home. Steer works out the wanted velocity from the current speed, so speed must be set first.
 * Button events arrive from InitByBulletLauncher until StopListening, and the throw and the recall
 * here act only while canControl is set.
 */
namespace BattleField;

/// <summary>
/// What a hammer and its pieces share: hunting from target to target, coming back, and obeying the HUD's buttons.
/// </summary>
public abstract class BulletStateHammerBase : BulletState
{
    private const string ThrowSound = "Assets/GameRes/Sounds/Cfg1/Mjolnir_3.wav";
    private const float addSpeed = 5;
    private const float maxSpeed = 30;
    private const float changeTargetCooldown_initVal = 0.5f;
    private const float changeTargetCooldown_downVal = 0.05f;
    private const float ShortestRetargetDelay = 0.3f;
    private const float BackSpeedRatio = 1.5f;

    // How quickly, each second, the velocity nears the one that is aimed at.
    private const float HuntingRate = 5;
    private const float TurningBackRate = 0.5f;
    private const float BrakingRate = 3;

    private BulletTargettingPosFunction? targettingPosFunction;
    private BulletTargettingFunction? targetFunc;
    private Vector3 targetSpeedVect3;
    private Vector3 _currentVelocity;
    /// <summary>
    /// Share of the gap between the two velocities that closes per second. At 5 and a tick of 0.02
    /// s, NormalMove closes a tenth of it.
    /// </summary>
    private float _ratioToTargetVelocity;
    private float changeTargetCooldown;
    /// <summary>
    /// The wait from a hit to the retarget. Each retarget shortens it by 0.05, from 0.5 to about
    /// 0.3, and PrepareThrow restores it.
    /// </summary>
    private float changeTargetCooldown_val = changeTargetCooldown_initVal;
    private bool beginChangeTarget;

    public float flyCd { get; protected set; }

    public float flyCdMax { get; protected set; }

    public float flyTime { get; protected set; }

    /// <summary>Whether it obeys the player's buttons.</summary>
    public bool canControl { get; set; }

    protected HammerState state { get; set; }

    protected Vector3 targetDirection { get; private set; }

    /// <summary>Where it last set out or turned. It follows its target as seen from there, which makes it overshoot.</summary>
    protected Vector3 lastPos { get; private set; }

    protected bool backToFly { get; set; }

    protected float toFloorDistance { get; set; } = 1.5f;

    /// <summary>
    /// Without a caster, the place it was fired from serves as the point to aim at and return to.
    /// </summary>
    protected Vector3 CasterPosition => caster?.Node.Position ?? firePosition;

    /// <summary>
    /// Measured on the ground plane, so a difference in height does not delay an arrival.
    /// </summary>
    protected float DistanceToCaster => Vector2.Distance(Node.Position.XZ, CasterPosition.XZ);

    /// <summary>While another hammer holds the player up, no bullet of the player's can be made.</summary>
    protected bool CasterCanFire => caster is not CharStatePlayer { moveType: MoveType.fly };

    public HammerState GetState() => state;

    public bool CanFly() => param.ContainsKey("flyHammer");

    public abstract bool CanStartRaise();

    public abstract bool CanLand();

    /// <summary>
    /// A subclass that adds listeners of its own must also override StopListening, and call the
    /// base there.
    /// </summary>
    public override void InitByBulletLauncher(BulletLauncher bulletLauncher)
    {
        base.InitByBulletLauncher(bulletLauncher);
        (targettingPosFunction, targetFunc) = (bulletLauncher.targetPosFunction, bulletLauncher.targetFunc);
        EventDispatcher.Instance.AddListener(EventType.StartAccumulate, StartAccumulate);
        EventDispatcher.Instance.AddListener<float>(EventType.ShootHammer, ShootByPlayer);
        EventDispatcher.Instance.AddListener(EventType.BackHammer, BackByEvent);
        EventDispatcher.Instance.AddListener(EventType.RaiseHammer, PerpareToFly);
    }

    /// <summary>It moves itself.</summary>
    public override void SetMoveForce(Vector3 mf, float deltaTime) { }

    /// <summary>After a hit: picks another target a moment later.</summary>
    public virtual void BeginChangeTargetDirection()
    {
        // Hits during the wait are ignored, so they cannot push the retarget back.
        if (state == HammerState.Out && !beginChangeTarget)
        {
            (beginChangeTarget, changeTargetCooldown) = (true, changeTargetCooldown_val);
        }
    }

    public abstract void StartAccumulate();

    public void ShootByPlayer(float accumulateTime)
    {
        if (canControl)
        {
            // Done before the flight starts, so that the parent it had no longer carries it along.
            Node.SetParent(BattleManager.Instance.BulletContainer);
            BeginOut(accumulateTime);
        }
    }

    public virtual void BackByEvent()
    {
        if (canControl)
        {
            TurnBack(HammerState.BackToPlayer);
        }
    }

    public abstract void PerpareToFly();

    protected override void OnDisposing() => StopListening();

    protected override void Destroyed() => StopListening();

    /// <summary>
    /// Called from both OnDisposing and Destroyed, so an override must tolerate running twice.
    /// </summary>
    protected virtual void StopListening()
    {
        EventDispatcher.Instance.RemoveListener(EventType.StartAccumulate, StartAccumulate);
        EventDispatcher.Instance.RemoveListener<float>(EventType.ShootHammer, ShootByPlayer);
        EventDispatcher.Instance.RemoveListener(EventType.BackHammer, BackByEvent);
        EventDispatcher.Instance.RemoveListener(EventType.RaiseHammer, PerpareToFly);
    }

    /// <summary>Throws it at a target, faster for a longer charge.</summary>
    protected virtual void BeginOut(float accumulateTime)
    {
        PrepareThrow(accumulateTime);
        // Chosen before AimPoint runs, which looks at followingTarget first.
        followingTarget = targetFunc?.Invoke(this);
        SetOut(AimPoint() - Node.Position);
    }

    /// <summary>
    /// Undoes what the last flight changed: the hits left, the speed gained and the shortened wait.
    /// A charge of 0.5 gives 1.5 times the configured speed, and 0 gives just that speed. No
    /// direction is set, so SetOut must follow.
    /// </summary>
    protected void PrepareThrow(float accumulateTime)
    {
        SoundManager.Instance.PlayEffectMusic(ThrowSound, volume: 0.5f);
        Node.Rotation = Quaternion.Identity;
        viewObjTrans?.Rotation = Quaternion.Identity;
        (hp, firePosition, speed) = (model.hitTimes, CasterPosition, (accumulateTime + 1) * model.config.speed);
        (state, changeTargetCooldown_val) = (HammerState.Out, changeTargetCooldown_initVal);
    }

    /// <summary>
    /// Starts from rest, so the hammer gathers speed afresh on each retarget instead of carrying
    /// its momentum over.
    /// </summary>
    protected void SetOut(Vector3 direction)
    {
        Steer(direction);
        (lastPos, _currentVelocity, _ratioToTargetVelocity) = (Node.Position, Vector3.Zero, HuntingRate);
    }

    protected void TickRetarget(float deltaTime)
    {
        changeTargetCooldown -= deltaTime;
        if (changeTargetCooldown <= 0 && beginChangeTarget)
        {
            ChangeTargetDirection();
            (changeTargetCooldown, beginChangeTarget) = (2, false);
        }
    }

    protected void FollowTarget()
    {
        if (LivingTarget() is { } target)
        {
            Steer(target.Node.Position - lastPos);
        }
    }

    protected virtual void NormalMove(float deltaTime)
    {
        _currentVelocity = Maths.Lerp(_currentVelocity, targetSpeedVect3, _ratioToTargetVelocity * deltaTime);
        Node.Position += _currentVelocity * deltaTime;
        this.TurnTowards(targetDirection, deltaTime);
    }

    /// <summary>
    /// Leaves the current velocity alone, so the hammer drifts on for a while before it curves
    /// back.
    /// </summary>
    protected void TurnBack(HammerState way)
    {
        (state, _ratioToTargetVelocity) = (way, TurningBackRate);
        UpdateDirectionToCaster();
    }

    /// <summary>Keeps it on its way to the caster, and tells whether it has come that near.</summary>
    protected bool TickReturn(float arrivalDistance)
    {
        // A negative dot product means that it is flying away from the caster. The stronger rate
        // then stays until the next SetOut or TurnBack.
        if (Vector3.Dot(_currentVelocity, targetSpeedVect3) < 0)
        {
            _ratioToTargetVelocity = BrakingRate;
        }

        UpdateDirectionToCaster();
        return DistanceToCaster <= arrivalDistance;
    }

    private CharState? LivingTarget() => followingTarget.OrNull() is { dead: false } target ? target : null;

    /// <summary>
    /// With neither a living target nor a position from the launcher's function, it heads for the
    /// caster.
    /// </summary>
    private Vector3 AimPoint() => LivingTarget()?.Node.Position ?? targettingPosFunction?.Invoke(this) ?? CasterPosition;

    private void Steer(Vector3 direction)
    {
        targetDirection = direction.WithY(0).Normalized;
        targetSpeedVect3 = targetDirection * speed;
    }

    private void UpdateDirectionToCaster()
    {
        (followingTarget, lastPos) = (caster, Node.Position);
        Steer(CasterPosition - Node.Position);
        // Steer has just rebuilt this vector from speed, so the factor does not compound from tick
        // to tick.
        targetSpeedVect3 *= BackSpeedRatio;
    }

    /// <summary>
    /// With attackToDeath above 0, a living target is kept and the speed stops at 30: 22 becomes
    /// 27, then 30. Otherwise the target is chosen anew each time and the speed is not clamped.
    /// </summary>
    private void ChangeTargetDirection()
    {
        speed += addSpeed;
        if (this.Param("attackToDeath") > 0)
        {
            speed = Math.Clamp(speed, 0, maxSpeed);
        }
        else
        {
            followingTarget = targetFunc?.Invoke(this);
        }

        followingTarget = LivingTarget() ?? targetFunc?.Invoke(this);
        changeTargetCooldown_val -= changeTargetCooldown_val > ShortestRetargetDelay ? changeTargetCooldown_downVal : 0;
        SetOut(AimPoint() - Node.Position);
    }
}
