/*
 * Takes one piece of a split hammer through its round: it is flung in a random direction,
 * scatters, hunts, and returns through TickBackToFloor or BackMove. Pieces of a group recognise
 * each other by the number under GroupKey and coordinate through events. Once one arrives,
 * RemoveHammerParam strips HammerKey from the rest, so that they make no second hammer. On a
 * return to the floor, CollectHammerPiece also pulls the others in.
 */
namespace BattleField;

/// <summary>
/// A piece of a split hammer. It scatters, hunts and comes back; the first of its group to arrive makes the hammer anew.
/// </summary>
public sealed class BulletStateHammerPiece : BulletStateHammerBase
{
    /// <summary>The whole hammer's row, until a piece of the group has made it.</summary>
    public const string HammerKey = "createHammerId";

    public const string GroupKey = "createHammerGuid";

    private const float spliteTime = 1;
    private const float backToPieceTime = 0.3f;
    private const float toPlayerDistance = 0.2f;

    /// <summary>The group that is being called together; the event itself carries only the place.</summary>
    private static int gatheringGroup;

    private float curSpliteTime;
    private float duringTime;
    private float curTime;
    private float backTime;

    private int Group => this.WholeParam(GroupKey);

    /// <summary>One that has yet to make the hammer waits until it can be made.</summary>
    private bool CanArrive => CasterCanFire || !param.ContainsKey(HammerKey);

    public override void InitByBulletLauncher(BulletLauncher bulletLauncher)
    {
        base.InitByBulletLauncher(bulletLauncher);
        EventDispatcher.Instance.AddListener<Vector3>(EventType.CollectHammerPiece, MoveToTarget);
        EventDispatcher.Instance.AddListener<int>(EventType.RemoveHammerParam, RemoveParam);
        (duringTime, backTime, curSpliteTime) = (this.Param("duringTime"), this.Param("backTime"), spliteTime);
        PrepareThrow(0);
        // Steer normalizes this, so the random length has no effect and only the direction varies.
        SetOut(new Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f)));
    }

    public override bool CanStartRaise() => true;

    public override bool CanLand() => false;

    public override void UpdateLogic(float deltaTime)
    {
        TickRetarget(deltaTime);
        switch (state)
        {
            case HammerState.Out: TickOut(deltaTime); break;
            case HammerState.BackToFloor: TickBackToFloor(deltaTime); break;
            case HammerState.BackToPlayer: BackMove(deltaTime); break;
        }
    }

    /// <summary>A piece is never in the hand, so there is nothing to charge.</summary>
    public override void StartAccumulate() { }

    public override void PerpareToFly()
    {
        BackByEvent();
        // CreateHammer hands this wish on to the new hammer. The "or" keeps an earlier true.
        backToFly |= canControl;
    }

    /// <summary>
    /// Losing the key also lets a piece arrive while the caster cannot fire, since it has nothing
    /// left to make.
    /// </summary>
    public void RemoveParam(int guid)
    {
        if (Group == guid)
        {
            param.Remove(HammerKey);
        }
    }

    public void MoveToTarget(Vector3 targetPos)
    {
        if (Group == gatheringGroup)
        {
            // UpdateLogic moves nothing in this state, which leaves the position to the tween.
            state = HammerState.none;
            Node.TweenPosition(targetPos, backToPieceTime).Then(() => SceneVariants.RemoveBullet(this, true));
        }
    }

    protected override void StopListening()
    {
        base.StopListening();
        EventDispatcher.Instance.RemoveListener<Vector3>(EventType.CollectHammerPiece, MoveToTarget);
        EventDispatcher.Instance.RemoveListener<int>(EventType.RemoveHammerParam, RemoveParam);
    }

    private void TickOut(float deltaTime)
    {
        // Counts from the launch, scatter included: a duringTime of 4 leaves about three seconds
        // of hunting.
        duringTime -= deltaTime;
        if (duringTime < 0)
        {
            TurnBack(HammerState.BackToFloor);
        }

        if (curSpliteTime <= 0)
        {
            FollowTarget();
        }
        else if ((curSpliteTime -= deltaTime) < 0)
        {
            BeginOut(0);
        }

        NormalMove(deltaTime);
    }

    private void TickBackToFloor(float deltaTime)
    {
        NormalMove(deltaTime);
        if (TickReturn(toFloorDistance) && CanArrive)
        {
            CreateHammer(inHand: false);
            // Must be set before the dispatch, because MoveToTarget compares each piece's group
            // with it.
            gatheringGroup = Group;
            EventDispatcher.Instance.DispatchEvent(EventType.CollectHammerPiece, Node.Position);
        }
    }

    private void BackMove(float deltaTime)
    {
        this.TurnTowards(targetDirection, deltaTime);
        curTime += deltaTime;
        // TickReturn moves lastPos up to the current position every tick, so the growing fraction
        // applies to the gap that remains. With a backTime of 1 and ticks of 0.1, the first covers
        // 10% of the way and the second 20% of the other 90%, 28% in all towards a caster who
        // stands still.
        Node.Position = Maths.Lerp(lastPos, CasterPosition, curTime / backTime);
        if (TickReturn(toPlayerDistance) && CanArrive)
        {
            CreateHammer(inHand: true);
        }
    }

    private void CreateHammer(bool inHand)
    {
        if (param.ContainsKey(HammerKey) && Configs.BulletConfig.GetById(this.WholeParam(HammerKey)) is { } row)
        {
            var launcher = this.LauncherFor(row);
            foreach (var (key, value) in weapon?.extraParams ?? [])
            {
                // The weapon's value replaces one that the launcher already holds under the same
                // key.
                launcher.param[key] = value;
            }

            if (SceneVariants.CreateBullet(launcher) is BulletStateHammer hammer)
            {
                BattleManager.Instance.UpdateHammer(hammer);
                hammer.Node.Position = Node.Position;
                hammer.CreateFromPiece(inHand, backToFly);
            }
        }

        // Also reached without the key, so a later piece simply leaves the field.
        SceneVariants.RemoveBullet(this, true);
        EventDispatcher.Instance.DispatchEvent(EventType.RemoveHammerParam, Group);
    }
}
