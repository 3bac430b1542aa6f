using static Battle.Tests.ModelRows;
using static BattleField.WeaponAttributeChange_Val;

namespace Battle.Tests;

public class WeaponChangeTests
{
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
        Assert.Equal(after, Read());
        effect.Disable();
        Assert.Equal(before, Read());

        float Read() => Convert.ToSingle(typeof(WeaponModel).GetField(member)!.GetValue(weapon.model));
    }

    [Theory]
    [InlineData(panSupperAttack, 99, "")]
    [InlineData(panSupperAttack, BattleGlobal.WeaponPan, "superAttack=1 superAttackId=7")]
    [InlineData(peelerSplit, BattleGlobal.WeaponPeeler,
        "destroyOnDivide=7 maxDivideCount=5000 subDivideCount=2 divideBulletId=3")]
    [InlineData(knifeBullet, 99, "")]
    [InlineData(knifeBulletAmount, BattleGlobal.WeaponKnife, "generateCount=1")]
    [InlineData(bulletSendAround, 99, "bulletSendAround=1 bulletSendAroundId=7 bulletSendAroundCt=5000 bulletRushChangePerN=2")]
    [InlineData(juicerFireCD, 99, "fireCD=0.0007")]
    [InlineData(juicerCasterNearBuff, 99, "nearDistance_7=0.5 nearBuffId_7=2 nearEffectId_7=3")]
    public void NamedParametersAreSetOnTheRightKindOfWeapon(WeaponAttributeChange_Val kind, int weaponType, string expected)
    {
        using var battle = new BattleStage();
        var weapon = Armed(battle, weaponType);

        Change(weapon, kind, 7, 5000, 2, 3);

        Assert.Equal(expected, string.Join(" ", weapon.extraParams.Select(entry => $"{entry.Key}={entry.Value}")));
    }

    [Fact]
    public void KnivesShareTheirTimingAndKeepStep()
    {
        using var battle = new BattleStage();
        var knife = Armed(battle, BattleGlobal.WeaponKnife);

        Change(knife, weaponAdd);
        var twin = battle.Player.weapons[1];
        Assert.Equal([knife], battle.Player.GetLvUpWeapons());
        Assert.Equal(8 * MathF.Tau / 4 / 12.4f, twin.cooldown, 3);

        Change(knife, coolDown, BuffEffect.ChangeTypePoint, -5000);
        Assert.Equal((0.75f, 0.75f), (knife.model.coolDown, twin.model.coolDown));

        Change(knife, knifeStick);
        Assert.Equal(9.3f, twin.model.extraDistanceMax, 3);
        Assert.Equal(knife.model.extraSpeed / 8, twin.model.extraSpeed / 9.3f, 3);
    }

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

    private static WeaponObj Armed(BattleStage battle, int weaponType = 99) => battle.Arm(battle.WeaponOf(
        battle.Shot(row => (row.speed, row.distanceMax, row.hitTimes, row.extraStayTime) = (4, 8, 3, 2)), row =>
            row.weaponType = weaponType).id);

    private static BuffEffect Change(WeaponObj weapon, WeaponAttributeChange_Val kind, params int[] arguments)
    {
        List<int> entry = [.. Entry(EffectType.WeaponAttributeChange, kind), .. arguments];
        var effect = new BuffEffect(weapon.owner, weapon.uniqueID, BuffEffect.ResultModeRevert, [entry], null);
        effect.Enable();
        return effect;
    }
}
