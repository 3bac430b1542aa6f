/*
 * Checks how characters move, take pushes, spend resources, carry buffs, die and revive. Each test
 * sets up its own BattleStage, changes a character directly or through input, lets time pass with
 * Step, Run or RunUntil, and then reads the character's state. Expected numbers depend on how much
 * time has passed, so the steps between two assertions are part of what is tested.
 */
using static Battle.Tests.ModelRows;

namespace Battle.Tests;

public class CharacterTests
{
    [Fact]
    public void SpeedEasesUpFromRestAndAWalkEndsExactlyOnItsPoint()
    {
        using var battle = new BattleStage();
        var (walker, arrivals) = (battle.Actor(5, 0), 0);
        walker.SetTargetPosition(new Vector3(5, 0, 3), () => arrivals++);

        // Each step closes a fifth of the gap to the full speed of 4: 0 + 0.8 = 0.8, then 0.8 +
        // 0.64 = 1.44, then 1.44 + 0.512 = 1.952.
        foreach (var speed in new[] { 0.8f, 1.44f, 1.952f })
        {
            battle.Step();
            Assert.Equal(speed, walker.charMove.RealSpeed);
        }

        battle.RunUntil(() => arrivals > 0);
        // The tight tolerance catches a last step that overshoots the point, and the target must
        // be cleared on arrival.
        BattleStage.AssertAt(5, 3, walker.Node.Position, 0.001f);
        Assert.Equal(MoveTargetType.None, walker.charMove.targetType);
    }

    [Fact]
    public void AHitBackIsNotRestartedAndAStunnedCharacterCanStillBePushed()
    {
        using var battle = new BattleStage();
        var dummy = battle.Dummy(5, 0);
        dummy.buffControlState = ChaControlState.stun;

        dummy.PlayHitBack(3, 90);
        battle.Step();
        // This push comes while the first is under way and must be ignored. Only the first one
        // counts, 3 along X from 5 to 8, and Z stays 0.
        dummy.PlayHitBack(9, 0);
        battle.Run(0.5f);
        BattleStage.AssertAt(8, 0, dummy.Node.Position);

        // A stun leaves extra moves allowed; this separate flag is what blocks them, so the dummy
        // stays at 8.
        dummy.controlState.canExtraMove = false;
        dummy.AddExtraMove(new MovePreorder(Vector3.UnitX, 0.1f));
        battle.Run(0.2f);
        BattleStage.AssertAt(8, 0, dummy.Node.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWalkerThatMayNotWalkIsStillSteeredOffAnObstacle(bool isKnockedBack)
    {
        // Pushed straight at a post while it may not walk, it still goes round the side it leans to.
        Assert.InRange(PushedAt(isKnockedBack, withPost: true) - PushedAt(isKnockedBack, withPost: false), 0.05f, 2);
    }

    /// <summary>
    /// A dash needs both a push near the rim, with 0.9 enough and 0.7 too little, and the setting
    /// turned on. It costs the whole 10 vigour, so what is left tells whether it took place.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 100, 0)]
    [InlineData(0.7f, 100, 10)]
    [InlineData(0.9f, 0, 10)]
    public void LettingGoOfTheStickAtItsRimDashes(float push, int setting, int vigourLeft)
    {
        using var battle = new BattleStage();
        battle.Role.setting[(int)SettingType.dash] = setting;
        battle.Player.ModResource(new(vigour: 10));
        var stick = battle.Manager.mainUI!.Joystick;

        var centre = stick.Node.Rect.ScreenCenter;
        battle.Press(centre);
        battle.MoveTo(centre + new Vector2(push * stick.Radius, 0));
        Assert.Equal(push, stick.Direction.X, 0.05f);
        battle.Step();
        // The line is already visible while the stick is held at the rim, before the release that
        // triggers the dash.
        Assert.Equal(vigourLeft == 0, battle.Player.playerAvatar!.crossLine!.Active);
        battle.Release();
        battle.Run(0.5f);

        Assert.Equal(vigourLeft, battle.Player.resource.vigour);
        Assert.Equal(vigourLeft == 0, battle.Player.Node.Position.X > 1.5f);
    }

    [Fact]
    public void StacksAreLimitedByCasterAndABuffWaitsOutItsCooldown()
    {
        using var battle = new BattleStage();
        var (carrier, caster) = (battle.Dummy(5, 0), battle.Dummy(-5, 0));
        var row = battle.BuffOn(BuffTriggerType.OnTick, Entry(EffectType.ResourceChange, 1, 1, -10000));
        (row.maxStack, row.resultMode, row.tickTime, row.cooldown, row.duration) = (2, 1, 0.1f, 1, 2.5f);

        foreach (var source in new CharState?[] { caster, caster, caster, battle.Player, null })
        {
            carrier.AddBuff(row.id, source);
        }

        // The limit of 2 applies per caster: two from the first caster and one from the player
        // make 3, and the call without a source adds none.
        Assert.Equal(3, carrier.CountBuffs(row.id));
        battle.Run(0.9f);
        Assert.Equal(100, carrier.resource.hp);
        battle.Run(2);
        // The cooldown of 1 outweighs the tick time of 0.1 and also delays the first tick. Each
        // stack thus takes 1 hit point twice before its 2.5 run out, and 3 * 2 = 6 leaves 94.
        Assert.Equal((94, 0), (carrier.resource.hp, carrier.buffs.Count));
    }

    [Fact]
    public void ResourcesKeepToTheirBoundsAndZeroHitPointsKillOnce()
    {
        using var battle = new BattleStage();
        var dummy = battle.Dummy(5, 5);
        ChaResource Change(ChaResource change)
        {
            dummy.ModResource(change);
            return dummy.resource;
        }

        Change(new(hp: -20, combo: 98, icePoint: 5, shieldRecoverPoint: 3));
        // The tuple is evaluated from left to right, each change building on the last. Hit points
        // stop at 100 and combo at 100, ice stops at 0 but has no such cap above, and
        // shieldRecoverPoint may go negative: 3 - 5 = -2.
        Assert.Equal((100, 100, 0, -2, 2000), (Change(new(hp: 50)).hp, Change(new(combo: 5)).combo,
            Change(new(icePoint: -7)).icePoint, Change(new(shieldRecoverPoint: -5)).shieldRecoverPoint,
            Change(new(icePoint: 2000)).icePoint));
        Assert.Equal(0, Change(new(combo: -105)).combo);

        // A lower maximum holds from the next change on, of whatever kind.
        dummy.property.pkg.addAttribute(AttributeType.hp, -50);
        Assert.Equal(50, Change(default).hp);
        dummy.property.pkg.addAttribute(AttributeType.hp, 100);
        Change(new(hp: 30));
        // A raised maximum lifts the current value by the same amount, 80 + 50 = 130.
        dummy.ModHpMaxChanged(100, 150);
        Assert.Equal(130, dummy.resource.hp);
        dummy.property.pkg.addAttribute(AttributeType.hp, 50);
        Change(new(hp: 50));
        dummy.property.pkg.addAttribute(AttributeType.hp, -50);
        // A lowered maximum only caps: 180 becomes 150, not 180 - 50 = 130.
        dummy.ModHpMaxChanged(200, 150);
        Assert.Equal(150, dummy.resource.hp);

        Assert.Equal((0, true), (Change(new(hp: -150)).hp, dummy.dead));
        Assert.Equal(0, Change(new(hp: -5)).hp);
        Assert.Equal(1, battle.Manager.data.dicKillMonsters.Values.Sum());
        // Scaling rounds down and not towards zero, so 5.5 becomes 5 and -5.5 becomes -6.
        Assert.Equal((5, -6), ((new ChaResource(hp: 10) * 0.55f).hp, (new ChaResource(hp: -10) * 0.55f).hp));
    }

    [Fact]
    public void ElementsPassThroughTheirStagesAsTheyWearOff()
    {
        using var battle = new BattleStage();
        var monster = battle.Actor(5, 0);

        monster.ModResource(new(icePoint: 65));
        Assert.False(monster.totalControlState.canMove);
        // Ice first freezes the monster and then, as it wears off, only slows it: 2.6 is 65% of
        // its normal 4. Once the ice is gone, the buffs it brought must be gone too.
        battle.Run(1.1f);
        Assert.Equal((true, 2.6f), (monster.totalControlState.canMove, MathF.Round(monster.moveSpeed, 2)));
        battle.Run(6);
        Assert.Equal((0, 4, 0), (monster.resource.icePoint, monster.moveSpeed, monster.dicBuff.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACharacterRevivedByItsBuffStaysInTheBattleUntilItDiesAgain(bool isPlayer)
    {
        using var battle = new BattleStage();
        CharState character = isPlayer ? battle.Player : battle.Dummy(5, 0);
        character.property.pkg.addAttribute(AttributeType.reviveCount, 1);
        character.AddBuff(battle.BuffOn(BuffTriggerType.OnDead, Entry(EffectType.Revive)).id);

        battle.Hit(character, 999);
        battle.Step(2);

        Assert.Equal((false, character.MaxHp, "Idle"), (character.dead, character.resource.hp, character.animator!.State));
        Assert.Contains(character, battle.Manager.CharList);
        Assert.True(battle.Manager.IsInBattle());
        Assert.Empty(battle.Manager.data.dicKillMonsters);
        // The only revive has been spent, so this death is final. The second Kill must not raise
        // the count.
        if (!isPlayer)
        {
            character.Kill();
            character.Kill();
            Assert.Equal(1, Assert.Single(battle.Manager.data.dicKillMonsters).Value);
        }
    }

    /// <summary>
    /// The third row shows the early end: the list is true although [3, 2] follows, a condition
    /// that fails the list in the first row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2 }, new[] { 3, 1 }, false)]
    [InlineData(new[] { 2, 7 }, new[] { 3, 1 }, true)]
    [InlineData(new[] { 5, 1, 5000 }, new[] { 3, 2 }, true)]
    [InlineData(new[] { 5, 3, 5000 }, new[] { 3, 1 }, false)]
    [InlineData(new[] { 4, BattleGlobal.SkillDash, 1 }, new[] { 1, 7 }, true)]
    [InlineData(new[] { 4, 123, 1 }, new[] { 1, 7 }, false)]
    public void UsageAndHitPointConditionsEndTheList(int[] first, int[] second, bool holds)
    {
        using var battle = new BattleStage();

        Assert.Equal(holds, battle.Player.SkillConditionParamsCheck([[.. first], [.. second]]));
    }

    [Fact]
    public void TheCooksHatGrowsWithHisHealthAndTheWorldGetsHimBackAsHeWas()
    {
        using var battle = new BattleStage();
        var (view, tube) = (battle.Player.ViewObject, battle.Player.ViewObject.FindDeep("Body")!);
        // The maximum goes up first, as the gain of 20 would otherwise be cut off at 10. With 30
        // hit points against the usual 10, the tube is three times as tall.
        battle.Player.property.pkg.addAttribute(AttributeType.hp, 20);

        battle.Player.ModResource(new(hp: 20));
        battle.Step();
        Assert.Equal(3, tube.LocalScale.Y);

        battle.Manager.ExitBattle();
        battle.Step();
        // The view outlives the character, so it must come back detached and with its scale reset,
        // or the next user would get a stretched hat.
        Assert.Equal((true, null, 1), (view.Exists(), view.Parent, tube.LocalScale.Y));
    }

    [Fact]
    public void AHigherAnimationHoldsForItsTime()
    {
        using var battle = new BattleStage();

        battle.Player.PlayHurtAnim(0.05f);
        // The animation outlasts the 0.05 passed in: it still holds at 0.16 and has given way to
        // Idle by 0.36.
        battle.Run(0.16f);
        Assert.Equal("Hurt", battle.Player.animator!.State);
        battle.Run(0.2f);
        Assert.Equal("Idle", battle.Player.animator.State);
    }

    /// <summary>Where across the way a walker that heads for a post ends when it is stunned and pushed on.</summary>
    private static float PushedAt(bool isKnockedBack, bool withPost)
    {
        using var battle = new BattleStage();
        if (withPost)
        {
            battle.Manager.AddCircleObstacle(
                new Node("Post") { Position = new Vector3(0, 0, 4) }, 1, true, false, BattleGlobal.SelfSide);
        }

        // Starting 0.2 off the line through the post gives the walker a side to lean to. Callers
        // subtract the run without a post, which leaves only the shift that the post causes.
        var walker = battle.Spawn(battle.DummyRow(change: row => row.moveSpeed = 3).id, 0.2f, 8, heading: 180);
        walker.SetTarget(battle.Player);
        // It walks first, so that it is on its way to the target when the stun falls; the push of
        // 3 then carries it from about 6.5 to where the post stands at 4.
        battle.RunUntil(() => walker.Node.Position.Z < 6.5f);

        walker.buffControlState = ChaControlState.stun;
        if (isKnockedBack)
        {
            walker.PlayHitBack(3, 180);
        }
        else
        {
            walker.AddExtraMove(new MovePreorder(new Vector3(0, 0, -3), 0.5f));
        }

        battle.Run(0.5f);
        // The stun must last to the end, or the sideways shift could come from ordinary walking.
        Assert.False(walker.totalControlState.canMove);
        return walker.Node.Position.X;
    }
}
