/*
 * Runs the hammer as a state machine, with UpdateLogic choosing the step for the current state. It
 * rests on the floor or in the hand until its cooldown ends, goes out after targets, and turns
 * back once it is too far away or has made its hits. A recall brings it to the hand, where it can
 * be charged or can lift its caster. While it is out, a timer may replace it with pieces, and
 * CreateFromPiece sets up a whole hammer again.
 */
namespace BattleField;

/// <summary>The whole hammer: it hunts, rests on the floor or in the hand, can be charged and thrown, and can split.</summary>
public sealed partial class BulletStateHammer : BulletStateHammerBase
{
    private const float rotateSpeedMax = 5000;
    private const float acceleration = 1000;
    private const float toPlayerDistance = 0.5f;
    private const float FlightHeight = 0.2f;

    private static readonly Vector3 Lying = new(90, 0, 0);

    private Node? hammerView;
    private float maxDistance;
    private float cooldownMax;
    private float cooldown;
    private float currentSpeed;
    private bool accumulate;
    private float pieceCount;
    /// <summary>
    /// Time left before the split. It runs only in the Out state, within maxDistance and with
    /// pieces to make, and is not reset between throws.
    /// </summary>
    private float spliteTime;

    /// <summary>
    /// BackToPlayer is left out, so a hammer already on its way to the hand is not called back
    /// again to fly.
    /// </summary>
    private bool IsAway => state is HammerState.StayFloor or HammerState.Out or HammerState.BackToFloor;

    public override void InitByBulletLauncher(BulletLauncher bulletLauncher)
    {
        base.InitByBulletLauncher(bulletLauncher);
        (pieceCount, spliteTime, cooldownMax) = (this.Param("pieceCount"), this.Param("spliteTime"), this.Param("hammerCd"));
        (flyTimeMax, flyCdMax) = (this.Param("flyTime", flyTimeMax), this.Param("flyCd"));
        (hammerView, maxDistance) = (viewObjTrans?.FindDeep("SkeWeapon"), model.distanceMax);
        EventDispatcher.Instance.AddListener(EventType.LandHammer, StartLanding);
    }

    public override void UpdateLogic(float deltaTime)
    {
        TickRetarget(deltaTime);
        flyCd -= flyCd > 0 ? deltaTime : 0;
        switch (state)
        {
            case HammerState.StayFloor or HammerState.StayPlayer: Rest(deltaTime); break;
            case HammerState.Out: TickOut(deltaTime); break;
            case HammerState.BackToFloor: TickBackToFloor(deltaTime); break;
            case HammerState.BackToPlayer: TickBackToPlayer(deltaTime); break;
            case HammerState.Fly: TickFly(deltaTime); break;
        }
    }

    /// <summary>After a hit: comes back once it has made its hits, and otherwise goes on to another target.</summary>
    public override void BeginChangeTargetDirection()
    {
        // The hits made are the model's hitTimes less hp, compared with the separate hitTimes
        // parameter: 10 - 7 = 3 hits meet a parameter of 3.
        if (state == HammerState.Out && model.hitTimes - hp >= this.WholeParam("hitTimes"))
        {
            BackToFloor();
        }

        base.BeginChangeTargetDirection();
    }

    public void CreateFromPiece(bool inHand, bool backToFly)
    {
        // Comes first even for the hand, because it fills the cooldown, which SetStayPlayer leaves
        // alone; at 0 the first Rest would throw the hammer.
        LieDown();
        if (inHand)
        {
            SetStayPlayer();
        }

        if (backToFly)
        {
            StartRaise();
        }
    }

    public void SetToPlayerDistance(float distance) => toFloorDistance = distance;

    public override void StartAccumulate()
    {
        // The huge cooldown stops Rest from throwing the hammer during the charge, so a call to
        // BeginOut from elsewhere has to release it. BeginOut also ends the charge.
        if (canControl && state == HammerState.StayPlayer)
        {
            (cooldown, accumulate, currentSpeed) = (float.MaxValue, true, 0);
        }
    }

    public override void BackByEvent()
    {
        if (canControl)
        {
            // Has to run while the state still says Fly or Landing, since otherwise it does
            // nothing.
            SetCasterDown();
            Straighten();
            base.BackByEvent();
        }
    }

    protected override void StopListening()
    {
        base.StopListening();
        EventDispatcher.Instance.RemoveListener(EventType.LandHammer, StartLanding);
    }

    protected override void BeginOut(float accumulateTime)
    {
        SetCasterDown();
        Node.Position = Node.Position.WithY(CasterPosition.Y);
        base.BeginOut(accumulateTime);
        accumulate = false;
        hammerView?.Rotation = Quaternion.Identity;
    }

    protected override void NormalMove(float deltaTime)
    {
        base.NormalMove(deltaTime);
        // Set after the base move, so the hammer keeps one height whatever that move did to y.
        Node.Position = Node.Position.WithY(FlightHeight);
    }

    private void Rest(float deltaTime)
    {
        if (accumulate && state == HammerState.StayPlayer)
        {
            // The spin gains 1000 a second, so it reaches its limit of 5000 after 5 seconds of
            // charging.
            currentSpeed = MathF.Min(currentSpeed + (acceleration * deltaTime), rotateSpeedMax);
            hammerView?.Rotate(Vector3.UnitY * currentSpeed * deltaTime);
        }

        cooldown -= deltaTime;
        if (cooldown <= 0)
        {
            // SetStayPlayer may have hung the node on the caster; without this the thrown hammer
            // would go on following the hand.
            Node.SetParent(BattleManager.Instance.BulletContainer);
            BeginOut(0);
        }
    }

    private void TickOut(float deltaTime)
    {
        // Distance is checked first, so a hammer that is too far away returns and does not split.
        // If the caster cannot fire when the timer runs out, the timer stays below 0 and the split
        // happens as soon as it can. After a split there is no move, because this hammer has been
        // removed.
        if (DistanceToCaster > maxDistance)
        {
            BackToFloor();
        }
        else if (pieceCount > 0 && (spliteTime -= deltaTime) <= 0 && CasterCanFire)
        {
            SplitePiece();
            return;
        }
        else
        {
            FollowTarget();
        }

        NormalMove(deltaTime);
    }

    private void BackToFloor() => TurnBack(HammerState.BackToFloor);

    private void TickBackToFloor(float deltaTime)
    {
        NormalMove(deltaTime);
        if (TickReturn(toFloorDistance))
        {
            LieDown();
        }
    }

    private void TickBackToPlayer(float deltaTime)
    {
        NormalMove(deltaTime);
        if (!TickReturn(toPlayerDistance))
        {
            return;
        }

        // SetStayPlayer does not set the cooldown, so it is refilled here. StartRaise follows
        // SetStayPlayer because both set the state, and Fly has to be the one that stays.
        cooldown = cooldownMax;
        SetStayPlayer();
        if (backToFly)
        {
            StartRaise();
            backToFly = false;
        }
    }

    private void LieDown()
    {
        Node.Rotation = Quaternion.Identity;
        viewObjTrans?.LocalEuler = Lying;
        (state, cooldown) = (HammerState.StayFloor, cooldownMax);
    }

    private void SetStayPlayer()
    {
        state = HammerState.StayPlayer;
        EventDispatcher.Instance.DispatchEvent(EventType.OnHammerBack);
        // The parent is set before the local rotation and position are cleared, as those are
        // relative to it. Without a right-hand bind point the caster's own node serves.
        Node.SetParent(caster?.GetBindPointByKey(BattleGlobal.CharBindPointRightHand) ?? caster?.Node);
        Straighten();
        Node.LocalPosition = Vector3.Zero;
    }

    private void Straighten()
    {
        Node.LocalRotation = Quaternion.Identity;
        viewObjTrans?.LocalRotation = Quaternion.Identity;
    }

    private void SplitePiece()
    {
        if (Configs.BulletConfig.GetById(this.WholeParam("pieceId")) is not { } row)
        {
            LogUtil.LogError($"The hammer {model.config.id} has no row for its pieces.");
            // Without a row the split is switched off, so the error is logged once and the hammer
            // flies on whole.
            pieceCount = 0;
            return;
        }

        var group = BattleGlobal.GenerateUniqueID();
        // The count is a float, so a fraction rounds up: 2.5 makes 3 pieces. They share one group
        // id and carry this hammer's config id.
        for (var i = 0; i < pieceCount; i++)
        {
            var launcher = this.LauncherFor(row);
            (launcher.param[BulletStateHammerPiece.HammerKey], launcher.param[BulletStateHammerPiece.GroupKey]) =
                (model.config.id, group);
            if (SceneVariants.CreateBullet(launcher) is BulletStateHammerPiece piece)
            {
                if (i == 0)
                {
                    // Just the first piece is handed to the manager, so that one split makes one
                    // such call.
                    BattleManager.Instance.UpdateHammer(piece);
                }

                piece.canControl = canControl;
            }
        }

        // Comes last, as the launchers and canControl above are taken from this hammer.
        SceneVariants.RemoveBullet(this, true);
    }
}
