/*
 * Steers a pet through a fixed order of checks in each update: return when too far away, give up a
 * lost target, look for a new one, then approach it or wander. Fight and return distances are
 * measured from Home, the owner's position, and not from the pet. ClearMove resets the target, the
 * walk and charMove together, so it has to come before a new goal is set. InitData must have
 * succeeded before the first update, since petCfg supplies the radii.
 */
namespace BattleField;

/// <summary>A pet: it fights the enemy nearest to its owner, hurries back when it strays, and otherwise wanders about.</summary>
public sealed class CharStatePet : CharStateMonster
{
    private const float randomMoveInterval = 3;
    private const float ReturnPointInterval = 1;
    private const float ArrivalDistance = 0.4f;
    /// <summary>
    /// Compared with a squared distance, so the pet stops about 1.41 units from its target.
    /// </summary>
    private const float ReachSquared = 2;

    private Vector3 movingToPos;
    /// <summary>
    /// Seconds until a straying pet may pick another return point; it counts down to 0.
    /// </summary>
    private float goBackToPlayerCd;
    private float lastRandomMoveTime;

    /// <summary>Set by the set-up.</summary>
    public Pet petCfg { get; private set; } = null!;

    public CharState? aiTarget { get; private set; }

    public bool isMovingToPos { get; private set; }

    public bool goBackToPlayer { get; private set; }

    public float petFightRadius => petCfg.fightRadius;

    public float petFollowRadius => petCfg.followRadius;

    /// <summary>
    /// Without an owner this is the pet's own position, so its distance from home is zero and it
    /// does not turn back.
    /// </summary>
    private Vector3 Home => (ownerChar.OrNull() ?? this).Node.Position;

    private bool HasArrived => Vector3.Distance(Node.Position, movingToPos) <= ArrivalDistance;

    /// <returns>False, with an error in the log, when a row is missing. The node is then of no use.</returns>
    public bool InitData(int petId, int side, Vector3 pos, PetCfgInfo cfgInfo, float degree)
    {
        charType = CharType.Pet;
        if (Configs.Pet.GetById(petId) is not { } row)
        {
            LogUtil.LogError($"pet -> initData no Config: {petId}");
            return false;
        }

        if (!TakeRow(row.monsterId))
        {
            LogUtil.LogError($"pet -> monster initData no Config: {row.monsterId}, {side}");
            return false;
        }

        (petCfg, lastRandomMoveTime, targetCD, immuneTime) = (row, Clock.Time, float.MaxValue, float.MaxValue);
        (showBloodBar, showName, showBuff) = (cfgInfo.showBloodBar, cfgInfo.showName, cfgInfo.showBuff);
        showDamageTips = cfgInfo.showDamageTips || monsterConfig.showDamageTips > 0;
        // Has to run before InitBody, which reads the scale: an unset ratio of 0 becomes 1 here.
        // The struct is passed by value, so the caller's copy keeps its old ratio.
        cfgInfo.CheckValidity();
        InitBody(AttributesFor(cfgInfo), cfgInfo.bodyScaleRatio, side, pos, degree);
        LearnSkills(row.skills);
        AddBuffs(monsterConfig.buffs, this);
        InitPowers(cfgInfo.powerid, null);
        cfgInfo.weapons.ForEach(weapon => AddWeaponWithOutBuff(weapon, fromPet: true));
        return true;
    }

    public override void UpdateLogic(float deltaTime)
    {
        base.UpdateLogic(deltaTime);
        goBackToPlayerCd = MathF.Max(goBackToPlayerCd - deltaTime, 0);
        // While the pet is returning, the rest of the update is skipped, so it neither seeks
        // targets nor wanders.
        if (IsOnItsWayBack())
        {
            return;
        }

        // Clearing a dead or destroyed target leaves aiTarget null, so the next step looks for a
        // new one in the same update.
        if (aiTarget is { dead: true } or { IsDestroyed: true })
        {
            ClearMove();
        }

        // The range is taken from Home: a target right beside the pet is still dropped once it is
        // outside the owner's fight radius.
        if (aiTarget is null || !IsInFightRadius(aiTarget))
        {
            DropTargetOutOfReach();
            UpdateAiTarget();
        }

        if (aiTarget is null)
        {
            Wander();
        }
        else
        {
            Approach(aiTarget);
        }
    }

    /// <summary>Skills are cast only in a fight.</summary>
    public override bool CheckCanUseSkill() => aiTarget is not null;

    public void SetAiTarget(CharState? target) => aiTarget = target;

    /// <summary>
    /// Also restarts the wander timer, so the pause before the next stroll counts from the end of
    /// the last walk or fight.
    /// </summary>
    public void ClearMove()
    {
        (aiTarget, isMovingToPos, lastRandomMoveTime) = (null, false, Clock.Time);
        charMove.ClearTarget();
    }

    /// <summary>
    /// Picks a point in the ring around Home between the two radii: with 2 and 5, it lies 2 to 5
    /// units away.
    /// </summary>
    public Vector3 GetRandomPointInRadius() => Home + (Rng.OnCircle.OnGround() * Rng.Range(petFollowRadius, petFightRadius));

    /// <summary>Takes on the monster nearest to the owner, if one is within the fight radius.</summary>
    public void UpdateAiTarget()
    {
        var (characters, home, least) = (ActiveBattle.Characters, Home, float.MaxValue);
        CharState? nearest = null;
        for (var i = 0; i < characters.Count; i++)
        {
            // Pets carry CharType.Pet and so are passed over. Distance is compared strictly, so of
            // two equally near monsters the earlier in the list wins.
            if (characters[i] is { dead: false, charType: CharType.Monster } other && other.side != side
                && Vector3.Distance(other.Node.Position, home) is var distance && distance <= petFightRadius && distance < least)
            {
                (nearest, least) = (other, distance);
            }
        }

        if (nearest is not null)
        {
            // ClearMove sets aiTarget to null, so the new target must be assigned after it.
            ClearMove();
            aiTarget = nearest;
        }
    }

    private AttributePackage AttributesFor(in PetCfgInfo cfgInfo)
    {
        var pkg = AttributePackage.Create();
        foreach (var (type, value) in cfgInfo.attributeOverride)
        {
            pkg.addAttribute(type, value);
        }

        AddRowAttributes(pkg);
        return pkg;
    }

    private bool IsInFightRadius(CharState character) => Vector3.Distance(character.Node.Position, Home) <= petFightRadius;

    private void DropTargetOutOfReach()
    {
        // Without a target there is nothing to drop. Calling ClearMove anyway would cancel the
        // current stroll and restart the wander timer in each update.
        if (aiTarget is not null)
        {
            ClearMove();
        }
    }

    private bool IsOnItsWayBack()
    {
        if (!IsInFightRadius(this))
        {
            // A new point is chosen at most once a second while the pet is outside, so that it
            // follows an owner who keeps moving.
            if (goBackToPlayerCd <= 0)
            {
                ClearMove();
                WalkToRandomPoint();
                (goBackToPlayer, goBackToPlayerCd, controlState.canUseSkill) = (true, ReturnPointInterval, false);
            }

            return true;
        }

        // The return ends at the chosen point or one unit inside the radius. With a radius of 5 it
        // starts beyond 5 and ends below 4, which keeps the pet from switching back and forth at
        // the edge.
        if (goBackToPlayer && (HasArrived || Vector3.Distance(Node.Position, Home) < petFightRadius - 1))
        {
            ClearMove();
            (goBackToPlayer, controlState.canUseSkill) = (false, true);
        }

        return goBackToPlayer;
    }

    private void Approach(CharState target)
    {
        // Height is left out, so a target above or below the pet can still count as reached.
        if (Vector2.DistanceSquared(Node.Position.XZ, target.Node.Position.XZ) <= ReachSquared)
        {
            charMove.ClearTarget();
        }
        else if (charMove.targetCharState is null)
        {
            charMove.SetTarget(target);
        }
    }

    private void Wander()
    {
        // Arriving only ends the walk and restarts the timer; the next walk begins in a later
        // update, after more than randomMoveInterval seconds.
        if (isMovingToPos && HasArrived)
        {
            ClearMove();
        }
        else if (!isMovingToPos && Clock.Time - lastRandomMoveTime > randomMoveInterval)
        {
            WalkToRandomPoint();
        }
    }

    // On the ground and within its edge, or the pet would never arrive.
    private void WalkToRandomPoint()
    {
        var point = GetRandomPointInRadius().WithY(Node.Position.Y);
        (movingToPos, isMovingToPos) = (ActiveBattle.Manager?.battleGround?.FixTargetPosition(point) ?? point, true);
        charMove.SetTargetPosition(movingToPos);
    }
}
