/*
 * Switches a monster between approaching, retreating and standing according to its distance from a
 * target. InitData must come first, as the other methods read the monster's settings; SetTarget
 * then turns on the timed checks that UpdateLogic makes. Each walk ends at a distance drawn inside
 * the band rather than at its edge, so the monster does not set off again at the slightest move of
 * its target.
 */
namespace BattleField;

/// <summary>Keeps a monster within a band of distances from its target by walking up, backing off or standing still.</summary>
public sealed class CharMonsterAI
{
    private CharStateMonster monster = null!;
    private CharMove charMove = null!;
    private CharState? targetCharState;
    private float distanceCheckTick;

    /// <summary>What the monster is doing about its distance.</summary>
    public enum MoveState { Stay, Goto, Leave }

    public MoveState moveState { get; private set; }

    public MoveTargetType targetType { get; private set; }

    /// <summary>The distance at which the present walk stops.</summary>
    public float randomDistance { get; private set; }

    public float minDistance { get; private set; }

    public float maxDistance { get; private set; }

    private float CheckTime => monster.monsterConfig.distanceCheckTime;

    public void InitData(CharStateMonster monster, CharMove charMove)
    {
        (this.monster, this.charMove) = (monster, charMove);
        (minDistance, maxDistance) = (monster.monsterConfig.minDistance, monster.monsterConfig.maxDistance);
    }

    public void UpdateLogic(float deltaTime)
    {
        if (targetType == MoveTargetType.CharState && (distanceCheckTick += deltaTime) >= CheckTime)
        {
            // Keeps the surplus for the next check: with a check time of 0.5, a tick of 0.6 leaves
            // 0.1.
            distanceCheckTick -= CheckTime;
            DistanceCheck();
        }
    }

    public void DistanceCheck()
    {
        // With the target gone, the state and the right to walk stay as they were.
        if (!targetCharState.Exists())
        {
            return;
        }

        // Height counts here, unlike in the ground distances of the actions.
        var distance = Vector3.Distance(monster.Node.Position, targetCharState.Node.Position);
        switch (moveState)
        {
            case MoveState.Stay when distance < minDistance:
                SetOff(MoveState.Leave);
                charMove.SetForwardState(false);
                break;
            case MoveState.Stay when distance > maxDistance:
                SetOff(MoveState.Goto);
                charMove.SetTarget(targetCharState);
                break;
            // Walks end at the drawn distance: approaching stops below it, retreating above it.
            case MoveState.Goto when distance < randomDistance:
            case MoveState.Leave when distance > randomDistance:
                (moveState, monster.controlState.canMove) = (MoveState.Stay, false);
                break;
        }
    }

    /// <summary>Inside the band by as much as the monster walks between two checks.</summary>
    public float GetRandomDistance()
    {
        // A walk can overshoot by this much before the next check notices. For a band of 3 to 8, a
        // check time of 0.5 and a speed of 2, the margin is 1 and the draw lies between 4 and 7.
        var margin = CheckTime * monster.moveSpeed;
        return Rng.Range(minDistance + margin, maxDistance - margin);
    }

    /// <summary>
    /// Redraws the stopping distance too, so a walk already under way ends within the new band.
    /// </summary>
    public void SetCheckDistance(float minDistance, float maxDistance)
    {
        (this.minDistance, this.maxDistance) = (minDistance, maxDistance);
        randomDistance = GetRandomDistance();
    }

    /// <summary>
    /// Starts as Goto whatever the distance. For a target nearer than the band, the first check
    /// therefore changes to Stay and the second to Leave.
    /// </summary>
    public void SetTarget(CharState? target) =>
        (targetType, targetCharState, moveState, randomDistance) =
            (MoveTargetType.CharState, target, MoveState.Goto, GetRandomDistance());

    /// <summary>Stops the checks; the mover keeps the angle.</summary>
    public void SetTargetAngle(float angle) => targetType = MoveTargetType.Angle;

    /// <summary>
    /// Every walk draws its own stopping distance and gives back the right to walk that Stay took
    /// away.
    /// </summary>
    private void SetOff(MoveState state) =>
        (moveState, monster.controlState.canMove, randomDistance) = (state, true, GetRandomDistance());
}
