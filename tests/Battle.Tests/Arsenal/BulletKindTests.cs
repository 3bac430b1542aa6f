/*
 * Fires the bullets of several weapons in a battle stage and checks where they go, whom they hurt
 * and when they end. xUnit builds the class anew for each case, so every case starts with its own
 * battle and disposes it afterwards. A test places its monsters, arms a weapon, runs game time
 * forward and then compares positions and hit points, so the order of these steps decides the
 * expected numbers. The bubble's tests go through Blow, which fires one shot with chosen
 * parameters, or through Trap, which also waits until that shot has left its shooting state.
 */
namespace Battle.Tests;

/// <summary>The bubble, the cleaver, the katana, the boomerang, the pizza knife and the pan, on their shipped rows.</summary>
public sealed class BulletKindTests : IDisposable
{
    private const int Cleaver = 4;
    private const int Boomerang = 6;
    private const int PizzaKnife = 7;
    private const int Katana = 9;

    private readonly BattleStage battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void ABubbledMonsterRisesFloatsFallsIsHurtAndWalksOn()
    {
        var monster = battle.Spawn(1008, 0, 5);
        var bubble = Trap(("floatingRate", 1));
        // The second counts from the moment of trapping, because Trap returns only then.
        battle.Run(1);
        battle.Screenshot("bubble-floating");
        Assert.Equal((1.8f, false, 48), (monster.Node.Position.Y, monster.IsFree(), monster.resource.hp));

        battle.RunUntil(() => bubble.IsDisposed, within: 1);
        var landed = monster.Node.Position;
        // The landing itself costs 20 hit points: 48 while floating, 28 on the ground.
        Assert.Equal((0, MoveType.ground, 28), (landed.Y, monster.moveType, monster.resource.hp));
        battle.Run(1.5);
        Assert.True(monster.GroundDistanceTo(landed) > 0.5f);
    }

    [Theory]
    [InlineData("floatingRate", 0.8)]
    [InlineData("floatingRate", 1.4)]
    [InlineData("bubbleMode", 0.5)]
    [InlineData("killRate", 0.2)]
    public void ABubbleThatEndsEarlySetsItsMonsterDownUnhurt(string course, double after)
    {
        var monster = battle.Dummy(0, 3);
        // For the floatingRate rows the same key is passed twice; Blow writes entries by index, so
        // the second simply overwrites the first with the same value.
        var bubble = Trap(("floatingRate", 1), (course, 1));
        battle.Run(after);
        // Shortening the duration below the time already spent ends the bubble in the middle of
        // its course; the 0.6 seconds that follow leave the monster time to come down.
        bubble.duration = 0.01f;
        battle.Run(0.6);

        Assert.Equal(
            (0, MoveType.ground, 100, true), (monster.Node.Position.Y, monster.moveType, monster.resource.hp, monster.IsFree()));
    }

    [Fact]
    public void ABubbleCanCarryAMonsterAwayOrOffTheScreen()
    {
        var carried = battle.Dummy(0, 3);
        var bubble = Trap(("floatingRate", 1), ("bubbleMode", 1));
        battle.RunUntil(() => bubble.IsDisposed);
        // The monster started at (0, 0, 3), so this measures how far it was carried: 9 units, give
        // or take 0.3.
        Assert.Equal(9, carried.GroundDistanceTo(new Vector3(0, 0, 3)), 0.3);
        battle.Step(2);
        Assert.Equal((90, true), (carried.resource.hp, carried.IsFree()));

        var lifted = battle.Dummy(0, 2);
        // This arms a second bubble weapon. The first one cannot interfere, since Blow forbids it
        // to attack after its single shot.
        Trap(("killRate", 1));
        battle.RunUntil(() => lifted.dead, within: 3);
    }

    [Fact]
    public void ABubbleThatCannotTrapPassesThroughAndThenBursts()
    {
        var elite = battle.DummyRow(100, row => row.monsterType = 1).id;
        CharState[] monsters = [battle.Spawn(elite, 0, 2), battle.Spawn(elite, 0, 6), battle.Spawn(elite, 0, 10)];
        var bubble = Blow(("floatingRate", 1), ("throughTimes", 1), ("explodeDamageRatio", 3));
        battle.RunUntil(() => bubble.IsDisposed);
        battle.Step(2);

        // The first elite loses 10 to the bubble passing through, the second loses 30, which is
        // that 10 times the explodeDamageRatio of 3, and the third stands beyond the burst and
        // keeps its 100.
        Assert.Equal([90, 70, 100], monsters.Select(monster => monster.resource.hp));
    }

    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(null, 3, false)]
    [InlineData("刀认主人", 3, true)]
    [InlineData("原地剁馅", 0, true)]
    public void TheCleaverTurnsBackAndIsCaughtByWhoeverStandsInItsWay(string? upgrade, float aside, bool isCaught)
    {
        var monster = battle.Dummy(0, 4);
        var weapon = battle.Arm(Cleaver);
        if (upgrade is not null)
        {
            battle.Upgrade(upgrade);
        }

        battle.Run(0.7);
        var cleaver = battle.Bullets.Single();
        // After 0.7 seconds the cleaver is well past the monster at 4, so moving the player now
        // can only affect the way back.
        Assert.Equal(6.3, cleaver.Position.Z, 0.3);
        Assert.Equal(upgrade == "原地剁馅" ? 1.4f : 1, cleaver.model.scale);
        battle.Player.ForceSetPosition(new Vector3(aside, 0, 0));

        battle.RunUntil(() => cleaver.IsDisposed);
        Assert.Equal(80, monster.resource.hp);
        // A catch shows in two ways at once: the cleaver ends before it is 2 seconds old, and the
        // weapon's cooldown is down to 0.6 or less. A miss must fail at least one of them.
        Assert.Equal(isCaught, cleaver.timeElapsed < 2 && weapon.cooldown <= 0.6f);
    }

    [Fact]
    public void TheKatanaSweepsToAndFroAndHitsAnewEachTime()
    {
        CharState[] monsters = [battle.Dummy(0, 2), battle.Dummy(-2.5f, 1.5f), battle.Dummy(0, -3)];
        battle.Arm(Katana);
        battle.Upgrade("连斩");
        battle.Step();
        var (katana, angles) = (battle.Bullets.Single(), new List<float>());
        while (!katana.IsDisposed)
        {
            angles.Add(Maths.AngleBetween(0, katana.Heading));
            battle.Step();
        }

        // Turns the recorded headings into directions of movement, dropping steps without change.
        // Headings 0, -10, -20, -10, 0, -10 give the signs -1, -1, 1, 1, -1.
        var turns = angles.Zip(angles.Skip(1), (from, to) => Math.Sign(to - from)).Where(sign => sign != 0).ToList();
        // Keeps a sign only where it differs from the one before, so the example above shrinks to
        // -1, 1, -1: three sweeps.
        Assert.Equal([-1, 1, -1], turns.Where((sign, i) => i == 0 || sign != turns[i - 1]));
        // The two monsters in front lose 27 each, which is 9 a sweep if the three blows are equal;
        // the one behind the player is untouched.
        Assert.Equal([73, 73, 100], monsters.Select(monster => monster.resource.hp));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithTheParryCardTheKatanasSweepStrikesDownAShotBesideThePlayer(bool parries)
    {
        battle.Dummy(0, 2, hp: 1000);
        battle.Arm(Katana);
        if (parries)
        {
            battle.Upgrade("见招拆招");
        }

        battle.Step();
        // With speed 0 the enemy's shot hangs at (1.5, 0, 1.5), inside the sweep, so without the
        // card it must still be there 1.5 seconds later.
        var shot = battle.Fire(
            battle.Shot(),
            launcher => (launcher.side, launcher.firePosition, launcher.speed) = (BattleGlobal.EnemySide, new(1.5f, 0, 1.5f), 0));
        battle.Run(1.5);
        Assert.Equal(parries, shot.IsDisposed);
    }

    [Fact]
    public void TheBoomerangGoesOnToTheFirstFreeEnemyAtAnyRange()
    {
        CharState[] monsters = [battle.Dummy(0, 2), battle.Dummy(11, 2)];
        battle.Arm(Boomerang);
        battle.Run(1.5);

        Assert.Equal([92, 92], monsters.Select(monster => monster.resource.hp));
    }

    [Fact]
    public void ThePizzaKnifeTurnsBackOnceAndFaster()
    {
        CharState[] monsters = [battle.Dummy(0, 3), battle.Dummy(0, -4)];
        battle.Arm(PizzaKnife);
        battle.Run(1.6);
        var wheel = battle.Bullets.Single();
        var before = wheel.Position.Z;
        battle.Step();

        // One step lasts 0.02 seconds, so the distance covered in it divided by 0.02 is the speed:
        // from 2.0 to 1.7 would be -15. The minus sign means it is heading back.
        Assert.InRange((wheel.Position.Z - before) / 0.02f, -16.5f, -13);
        Assert.All(monsters, monster => Assert.True(monster.resource.hp < 100));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePansWhirlShowsItsAfterEffectUnlessTheBattleIsOver(bool leaves)
    {
        battle.Dummy(0, 3);
        battle.Arm(BattleGlobal.WeaponPan);
        battle.Upgrade("颠锅绝技");
        battle.Run(0.3);
        Assert.Equal("颠锅", Assert.Single(battle.Areas).model.name);
        if (leaves)
        {
            battle.Leave();
        }

        battle.Run(0.4);
        // The effect appears some time after the whirl's area, so the battle left in between must
        // not show it.
        Assert.Equal(!leaves, battle.Effects.Exists(effect => effect.Name.StartsWith("VfxWeapon_009_Super_02")));
    }

    private BulletStateBubble Blow(params (string Key, float Value)[] parameters)
    {
        var weapon = battle.Arm(BattleGlobal.WeaponBubble);
        // Written before the caller's entries, so a caller could still replace it.
        weapon.extraParams["snakeAngle"] = 0;
        Array.ForEach(parameters, entry => weapon.extraParams[entry.Key] = entry.Value);
        // The parameters must be in place before this step, in which the weapon fires; attacking
        // is then switched off so that lastBullet stays the one bubble under test.
        battle.Step();
        weapon.canAttack = false;
        return (BulletStateBubble)weapon.lastBullet!;
    }

    private BulletStateBubble Trap(params (string Key, float Value)[] parameters)
    {
        var bubble = Blow(parameters);
        battle.RunUntil(() => bubble.state != BulletStateBubble.BubbleState.Shooting, within: 2);
        return bubble;
    }
}
