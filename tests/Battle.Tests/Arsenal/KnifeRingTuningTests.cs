/*
 * Builds a knife ring from rows made for the test, so that its numbers follow from a known reach
 * and knife speed. Ring arms four knives and then the formation that gathers them, and the tests
 * read the ring's fields directly after arming, after a buff or after blows on the player. Tune
 * writes the buff entries, with one amount of 5000 that counts as a half.
 */
using static Battle.Tests.ModelRows;

namespace Battle.Tests;

/// <summary>The knife ring's own numbers: how its knives set off, where it starts, how it slows and how buffs tune it.</summary>
public sealed class KnifeRingTuningTests
{
    private const int Reach = 3;

    /// <summary>
    /// The ring starts at its knives' speed, held between 2 and 7: 5 stays, 10 is cut to 7 and 1 is
    /// raised to 2.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(10, 7)]
    [InlineData(1, 2)]
    public void FourKnivesSetOffAQuarterOfALapApartAtASpeedWithinTheRingsBounds(float knifeSpeed, float ringSpeed)
    {
        using var battle = new BattleStage();

        var ring = Ring(battle, knifeSpeed);

        // At speed 5 a lap of radius 3 takes 6 * pi / 5 = 3.77 seconds, so the cooldowns are 0,
        // 0.942, 1.885 and 2.827. Both sides are rounded to three places to absorb float error.
        var lap = Reach * 2 * MathF.PI / ringSpeed;
        Assert.Equal(ringSpeed, ring.currentSpeed);
        Assert.Equal(
            [0, MathF.Round(lap / 4, 3), MathF.Round(lap / 2, 3), MathF.Round(lap * 3 / 4, 3)],
            ring.subWeapons.Select(knife => MathF.Round(knife.cooldown, 3)));
    }

    [Fact]
    public void ABuffTunesTheRingByItsCodesAndEachBlowOnTheCookSlowsIt()
    {
        using var battle = new BattleStage();
        var ring = Ring(battle, 5);
        var tuning = battle.BuffOn(
            BuffTriggerType.OnCreate,
            Tune(KnifeRingChange.MaxSpeed, BuffEffect.ChangeTypeRatio),
            Tune(KnifeRingChange.HurtSpeedLost, BuffEffect.ChangeTypePoint),
            Tune(KnifeRingChange.Acceleration, BuffEffect.ChangeTypeReplace),
            Tune(KnifeRingChange.WindDamage, BuffEffect.ChangeTypeRatio));

        battle.Player.AddBuff(tuning.id, battle.Player, 0, ring.uniqueID);
        // The ratio makes the top speed 7 * 1.5 = 10.5, and the point change makes the loss 1.5 +
        // 0.5 = 2.
        Assert.Equal((10.5f, 2f, 0.2f, 1.5f), (ring.maxSpeed, ring.hurtSpeedLost, ring.speedAcc, ring.windExtraDamageRatio));

        // With the loss now 2, the first blow takes the speed from 5 to 3. The second would leave
        // 1, so it stops at the least speed of 2.
        battle.Hit(battle.Player, 1);
        battle.Step();
        Assert.Equal(3, ring.currentSpeed);
        // Ends the immunity that follows a blow, so that the second one counts too.
        battle.Player.SetImmuneTime(0);
        battle.Hit(battle.Player, 1);
        battle.Step();
        Assert.Equal(ring.minSpeed, ring.currentSpeed);
    }

    [Fact]
    public void TheCooksTipShowsHowFarTheRingIsAboveItsLeastSpeedInTenthsAndAsAFill()
    {
        using var battle = new BattleStage();
        var ring = Ring(battle, 5);
        var panel = battle.Manager.mainUI!.playerInfoTip.xiaoDaoLianHuaInfo;

        // Each blow on the cook takes 1.5 off the ring's speed of 5, down to its least of 2.
        foreach (var (blows, shown, fill) in new[] { (0, "30", 0.584f), (1, "15", 0.317f), (1, "0", 0.05f) })
        {
            battle.Player.SetImmuneTime(0);
            battle.Hit(battle.Player, blows);
            battle.Step();
            Assert.True(panel.Node.ActiveInTree);
            Assert.Equal(shown, string.Concat(Digits(panel)));
            // The fill is 0.05 + 0.89 * (speed - 2) / (7 - 2): 0.584 at speed 5, 0.317 at 3.5, and
            // 0.05 at 2, so the bar is not empty even at the least speed.
            Assert.Equal(fill, panel.imageSpeedBar.FillAmount, 3);
        }

        Assert.Equal(ring.minSpeed, ring.currentSpeed);

        // Reads a digit from the last character of its sprite's name and passes over hidden
        // digits, so 0 reads as "0" without leading zeros.
        static IEnumerable<string> Digits(FormationInfoXiaoDaoLianHua panel) =>
            new[] { panel.imageSpeedNumber1, panel.imageSpeedNumber2, panel.imageSpeedNumber3 }
                .Where(digit => digit.Node.Active).Select(digit => digit.Sprite!.Name[^1..]);
    }

    /// <summary>A change of half a unit, or of half the number that the ring starts with.</summary>
    private static List<int> Tune(KnifeRingChange change, int changeType) =>
        Entry(EffectType.WeaponFormationEffect, BattleGlobal.WeaponFormXiaoDaoLianHua, change, changeType, 5000);

    /// <summary>Four knives of a reach of 3 and that speed, and then the ring that takes them over.</summary>
    private static WeaponFormationXiaoDaoLianHua Ring(BattleStage battle, float knifeSpeed)
    {
        // The knives must be carried before the formation is armed, because the cooldowns that the
        // tests read belong to the knives it finds then.
        var knife = battle.WeaponOf(
            battle.Shot(row => (row.distanceMax, row.speed) = (Reach, knifeSpeed)), row => row.weaponType = BattleGlobal.WeaponKnife);
        for (var i = 0; i < 4; i++)
        {
            battle.Arm(knife.id);
        }

        var formation = battle.WeaponOf(
            null, row => (row.weaponType, row.groupType) = (BattleGlobal.WeaponFormXiaoDaoLianHua, 2));
        return (WeaponFormationXiaoDaoLianHua)battle.Arm(formation.id);
    }
}
