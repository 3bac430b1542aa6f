/*
 * Checks when a weapon fires, what it fires and which numbers it fires with. Most tests arm the
 * player on a stage, let steps run and then read the bullets left there along with the weapon's
 * AttackCount. The stage keeps bullets in the order they were fired, so their order and age show
 * the course of a volley. The last tests look at the values behind the shots: how a WeaponModel is
 * put together, when a bullet takes on changed attributes, and how WeaponProperty adds and
 * multiplies.
 */
namespace Battle.Tests;

public class WeaponTests
{
    [Fact]
    public void AVolleySpreadsOverThreeEnemiesAndTheCoolDownRunsFromItsFirstShot()
    {
        using var battle = new BattleStage();
        // Distances of 4, 5 and 6 fix the order in which a search for the nearest enemy should go
        // through them.
        CharState[] enemies = [battle.Dummy(0, 4), battle.Dummy(5, 0), battle.Dummy(-6, 0)];
        var row = battle.WeaponOf(battle.Shot(shot => shot.targetFunc = "GetNearestEnemy"), weapon => weapon.coolDown = 1.5f);
        battle.Arm(row.id).model.multiFireCount = 3;

        battle.Run(1.56);

        // The age of the first bullet minus a bullet's own age tells how much later that one left.
        float[] leftAt = [.. battle.Bullets.Select(bullet => battle.Bullets[0].timeElapsed - bullet.timeElapsed)];
        // The fourth shot comes at 1.5 and not at 1.7, so the cooldown is not counted from the end
        // of the volley. The tolerance absorbs the length of a step.
        Assert.Equal([0, 0.1f, 0.2f, 1.5f], leftAt, (wanted, seen) => MathF.Abs(wanted - seen) < 0.045f);
        Assert.Equal([.. enemies, enemies[0]], battle.Bullets.Select(bullet => bullet.followingTarget));
    }

    /// <summary>
    /// The range is strict: with a distanceMax of 5, an enemy at 4.9 is shot at and one at 5 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(WeaponTags.skipAutoAttack, 2, 0)]
    [InlineData(WeaponTags.muteWhenNoEnemyInRange, 4.9f, 1)]
    [InlineData(WeaponTags.muteWhenNoEnemyInRange, 5, 0)]
    public void TagsHoldAWeaponsFire(int tag, float enemyAt, int shots)
    {
        using var battle = new BattleStage();
        battle.Dummy(0, enemyAt);
        var weapon = battle.Arm(battle.WeaponOf(battle.Shot(shot => shot.distanceMax = 5), row => row.tags = [tag]).id);

        battle.Run(0.5);

        // A weapon that is held back does not count an attack either.
        Assert.Equal((shots, shots), (weapon.AttackCount, battle.Bullets.Count));
    }

    [Fact]
    public void AWeaponThatMayNotAttackDropsTheRestOfItsVolley()
    {
        using var battle = new BattleStage();
        var weapon = battle.Arm(battle.WeaponOf(battle.Shot()).id);
        weapon.model.multiFireCount = 3;

        battle.Step();
        // One step without permission is enough to cancel the two shots still due. Permission is
        // back before the run, so a volley that was merely paused would show up in it.
        weapon.canAttack = false;
        battle.Step();
        weapon.canAttack = true;
        battle.Run(0.9);

        Assert.Single(battle.Bullets);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutABulletOrItsBindPointAShotOnlyCounts(bool hasBullet)
    {
        using var battle = new BattleStage();
        var weapon = battle.Arm(battle.WeaponOf(
            hasBullet ? battle.Shot(shot => shot.bindPoint = "Sk_Tail") : null,
            row => (row.weaponType, row.tags) = (BattleGlobal.WeaponPan, [WeaponTags.muteWhenNoEnemyInRange])).id);
        // A value of 1 makes the pan's extra round due on the very first shot, so the fan is tried
        // without a usable bullet too.
        weapon.extraParams["bulletSendAround"] = weapon.extraParams["bulletRushChangePerN"] = 1;

        var errors = battle.TakeErrors(() => battle.Step());

        Assert.Equal(hasBullet ? ["FireBullet caster no bindPoint: tool, Sk_Tail"] : [], errors);
        Assert.Equal((1, 0), (weapon.AttackCount, battle.Bullets.Count));
    }

    [Fact]
    public void ThePanSwapsEveryThirdBulletAndFansOutEverySecond()
    {
        using var battle = new BattleStage();
        // The fan's row needs the id 10201, because none of the parameters set below names it.
        var (plain, swapped, fan) = (battle.Shot(), battle.Shot(), battle.Add(new BulletConfig { id = 10201 }));
        var pan = battle.Arm(battle.WeaponOf(plain, row => row.weaponType = BattleGlobal.WeaponPan).id);
        (pan.extraParams["bulletNeedChange"], pan.extraParams["bulletNeedChangePerN"]) = (1, 3);
        (pan.extraParams["bulletSendAround"], pan.extraParams["bulletRushChangePerN"]) = (1, 2);
        (pan.extraParams["bulletNeedChangeId"], pan.extraParams["bulletSendAroundCt"]) = (swapped.id, 3);

        battle.Run(2.5);

        // The first shot is plain. The second uses the fan's row for its own bullet and for three
        // more, spaced 360 / 4 = 90 degrees apart. The third is swapped.
        Assert.Equal(
            [(plain, 0), (fan, 0), (fan, 90), (fan, 180), (fan, 270), (swapped, 0)],
            battle.Bullets.Select(bullet => (bullet.model.config, (int)MathF.Round(bullet.fireDegree))));
    }

    [Fact]
    public void AModelGathersTheLevelThePlayerAndTheDevelopment()
    {
        using var battle = new BattleStage();
        var row = battle.WeaponOf(battle.Shot(shot => (shot.distanceMax, shot.hitBack) = (5, 1)));
        var (reach, push) =
            (battle.Add(new WeaponParam { paramKey = "distanceMax" }), battle.Add(new WeaponParam { paramKey = "hitBack" }));
        var second =
            battle.Add(new WeaponLevelUp { attributeMap = { [AttributeType.attack1] = 20 }, extraParam = { [push.id] = 2 } });
        var development = battle.Add(new WeaponDevelopParams { paramConfig = reach, levelEffect = [1, 3] });
        // The level is added to the stored weapon row, and it has to be there before the models
        // are built from it.
        Configs.WeaponData.GetById(row.id)!.weaponlevel.Add(second.id);
        var player = BattleStage.Package((AttributeType.attack1, 4), (AttributeType.hp, 7));

        var own = new WeaponModel(row, player, new GDWeapon { lv = 2, develop = { [development.id] = 2 } }, false);
        var pets = new WeaponModel(row, player, null, true);

        // Level 2 adds its 20 to the player's 4.
        Assert.Equal((24, 7), (own.pkg[AttributeType.attack1], own.pkg[AttributeType.hp]));
        // Development level 2 takes the second levelEffect, 3, so the reach is 5 + 3 = 8 while
        // extraDistanceMax stays 5. The push is 1 from the bullet plus 2 from the level.
        Assert.Equal((8, 5, 3), (own.distanceMax, own.extraDistanceMax, own.hitBack));
        // With the last argument true, the player's attack is passed on but his hit points are
        // not.
        Assert.Equal((4, 0), (pets.pkg[AttributeType.attack1], pets.pkg[AttributeType.hp]));
    }

    [Fact]
    public void ABulletKeepsTheAttackItLeftWithAndARefreshReplacesIt()
    {
        using var battle = new BattleStage();
        var weapon = battle.Arm(battle.WeaponOf(battle.Shot()).id);
        battle.Step();

        weapon.model.pkg.addAttribute(AttributeType.attack1, 5);
        // The attack is fixed on leaving: the weapon now has 15, but the bullet in flight keeps
        // its 10.
        Assert.Equal(10, battle.Bullets.Single().propWhileCast![AttributeType.attack1]);

        weapon.RefreshBullet(false);
        battle.Step();
        // Single shows that the refresh took the old bullet away instead of adding a second one.
        Assert.Equal(15, battle.Bullets.Single().propWhileCast![AttributeType.attack1]);
    }

    [Fact]
    public void PropertiesScaleByRelativeChangesAndRoundToEven()
    {
        static WeaponProperty Of(int attack, float radius = 0, MoveType move = MoveType.ground) =>
            new(0, 0, 0, attack, 0, radius, 0, move);

        // 12.5 rounds to the even 12. A property acts as a relative change, so 1 doubles 10 to 20,
        // and -2 would give -10 but stops at 0.
        Assert.Equal([12, 20, 0], new[] { Of(10) * 1.25f, Of(10) * Of(1), Of(10) * Of(-2) }.Select(result => result.attack));
        Assert.Equal(3, (Of(0, 2) * Of(0, 0.5f)).bodyRadius);
        // The sum takes flying from its second operand, although the first walks.
        Assert.Equal(Of(3, 0, MoveType.fly), Of(1) + Of(2, 0, MoveType.fly));
    }
}
