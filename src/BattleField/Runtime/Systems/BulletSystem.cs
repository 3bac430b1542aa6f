/*
 * Runs the bullets of a battle: CreateBullet adds them, and UpdateLogic takes a snapshot of the
 * list and for each bullet calls Move, Collide and Age in that order. Collide asks the character
 * grid for candidates near the bullet and tests them exactly before a hit script runs. Scripts can
 * end any bullet at any moment, so the stages check IsDisposed before they go on. Bullets leave
 * through End, or all together through ClearAll.
 */
namespace BattleField;

/// <summary>Owns the live bullets, and in each step moves them, lets them hit and ends them.</summary>
public sealed class BulletSystem
{
    private readonly List<BulletState> pass = [];
    private readonly List<CharState> candidates = [];

    /// <summary>
    /// Bullets that end during a pass leave the list together at its end: taking each out at once moved every bullet after
    /// it, which a crowd of bullets paid for many times a step. Until then they are there but disposed.
    /// </summary>
    private bool passing;

    /// <summary>
    /// Set by End during a pass, so that a pass in which nothing ended skips the sweep of the list.
    /// </summary>
    private bool endedInPass;

    /// <summary>During a pass it can still hold bullets that have ended in it: these are disposed.</summary>
    public List<BulletState> BulletList { get; } = [];

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>
    /// An obstacle stops a bullet only if it belongs to another side, is marked canHitBullet and
    /// overlaps the bullet's model radius.
    /// </summary>
    public static bool CheckObstacle(BulletState bs)
    {
        foreach (var obstacle in Battle.ObstacleList)
        {
            if (obstacle.side != bs.side && obstacle.canHitBullet && obstacle.IsHit(bs.Position, bs.model.radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Works on the ground plane, ignoring height: two circles touch when their centres are no
    /// further apart than the sum of their radii. One touching hit point is enough; the bullet's
    /// own circle counts only when useHitPoints is off.
    /// </summary>
    public static bool CheckBulletHit(BulletState bs, CharState cs, Vector3 bsPosition, Vector3 csPosition)
    {
        bool Touches(Vector3 point, float radius) =>
            BattleUtils.InRange(point.X, point.Z, csPosition.X, csPosition.Z, cs.property.hitRadius + radius);

        for (var i = 0; i < bs.hitPointList.Count; i++)
        {
            if (Touches(bs.hitPointList[i].Position, RadiusOf(bs, bs.hitPointList[i])))
            {
                return true;
            }
        }

        return !bs.useHitPoints && Touches(bsPosition, bs.model.radius);
    }

    /// <summary>
    /// A bullet may carry an obstacle on the same node, which has to leave the battle's list along
    /// with it.
    /// </summary>
    public static void RemoveBulletOb(BulletState bulletState)
    {
        if (bulletState.Get<ObstacleState>() is { } obstacle)
        {
            Battle.ObstacleList.Remove(obstacle);
        }
    }

    public BulletState CreateBullet(BulletLauncher bulletLauncher, Node parent)
    {
        var row = bulletLauncher.model.config;
        var bullet = (BulletState)new Node(row.name, parent).Add(KindOf(row));
        bullet.InitByBulletLauncher(bulletLauncher);
        BulletList.Add(bullet);
        SceneVariants.PlaySound(row.castAudio, row.castAudioVolumn);
        return bullet;
    }

    /// <summary>Bullets that scripts make on the way wait for the next step.</summary>
    public void UpdateLogic(float deltaTime)
    {
        // With no characters and no obstacles the step is skipped entirely, so bullets neither
        // move nor age.
        if (Battle.CharList.Count == 0 && Battle.ObstacleList.Count == 0)
        {
            return;
        }

        pass.Clear();
        pass.AddRange(BulletList);
        passing = true;
        try
        {
            foreach (var bullet in pass)
            {
                // A bullet that fails this test still reaches Age, which ends it if its time is up
                // or it is in an obstacle.
                if (bullet is { IsDisposed: false, IsDestroyed: false, hp: >= 1, duration: > 0 } && !bullet.HitObstacle())
                {
                    Move(bullet, deltaTime);
                    Collide(bullet, deltaTime);
                }

                Age(bullet, deltaTime);
            }
        }
        finally
        {
            // Done in finally so that a script that throws cannot leave passing set, which would
            // keep later ends from taking bullets out of the list.
            passing = false;
            TakeOutEnded();
        }
    }

    public void RemoveBullet(BulletState? bulletState, bool immediately)
    {
        if (bulletState is not { IsDisposed: false })
        {
            return;
        }

        // Unless immediately is set, the zero duration makes the next Age end the bullet, and
        // onRemoved runs then. Bullets ended in Collide go straight to End, without onRemoved.
        bulletState.duration = 0;
        if (immediately)
        {
            bulletState.model.onRemoved?.Invoke(bulletState);
            End(bulletState);
        }
    }

    public void ClearAll()
    {
        BulletList.ForEach(bullet => bullet.Dispose());
        BulletList.Clear();
    }

    /// <summary>
    /// The order of the arms decides: the first two types win over the hit function, and the hit
    /// function wins over the last two types. A BulletKatana row with BubbleHit therefore becomes a
    /// BulletStateBubble.
    /// </summary>
    private static Type KindOf(BulletConfig row) => (row.type, row.onHitFunc) switch
    {
        (BattleGlobal.BulletHammer, _) => typeof(BulletStateHammer),
        (BattleGlobal.BulletJuicer, _) => typeof(BulletStateJuicer),
        (_, nameof(HitScripts.BubbleHit)) => typeof(BulletStateBubble),
        (_, nameof(HitScripts.BoomerangHit)) => typeof(BulletStateBoomerang),
        (_, nameof(HitScripts.PizzaKnifeHit)) => typeof(BulletStatePizzaKnife),
        (BattleGlobal.BulletHammerPiece, _) => typeof(BulletStateHammerPiece),
        (BattleGlobal.BulletKatana, _) => typeof(BulletStateKatana),
        _ => typeof(BulletState),
    };

    /// <summary>
    /// The hit point's X scale is its diameter: scale 0.5 on a bullet with ViewScale 2 gives a
    /// radius of 0.5.
    /// </summary>
    private static float RadiusOf(BulletState bullet, Node hitPoint) => bullet.ViewScale * hitPoint.LocalScale.X / 2;

    /// <summary>How far from its position it can touch anything.</summary>
    private static float ReachOf(BulletState bullet)
    {
        // Must cover whatever CheckBulletHit can touch, or the grid search would miss targets. A
        // hit point 1.5 away with radius 0.5 gives a reach of 2, even if the model radius is 1.
        // The targets' own radii are added by the grid.
        var reach = bullet.useHitPoints ? 0 : bullet.model.radius;
        for (var i = 0; i < bullet.hitPointList.Count; i++)
        {
            var point = bullet.hitPointList[i];
            reach = MathF.Max(
                reach, BattleUtils.GroundDistanceIgnoreY(point.Position, bullet.Position) + RadiusOf(bullet, point));
        }

        return reach;
    }

    private static void Move(BulletState bullet, float deltaTime)
    {
        // Age has not yet advanced timeElapsed in the bullet's first step, so onCreate runs once
        // before the first movement.
        if (bullet.timeElapsed <= 0)
        {
            bullet.model.onCreate?.Invoke(bullet);
        }

        // Waits are counted down before Collide, so a target whose wait runs out now can be hit
        // again in this same step.
        AgeHitRecords(bullet.hitRecords, deltaTime);
        bullet.UpdateLogic(deltaTime);
        if (bullet.IsDisposed)
        {
            return;
        }

        if (bullet.moveFunc is { } move)
        {
            move(bullet.timeElapsed, deltaTime, bullet);
        }
        else
        {
            // Without a moveFunc the tween gives the direction, and without a tween the bullet
            // goes along the Z unit vector.
            bullet.SetMoveForce(
                bullet.tween?.Invoke(bullet.timeElapsed, bullet, bullet.followingTarget) ?? Vector3.UnitZ, deltaTime);
        }

        if (bullet.model.tickTime > 0 && (bullet.tickTime += deltaTime) > bullet.model.tickTime)
        {
            bullet.model.tickFunction?.Invoke(bullet);
            // Subtracting the period keeps the remainder: with a period of 0.5 and steps of 0.2,
            // the tick comes at 0.6 and 0.1 is carried over. A step makes at most one tick.
            bullet.tickTime -= bullet.model.tickTime;
        }
    }

    private static void AgeHitRecords(List<BulletHitRecord> records, float deltaTime)
    {
        for (var i = records.Count - 1; i >= 0; i--)
        {
            // The changed copy has to be written back into the list. A wait of 0.05 with steps of
            // 0.02 is removed in the third step; records of targets that are gone are dropped at
            // once.
            records[i] = records[i] with { timeToCanHit = records[i].timeToCanHit - deltaTime };
            if (records[i].timeToCanHit <= 0 || !records[i].target.Exists())
            {
                records.RemoveAt(i);
            }
        }
    }

    private static bool MayHit(BulletState bullet, CharState target) =>
        (target.side == bullet.side ? bullet.model.hitAlly : bullet.model.hitFoe) && target.Exists() && !target.dead
            && bullet.CanHit(target);

    private static void ShowHit(BulletState bullet, CharState target)
    {
        var row = bullet.model.config;
        SceneVariants.ShowEffect(row.effectOnHit, bullet.Position, bullet.Heading, bullet.ViewScale);
        if (row.hitAudioType >= 1)
        {
            SceneVariants.PlayHitAudio(row.hitAudioType, target.GetDefHitAudioType());
        }
        else
        {
            SceneVariants.PlaySound(row.hitAudio);
        }
    }

    private static void ShowRemoval(BulletState bullet) =>
        SceneVariants.ShowEffect(bullet.model.config.effectOnRemove, bullet.Position, bullet.Heading, bullet.ViewScale);

    private void Collide(BulletState bullet, float deltaTime)
    {
        if (bullet.IsDisposed)
        {
            return;
        }

        // During this delay the bullet passes both obstacles and characters here. A delay of 0.03
        // with steps of 0.02 covers two steps, and the third can hit.
        if (bullet.canHitAfterCreated > 0)
        {
            bullet.canHitAfterCreated -= deltaTime;
        }
        else if (CheckObstacle(bullet))
        {
            ShowRemoval(bullet);
            End(bullet);
        }
        else if (bullet.model.onHit is { } onHit && bullet.caster.OrNull()?.moveType != MoveType.fly)
        {
            HitCharacters(bullet, onHit);
        }
    }

    private void HitCharacters(BulletState bullet, BulletOnHit onHit)
    {
        var position = bullet.Position;
        Battle.Nearby.Find(position, ReachOf(bullet), candidates);
        for (var next = 0; next < candidates.Count;)
        {
            var target = candidates[next++];
            if (!MayHit(bullet, target) || !CheckBulletHit(bullet, target, position, target.Node.Position))
            {
                continue;
            }

            // Paid before the script runs and checked after it, so the script sees the reduced hp
            // and may change it. A bullet with hp 2 that touches three targets hits the first two
            // and ends there.
            bullet.hp--;
            ShowHit(bullet, target);
            onHit(bullet, target);
            if (bullet.hp < 1 || bullet.IsDisposed)
            {
                End(bullet);
                return;
            }

            bullet.AddHitRecord(target);
            if (Battle.Nearby.IsStale)
            {
                // The script has moved, killed or made someone: look again, among those whose turn is still to come.
                Battle.Nearby.Find(position, ReachOf(bullet), candidates, after: target);
                // The list was refilled with only those who joined after this target, so starting
                // over cannot hit anyone twice in one step.
                next = 0;
            }
        }
    }

    private void Age(BulletState bullet, float deltaTime)
    {
        if (bullet.IsDisposed)
        {
            return;
        }

        (bullet.duration, bullet.timeElapsed) = (bullet.duration - deltaTime, bullet.timeElapsed + deltaTime);
        if (bullet.duration <= 0 || bullet.IsDestroyed || bullet.HitObstacle())
        {
            ShowRemoval(bullet);
            RemoveBullet(bullet, immediately: true);
        }
    }

    private void End(BulletState bullet)
    {
        // The list is left alone during a pass and the disposed bullet is swept out at its end;
        // outside a pass it goes at once.
        if (passing)
        {
            endedInPass = true;
        }
        else
        {
            BulletList.Remove(bullet);
        }

        RemoveBulletOb(bullet);
        bullet.Dispose();
    }

    /// <summary>Only an end disposes a bullet that is still in the list; the others keep their order.</summary>
    private void TakeOutEnded()
    {
        if (endedInPass)
        {
            endedInPass = false;
            BulletList.RemoveAll(static bullet => bullet.IsDisposed);
        }
    }
}
