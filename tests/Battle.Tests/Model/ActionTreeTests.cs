/*
 * Checks the action trees that steer monsters, the conditions on their rows and the simpler AI
 * that keeps its distance. Each test puts a monster into a battle, gives it rows made with Act,
 * Group or WalkTo, and lets time pass. Progress is read from curActionIndex, which counts the
 * actions at the root, and from where the monster stands. Distances, times and shares in the rows
 * are whole numbers in ten-thousandths, so 30000 means 3.
 */
using static Battle.Tests.ModelRows;
using static BattleField.ActionKind;

namespace Battle.Tests;

public class ActionTreeTests
{
    /// <summary>
    /// Both trees hold the same children. The queue passes over the barred one and makes both
    /// walks, ending at (2, 3), while the branch stops after the first walk, at (2, 0).
    /// </summary>
    [Theory]
    [InlineData(Queue, 2, 3)]
    [InlineData(Branch, 2, 0)]
    public void AQueueRunsEveryChildThatMayRunAndABranchOnlyTheFirst(ActionKind kind, float x, float z)
    {
        using var battle = new BattleStage();
        var never = battle.Act(ActionKind.Wait, 990000, 990000);
        // No draw can satisfy a probability of -1. If the child ran all the same, its long wait
        // would keep the monster at its start for the whole test.
        never.conditions = [Entry(ActionCheck.Probability, -1)];
        var tree = battle.Group(kind, never, WalkTo(battle, 2, 0), WalkTo(battle, 2, 3));
        var monster = battle.Actor(5, 0, tree, battle.Act(ActionKind.Wait, 990000, 990000));

        battle.Run(3);

        BattleStage.AssertAt(x, z, monster.Node.Position, 0.5f);
        // Index 1 is the wait after the tree, so the tree counts as one action and has ended.
        Assert.Equal(1, monster.monsterActionAI!.curActionIndex);
    }

    [Fact]
    public void AMonsterCanChaseRetreatFacingItsFoeAndCircle()
    {
        using var battle = new BattleStage();
        var monster = battle.Actor(
            0, 8, battle.Act(SetTarget, 2), battle.Act(ActionKind.MoveToTarget, 30000),
                battle.Act(SetTargetPosition, 5, 60000, 60000),
            battle.Act(MoveToTargetPosition, 3), battle.Act(SetTargetPosition, 2), battle.Act(MoveAround, 1, 20000, 50000),
                battle.Act(LookAt, 1));
        var ai = monster.monsterActionAI!;

        // An action's end shows as the index moving on: at 2 the chase is over, at 4 the retreat,
        // at 6 the circling.
        battle.RunUntil(() => ai.curActionIndex == 2);
        BattleStage.AssertAt(0, 3, monster.Node.Position, 0.2f);
        battle.RunUntil(() => ai.curActionIndex == 4);
        BattleStage.AssertAt(0, 6, monster.Node.Position, 0.5f);
        // The monster stands at positive Z, so a yaw of 180 looks back at the player although it
        // has just walked the other way.
        Assert.Equal(180, monster.Yaw, 1);
        battle.RunUntil(() => ai.curActionIndex == 6);
        Assert.InRange(monster.Node.Position.X, 4.5f, 5.1f);
        // Taken as the angle between two directions, so yaws on either side of a full turn still
        // count as close.
        Assert.Equal(0, Maths.AngleBetween(monster.Yaw, (-monster.Node.Position).Yaw), 1f);
    }

    /// <summary>
    /// Both monsters are unable to move, one through its own action and one from outside. Clearing
    /// gives back only what the tree itself had taken, so the second stays held.
    /// </summary>
    [Theory]
    [InlineData(ActionKind.Wait, 50000, 50000)]
    [InlineData(LookAt, 1, 50000, 50000)]
    public void DroppingTheTreesWhileTheMonsterStandsLetsItWalkAgain(ActionKind kind, params int[] data)
    {
        using var battle = new BattleStage();
        var (waiting, held) =
            (battle.Actor(5, 0, battle.Group(Queue, battle.Act(kind, data))), battle.Actor(-5, 0, WalkTo(battle, 9, 9)));
        held.controlState.canMove = false;
        battle.Step(3);
        Assert.False(waiting.controlState.canMove);

        waiting.monsterActionAI!.ClearAction();
        held.monsterActionAI!.ClearAction();

        Assert.Equal((true, false), (waiting.controlState.canMove, held.controlState.canMove));
    }

    /// <summary>
    /// The fright lasts 5000 ten-thousandths, half a second. At 0.4 seconds the target is gone, and
    /// at 0.6 the chase has it again without a new action being added.
    /// </summary>
    [Fact]
    public void AChaseGoesOnAfterAFright()
    {
        using var battle = new BattleStage();
        var monster = battle.Actor(0, 12, battle.Act(SetTarget), battle.Act(ActionKind.MoveToTarget));
        battle.Step(3);

        monster.AddBuff(battle.BuffOn(BuffTriggerType.OnCreate, Entry(EffectType.DebuffEffect, 2, 5000)).id);
        battle.Run(0.4f);
        Assert.Null(monster.charMove.targetCharState);
        battle.Run(0.2f);

        Assert.Equal(battle.Player, monster.charMove.targetCharState);
    }

    /// <summary>
    /// Some rows lack operands on purpose, and the check must still answer: CurrentHP with 1 holds
    /// against 5000 but not when the threshold is missing.
    /// </summary>
    [Theory]
    [InlineData(true, ActionCheck.CurrentHP, 1, 5000)]
    [InlineData(true, ActionCheck.CurrentHP, 2, 10000)]
    [InlineData(false, ActionCheck.CurrentHP, 3, 5000)]
    [InlineData(false, ActionCheck.CurrentHP, 1)]
    [InlineData(true, ActionCheck.Weapon, 0, 0)]
    [InlineData(false, ActionCheck.Weapon, 0, 1)]
    [InlineData(true, ActionCheck.Probability, 100)]
    [InlineData(true, ActionCheck.PlayerDistanceInRange, 10000, 50000)]
    [InlineData(false, ActionCheck.PlayerDistanceOutOfRange, 10000, 50000)]
    [InlineData(false, ActionCheck.TargetChar)]
    [InlineData(true, ActionCheck.TargetChar, 2)]
    [InlineData(true, ActionCheck.HasPowerItem, 7)]
    [InlineData(false, ActionCheck.NotHasPowerItem, 7)]
    [InlineData(true, ActionCheck.HasPowerType, 3)]
    [InlineData(true, ActionCheck.NotHasPowerType, 4)]
    [InlineData(true, ActionCheck.HasBuff, 7)]
    [InlineData(true, ActionCheck.NotHasBuff)]
    public void AConditionLooksAtTheMonsterAndThePlayer(bool holds, ActionCheck check, params int[] operands)
    {
        using var battle = new BattleStage();
        // At (3, 4) the monster is exactly 5 from the player, so the range of 1 to 5 includes its
        // upper end.
        var monster = battle.Dummy(3, 4);
        var buff = battle.Add(new BuffConfig { id = 7, maxStack = 1, duration = -1 });
        // Only the power is given; the buff that HasBuff looks for comes along with it.
        monster.power.AddPower(battle.Add(new MonsterPowerConfig { id = 7, powerType = [3], buffs = [buff.id] }).id);

        Assert.Equal(holds, ActionCondition.Holds(monster.monsterActionAI!, new DesignNumbers([(int)check, .. operands])));
    }

    /// <summary>
    /// An unknown id and an unknown kind are reported when the action is added. An unknown
    /// condition is reported only when the tree steps and tries it.
    /// </summary>
    [Fact]
    public void BadRowsAreLoggedAndLeftOut()
    {
        using var battle = new BattleStage();
        var odd = battle.Act(SetTarget);
        odd.conditions = [[77]];
        var ai = battle.Actor(5, 0).monsterActionAI!;

        Assert.Single(battle.TakeErrors(() => ai.AddAction(404)));
        Assert.Single(battle.TakeErrors(() => ai.AddAction(battle.Act((ActionKind)11).id)));
        ai.AddAction(odd.id);
        Assert.Single(battle.TakeErrors(() => battle.Step()));

        // The one action counted is the row with the odd condition, which was added but never
        // started.
        Assert.Equal((1, -1), (ai.GetActionCount(), ai.curActionIndex));
    }

    /// <summary>
    /// One start lies 2 inside the band of 4 to 7 and the other 5 outside it. At speed 3 the longer
    /// way takes about 1.7 seconds, well within the 4 played.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void ADistanceKeeperSettlesWithinItsBand(float start)
    {
        using var battle = new BattleStage();
        var row = battle.DummyRow(change: row =>
            (row.moveSpeed, row.minDistance, row.maxDistance, row.distanceCheckTime) = (3, 4, 7, 0.1f));
        var monster = battle.Spawn(row.id, 0, start);
        (monster.monsterAI = new CharMonsterAI()).InitData(monster, monster.charMove);

        monster.SetTarget(battle.Player);
        battle.Run(4);

        Assert.InRange(monster.Node.Position.Z, 4, 7);
        Assert.Equal(CharMonsterAI.MoveState.Stay, monster.monsterAI.moveState);
    }

    /// <summary>
    /// The two steps are wrapped in a queue, so a walk counts as a single child of the tree it is
    /// put into.
    /// </summary>
    private static ActionConfig WalkTo(BattleStage battle, int x, int z) =>
        battle.Group(Queue, battle.Act(SetTargetPosition, 6, x * 10000, z * 10000), battle.Act(MoveToTargetPosition));
}
