/*
 * Flies in an arc from firePosition to targetPosition and then works as a turret. UpdateLogic only
 * calls Fly while the state is Spawing; Land switches it to Ready, and from then on each tick
 * checks the owner's rings, aims, fires and, without infinite ammo, feeds the jug. Firing comes
 * before feeding, so a shot makes room for a drag in the same tick. Both ways of ending, OnRemoved
 * and OnDisposing, take the owner's buffs back.
 */
namespace BattleField;

/// <summary>Is thrown onto the field and works there as a turret, which buffs its owner nearby.</summary>
public sealed partial class BulletStateJuicer : BulletState
{
    private const float RingCheckSeconds = 0.5f;
    private const float RetargetSeconds = 2;
    /// <summary>
    /// Both bits together, so that the search for a target accepts walkers and flyers alike.
    /// </summary>
    private const int GroundOrFly = (int)MoveType.ground | (int)MoveType.fly;

    private JuicerRing[] rings = [];
    private CharState? fireTarget;
    private Node? firePoint;
    private Animator? daPaoAnimator;
    private float fireCD;
    private float fireCDTimer;
    /// <summary>
    /// Starts as the direction of the throw, which the landing area uses, and later follows the
    /// target.
    /// </summary>
    private float targetDegree;
    private float targetTimer;
    private float casterNearBuffCheckTimer;
    private bool infiniteAmmo;

    public enum JuicerState
    {
        Spawing,
        Ready,
    }

    public JuicerState state { get; private set; }

    public override void InitByBulletLauncher(BulletLauncher bulletLauncher)
    {
        base.InitByBulletLauncher(bulletLauncher);
        var bodyObj = viewObjTrans?.Find("SkeWeapon/FbxWeapon_014_Body");
        (firePoint, daPaoAnimator) = (viewObjTrans?.FindDeep("Sk_Muzzle"), bodyObj?.Find("DaPao")?.Get<Animator>());
        (targetDegree, model.onRemoved) = (fireDegree, OnRemoved);
        (fireCD, infiniteAmmo) = (this.Param("fireCD", 1), this.Param("infiniteAmmo") > 0);
        rings = [new(this, 1), new(this, 2), new(this, 3)];
        // Comes last because it picks the first water display by infiniteAmmo.
        InitJug(bodyObj);
    }

    /// <summary>It moves itself.</summary>
    public override void SetMoveForce(Vector3 mf, float deltaTime) { }

    public override void UpdateLogic(float deltaTime)
    {
        if (state == JuicerState.Spawing)
        {
            Fly();
            return;
        }

        CheckCasterNearBuff(deltaTime);
        FaceAnEnemy(deltaTime);
        FireWhenDue(deltaTime);
        if (!infiniteAmmo)
        {
            Feed(deltaTime);
        }
    }

    public void OnRemoved(BulletState bulletState)
    {
        TakeBuffsBack();
        if (this.WholeParam("aoeIdOnRemoved") is > 0 and var id)
        {
            SceneVariants.CreateAoE(this.AreaAt(id, Node.Position, this.Heading, weapon: null));
        }
    }

    /// <summary>An obstacle or its last hit ends it without the removed script.</summary>
    protected override void OnDisposing() => TakeBuffsBack();

    /// <summary>
    /// Harmless to repeat, as a ring removes its buff only if it is on.
    /// </summary>
    private void TakeBuffsBack()
    {
        if (caster.OrNull() is { } owner)
        {
            Array.ForEach(rings, ring => ring.Switch(owner, false));
        }
    }

    private void Fly()
    {
        var distance = Vector3.Distance(firePosition, targetPosition);
        // A throw onto its own spot has no distance to divide by and lands at once. With a
        // distance of 10 and a speed of 5, progress is 0.5 after one second and 1 after two.
        var progress = distance > 0 ? MathF.Min(timeElapsed * speed / distance, 1) : 1;
        if (progress == 1)
        {
            Land();
        }

        // Worked out from the two end points each tick, so no error builds up along the way.
        Node.Position = Maths.Lerp(firePosition, targetPosition, progress) + (Vector3.UnitY * Flight.Arch(distance, progress));
        RefreshBulletShadow();
    }

    private void Land()
    {
        // Keeps UpdateLogic from calling Fly again, so the landing happens once.
        state = JuicerState.Ready;
        if (this.WholeParam("aoeIdOnLaunched") is > 0 and var id)
        {
            SceneVariants.CreateAoE(this.AreaAt(id, Node.Position, targetDegree, weapon, duration: duration));
        }

        Array.ForEach(rings, ring => ring.Show());
    }

    private void CheckCasterNearBuff(float deltaTime)
    {
        casterNearBuffCheckTimer -= deltaTime;
        // The timer starts at 0, so the first check comes on the first tick after landing, and
        // later ones about every half second.
        if (casterNearBuffCheckTimer >= 0 || !caster.Exists())
        {
            return;
        }

        casterNearBuffCheckTimer = RingCheckSeconds;
        foreach (var ring in rings)
        {
            ring.Check(caster);
        }
    }

    private void FaceAnEnemy(float deltaTime)
    {
        targetTimer -= deltaTime;
        // Looks again every two seconds, or at once when the target is gone or dead. Without a
        // target it searches each tick and keeps its last heading.
        if (targetTimer <= 0 || !fireTarget.Exists() || fireTarget.dead)
        {
            (targetTimer, fireTarget) = (RetargetSeconds, CommonScripts.GetNearestEnemy(Node.Position, side, GroundOrFly));
        }

        if (fireTarget is not null)
        {
            targetDegree = (fireTarget.Node.Position - Node.Position).Yaw;
            Node.Euler = new Vector3(0, targetDegree, 0);
        }
    }

    private void FireWhenDue(float deltaTime)
    {
        fireCDTimer -= fireCDTimer > 0 ? deltaTime : 0;
        // TakeShot removes a shot from the queue, so it must be called only once the cooldown is
        // over. While the jug is empty the timer stays at or below 0, and the next shot gained
        // goes out without a wait.
        if (fireCDTimer <= 0 && TakeShot() is { } bulletId)
        {
            fireCDTimer = fireCD;
            CastBullet(bulletId);
        }
    }

    private void CastBullet(int bulletId)
    {
        if (Configs.BulletConfig.GetById(bulletId) is not { } row)
        {
            LogUtil.LogError($"The juicer {model.config.id} has no row for its bullet {bulletId}.");
            return;
        }

        var launcher = this.LauncherFor(row);
        // Without a muzzle node in the model, the shot starts at the juicer itself.
        launcher.firePosition = (firePoint ?? Node).Position;
        SceneVariants.CreateBullet(launcher);
        daPaoAnimator?.Play("Attack");
    }
}
