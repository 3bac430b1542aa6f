namespace BattleField;

/// <summary>A live bullet. The plain one flies straight, or as its scripts say; the bullet system drives it.</summary>
public partial class BulletState : Component
{
    /// <summary>The row whose heading is taken from where its start script has put it.</summary>
    private const int RadialBulletId = 3;

    private const float AimlessDistance = 10;

    public BulletModel model;
    public CharState? caster;
    public WeaponObj? weapon;
    public int side = -1;
    public AttributePackage? propWhileCast;
    public float fireDegree;
    public Vector3 firePosition;
    public float speed;

    /// <summary>Seconds left to live.</summary>
    public float duration;

    public float timeElapsed;

    /// <summary>Time gathered towards the next call of the tick script.</summary>
    public float tickTime;

    public BulletMoveFunction? moveFunc;
    public BulletTween? tween;
    public bool useFireDegreeForever;
    public float canHitAfterCreated;
    public CharState? followingTarget;
    public Vector3 targetPosition;

    /// <summary>Hits left.</summary>
    public int hp = 1;

    private Vector3 moveForce;

    public List<BulletHitRecord> hitRecords { get; } = [];

    public Dictionary<string, float> param { get; } = [];

    public List<AttributeType> damageTypes { get; private set; } = null!;

    public MoveType moveType { get; private set; }

    public Vector3 velocity => moveForce;

    /// <summary>True from the moment it has ended; its node stays until the end of the frame.</summary>
    public bool IsDisposed { get; private set; }

    public virtual void InitByBulletLauncher(BulletLauncher bulletLauncher)
    {
        CopyFrom(bulletLauncher);
        this.Heading = fireDegree;
        ChooseTarget(bulletLauncher);
        Node.Position = bulletLauncher.initPosFunction?.Invoke(this) ?? firePosition;
        if (bulletLauncher.initPosFunction is not null && model.config.id == RadialBulletId && caster is not null)
        {
            bulletLauncher.fireDegree = (Node.Position - caster.Node.Position).Yaw;
        }

        Aim(bulletLauncher);
        LoadView();
        if (weapon is not null)
        {
            BattleManager.Instance.AddWeaponLvUpEffect(weapon, this);
        }
    }

    /// <summary>Moves one step along <paramref name="mf"/>, which is given in the bullet's own frame.</summary>
    public virtual void SetMoveForce(Vector3 mf, float deltaTime)
    {
        var local = mf.WithY(0) * speed;
        var heading = (useFireDegreeForever || timeElapsed <= 0 ? fireDegree : this.Heading) + local.Yaw;
        moveForce = Vector3.FromYaw(heading) * local.Length();
        Node.Position += moveForce * deltaTime;
        this.Heading = heading;
    }

    /// <summary>A kind's own work in each step, before it is moved.</summary>
    public virtual void UpdateLogic(float deltaTime) { }

    public bool CanHit(CharState target)
    {
        foreach (var record in hitRecords)
        {
            if (record.target == target)
            {
                return false;
            }
        }

        return canHitAfterCreated <= 0 && target.immuneTime <= 0 && CanReach(target);
    }

    /// <summary>Whether its row aims at characters that move as this one does.</summary>
    public bool CanReach(CharState target) => (model.config.targetMoveType & (int)target.moveType) > 0;

    public void AddHitRecord(CharState target) => hitRecords.Add(new BulletHitRecord(target, model.sameTargetDelay));

    public void AddBulletCollider(bool hitChar, bool hitBullet) =>
        BattleManager.Instance.AddCircleObstacle(Node, model.radius, hitChar, hitBullet, side);

    public void SetMoveType(MoveType toType) => moveType = toType;

    /// <summary>The ground has nothing that stops a bullet; other bullets' colliders are the system's to test.</summary>
    public bool HitObstacle() => false;

    /// <summary>
    /// For the bullet system. Bullets may end themselves during their own update, so a second call does nothing.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        OnDisposing();
        AttributePackage.Return(propWhileCast);
        propWhileCast = null;
        Node.Destroy();
    }

    /// <summary>However it ends: the place to undo what it has done to others.</summary>
    protected virtual void OnDisposing() { }

    private void CopyFrom(BulletLauncher launcher)
    {
        (model, side, caster, weapon) = (launcher.model, launcher.side, launcher.caster, launcher.weapon);
        (fireDegree, firePosition, speed, duration) =
            (launcher.fireDegree, launcher.firePosition, launcher.speed, launcher.duration);
        (moveFunc, tween, useFireDegreeForever) = (launcher.moveFunc, launcher.tween, launcher.useFireDegreeForever);
        (canHitAfterCreated, moveType, hp, damageTypes) =
            (launcher.canHitAfterCreated, model.moveType, model.hitTimes, model.damageTypes);
        foreach (var (key, value) in launcher.param)
        {
            param[key] = value;
        }

        propWhileCast = CastAttributes.Choose(param, caster, damageTypes, launcher.propWhileCast);
        model.tickTime = param.GetValueOrDefault("tickTime", model.tickTime);
    }

    private void ChooseTarget(BulletLauncher launcher)
    {
        if (launcher.targetFunc is { } choose)
        {
            followingTarget = choose(this);
            targetPosition = followingTarget?.Node.Position
                ?? firePosition + (Vector3.FromYaw(fireDegree) * (model.distanceMax > 0 ? model.distanceMax : AimlessDistance));
        }
        else if (launcher.targetPosFunction is { } point)
        {
            targetPosition = point(this);
        }
    }

    private void Aim(BulletLauncher launcher)
    {
        var hasAim = (followingTarget is not null && followingTarget != caster) || launcher.targetPosFunction is not null;
        if (launcher.useInitDegree || !hasAim)
        {
            fireDegree = launcher.fireDegree;
        }
        else if (launcher.needRotateFirePosition && caster is not null)
        {
            fireDegree = (targetPosition - caster.Node.Position).Yaw;
            Node.RotateAround(caster.Node.Position, Vector3.UnitY, fireDegree - launcher.fireDegree);
        }
        else
        {
            fireDegree = (targetPosition - firePosition).Yaw;
        }

        this.Heading = fireDegree;
    }
}
