/*
 * Checks what a WeaponAttributeChange effect does to a weapon's model and extraParams, and what is
 * left once it is disabled. Armed gives the player a weapon with known numbers, Change builds and
 * enables an effect on it, and Read fetches a model field by name. The tests then compare values
 * before, during and after the effect. Kinds differ in how much Disable takes back, so the tables
 * state the reverted value separately.
 */
using static Battle.Tests.ModelRows;
using static BattleField.WeaponAttributeChange_Val;

namespace Battle.Tests;

public class WeaponChangeTests
{
    /// <summary>
    /// The argument 5000 stands for one half, so a speed of 4 becomes 4 + 2 = 6. Three hits would
    /// become 4.5 and end as 4, because the fraction is not kept.
    /// </summary>
    [Theory]
    [InlineData(duration, nameof(WeaponModel.duration), 10, 15)]
    [InlineData(speed, nameof(WeaponModel.speed), 4, 6)]
    [InlineData(distance, nameof(WeaponModel.distanceMax), 8, 12)]
    [InlineData(scale, nameof(WeaponModel.scale), 1, 1.5f)]
    [InlineData(hitTimes, nameof(WeaponModel.hitTimes), 3, 4)]
    [InlineData(sameTargetDelay, nameof(WeaponModel.sameTargetDelay), 99, 148.5f)]
    [InlineData(extraStayTime, nameof(WeaponModel.extraStayTime), 2, 3)]
    public void ANumberGrowsByHalfOfItsRowsAndShrinksBack(
        WeaponAttributeChange_Val kind, string member, float before, float after)
    {
        using var battle = new BattleStage();
        var weapon = Armed(battle);

        var effect = Change(weapon, kind, BuffEffect.ChangeTypeRatio, 5000);
        Assert.Equal(after, Read(weapon, member));
        effect.Disable();
        Assert.Equal(before, Read(weapon, member));
    }

    /// <summary>
    /// The arguments are 7, 5000, 2 and 3 for every row, so the expected text shows which of them
    /// lands under which name. An empty text means that this kind writes nothing on that type of
    /// weapon.
    /// </summary>
    [Theory]
    [InlineData(panSupperAttack, 99, "")]
    [InlineData(panSupperAttack, BattleGlobal.WeaponPan, "superAttack=1 superAttackId=7")]
    [InlineData(peelerSplit, BattleGlobal.WeaponPeeler,
        "destroyOnDivide=7 maxDivideCount=5000 subDivideCount=2 divideBulletId=3")]
    [InlineData(knifeBullet, 99, "")]
    [InlineData(knifeBulletAmount, BattleGlobal.WeaponKnife, "generateCount=1")]
    [InlineData(bulletSendAround, 99, "bulletSendAround=1 bulletSendAroundId=7 bulletSendAroundCt=5000 bulletRushChangePerN=2")]
    [InlineData(knifeBulletId, BattleGlobal.WeaponKnife, "generateId=7")]
    [InlineData(bulletDrag, 99, "dragDistance=7 dragForce=5000")]
    [InlineData(changeBulletIdPerN, 99, "bulletNeedChange=1 bulletNeedChangeId=7 bulletNeedChangePerN=5000")]
    [InlineData(cleaverReturnPlayer, 99, "cleaverReturnPlayer=7")]
    [InlineData(peelerHitBuff, 99, "")]
    [InlineData(peelerHitBuff, BattleGlobal.WeaponPeeler, "hitBuffId=7")]
    [InlineData(juicerFireCD, 99, "fireCD=0.0007")]
    [InlineData(juicerCasterNearBuff, 99, "nearDistance_7=0.5 nearBuffId_7=2 nearEffectId_7=3")]
    public void NamedParametersAreSetOnTheRightKindOfWeapon(WeaponAttributeChange_Val kind, int weaponType, string expected)
    {
        using var battle = new BattleStage();
        var weapon = Armed(battle, weaponType);

        Change(weapon, kind, 7, 5000, 2, 3);

        // The text follows the order in which the parameters are listed, so a change in the order
        // of writing fails the test as well.
        Assert.Equal(expected, string.Join(" ", weapon.extraParams.Select(entry => $"{entry.Key}={entry.Value}")));
    }

    /// <summary>
    /// Ids and counts keep 5000 as it is, while times and scales store 0.5. The last column is the
    /// value after Disable: the first five kinds return to 0 and the others stay as set.
    /// </summary>
    [Theory]
    [InlineData(extraStayScale, "extraStayScale", 0.5f, 0)]
    [InlineData(cleaverAddCatchBuff, "cleaverCatchBuffId", 5000, 0)]
    [InlineData(cleaverAddCatchAoe, "cleaverCatchAoeId", 5000, 0)]
    [InlineData(cleaverReturnOnHit, "cleaverReturnOnHit", 1, 0)]
    [InlineData(cleaverMoveType, "cleaverMoveType", 5000, 0)]
    [InlineData(cleaverCatchCD, "catchCD", 0.5f, 0.5f)]
    [InlineData(juicerAoeOnRemoved, "aoeIdOnRemoved", 5000, 5000)]
    [InlineData(juicerInfiniteAmmo, "infiniteAmmo", 5000, 5000)]
    [InlineData(juicerNormalBullet, "normalBulletId", 5000, 5000)]
    [InlineData(juicerEliteBullet, "eliteBulletId", 5000, 5000)]
    [InlineData(juicerNormalBulletNum, "normalBulletNum", 5000, 5000)]
    [InlineData(juicerEliteBulletNum, "eliteBulletNum", 5000, 5000)]
    [InlineData(juicerAoeOnLaunched, "aoeIdOnLaunched", 5000, 5000)]
    [InlineData(juicerDragAoe, "dragAoeId", 5000, 5000)]
    [InlineData(juicerDragCD, "dragCD", 0.5f, 0.5f)]
    [InlineData(juicerAmmoMax, "ammoMax", 5000, 5000)]
    public void AParameterEndsTheBulletInFlightAndOnlySomeAreTakenBack(
        WeaponAttributeChange_Val kind, string key, float changed, float reverted)
    {
        using var battle = new BattleStage();
        var weapon = Armed(battle);
        // The weapon needs a target in reach before it will fire, and the check below needs a
        // bullet in flight.
        battle.Dummy(0, 6);
        battle.RunUntil(() => weapon.lastBullet.Exists());

        var effect = Change(weapon, kind, 5000);
        // Read before another step runs: the change has already ended the flying bullet and
        // cleared the cooldown, so the next shot can start with the new parameter.
        Assert.Equal((changed, 0, 0), (weapon.extraParams[key], weapon.lastBullet!.duration, weapon.cooldown));
        effect.Disable();
        Assert.Equal(reverted, weapon.extraParams[key]);
    }

    /// <summary>
    /// The first collider argument picks the field: 1 adds to colliderId, 2 to colliderBulletId,
    /// and 3 leaves colliderId alone. Of these settings only the animation speed is taken back by
    /// Disable; the others keep their gain.
    /// </summary>
    [Theory]
    [InlineData(nameof(WeaponModel.colliderId), 7, 7, collider, 1, 7)]
    [InlineData(nameof(WeaponModel.colliderBulletId), 7, 7, collider, 2, 7)]
    [InlineData(nameof(WeaponModel.colliderId), 0, 0, collider, 3, 7)]
    [InlineData(nameof(WeaponModel.hitBack), 7, 7, hitBack, 7)]
    [InlineData(nameof(WeaponModel.bulletAnimationSpeed), 0.5f, 0, bulletAnimationSpeed, 5000)]
    public void ASettingOfTheModelChangesByItsArgument(
        string member, float gain, float kept, WeaponAttributeChange_Val kind, params int[] arguments)
    {
        using var battle = new BattleStage();
        var weapon = Armed(battle);
        // The rows give differences, so they do not depend on the model's starting values.
        var before = Read(weapon, member);

        var effect = Change(weapon, kind, arguments);
        Assert.Equal(before + gain, Read(weapon, member));
        effect.Disable();
        Assert.Equal(before + kept, Read(weapon, member));
    }

    [Fact]
    public void AnotherBulletBringsItsOwnNumbersAndAnUnknownOneChangesNothing()
    {
        using var battle = new BattleStage();
        var weapon = Armed(battle);
        var dart = battle.Shot(row => row.speed = 20);

        Change(weapon, changeBulletId, dart.id);
        // The unknown id comes second, so the dart and its speed of 20 must survive it.
        Change(weapon, changeBulletId, 404);

        Assert.Equal((dart, 20), (weapon.model.bulletConfig, weapon.model.speed));
    }

    [Fact]
    public void AKnifesSparksAddUpByPointsOnly()
    {
        using var battle = new BattleStage();
        var knife = Armed(battle, BattleGlobal.WeaponKnife);

        Change(knife, knifeBullet, BuffEffect.ChangeTypePoint, 2, 10000);
        Change(knife, knifeBullet, BuffEffect.ChangeTypePoint, 1, 10000);
        // The counts of the two point entries add up to 2 + 1 = 3. If the ratio entry counted too,
        // its 9 would show in generateCount.
        Change(knife, knifeBullet, BuffEffect.ChangeTypeRatio, 9, 5000);

        Assert.Equal((3, 0.5f), (knife.extraParams["generateCount"], knife.extraParams["tickTime"]));
    }

    [Fact]
    public void KnivesShareTheirTimingAndKeepStep()
    {
        using var battle = new BattleStage();
        var knife = Armed(battle, BattleGlobal.WeaponKnife);

        Change(knife, weaponAdd);
        var twin = battle.Player.weapons[1];
        // The added knife is a weapon of its own, but only the first is offered for levelling up.
        Assert.Equal([knife], battle.Player.GetLvUpWeapons());
        // The expected wait is a quarter of a circle of radius 8, about 12.57, divided by 12.4,
        // which gives about 1.013 seconds.
        Assert.Equal(8 * MathF.Tau / 4 / 12.4f, twin.cooldown, 3);

        Change(knife, coolDown, BuffEffect.ChangeTypePoint, -5000);
        // The change is made on the first knife only, and both models must show it.
        Assert.Equal((0.75f, 0.75f), (knife.model.coolDown, twin.model.coolDown));

        Change(knife, knifeStick);
        Assert.Equal(9.3f, twin.model.extraDistanceMax, 3);
        // Speed divided by distance has to match: the twin circles at 9.3 instead of 8, so it must
        // be 9.3 / 8 = 1.1625 times as fast to stay in step.
        Assert.Equal(knife.model.extraSpeed / 8, twin.model.extraSpeed / 9.3f, 3);
    }

    /// <summary>
    /// Both forms mean three shots 0.15 seconds apart; the second only has a leading 0. Disable
    /// brings the count back to 1 but leaves the interval.
    /// </summary>
    [Theory]
    [InlineData(3, 1500)]
    [InlineData(0, 3, 1500)]
    public void AVolleysRevertRestoresItsCountOnly(params int[] arguments)
    {
        using var battle = new BattleStage();
        var weapon = Armed(battle);

        var effect = Change(weapon, multiFire, arguments);
        Assert.Equal((3, 0.15f), (weapon.model.multiFireCount, weapon.model.multiFireInterval));
        effect.Disable();
        Assert.Equal((1, 0.15f), (weapon.model.multiFireCount, weapon.model.multiFireInterval));
    }

    /// <summary>
    /// GetField finds public fields only, so a misspelt name or a property throws here. ToSingle
    /// lets whole and fractional fields share one comparison.
    /// </summary>
    private static float Read(WeaponObj weapon, string member) =>
        Convert.ToSingle(typeof(WeaponModel).GetField(member)!.GetValue(weapon.model));

    /// <summary>
    /// These bullet numbers are the "before" values of the tables above: speed 4, distance 8, three
    /// hits and 2 of extra stay. The default type 99 serves as the weapon that is not a pan, peeler
    /// or knife.
    /// </summary>
    private static WeaponObj Armed(BattleStage battle, int weaponType = 99) => battle.Arm(battle.WeaponOf(
        battle.Shot(row => (row.speed, row.distanceMax, row.hitTimes, row.extraStayTime) = (4, 8, 3, 2)), row =>
            row.weaponType = weaponType).id);

    /// <summary>
    /// An entry is the effect type, then the kind, then the arguments in order. Enable is called
    /// directly, so the change can be read without a step, and ResultModeRevert lets Disable undo
    /// what that kind gives back.
    /// </summary>
    private static BuffEffect Change(WeaponObj weapon, WeaponAttributeChange_Val kind, params int[] arguments)
    {
        List<int> entry = [.. Entry(EffectType.WeaponAttributeChange, kind), .. arguments];
        var effect = new BuffEffect(weapon.owner, weapon.uniqueID, BuffEffect.ResultModeRevert, [entry], null);
        effect.Enable();
        return effect;
    }
}
