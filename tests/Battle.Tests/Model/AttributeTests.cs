/*
 * Checks attribute packages: how records and the links between attributes change a value, and that
 * taking them back restores it. Most tests load a small table with Rules, built from Row, Own and
 * Other, and only then create packages, since these take their starting values from it. Each
 * record is known by the serial that adding it returned, and removal needs that serial. The last
 * test uses the game's own table in a real battle.
 */
using CsCheck;
using static BattleField.AttributePackage;
using static BattleField.AttributePackage.EnumAttributeCalculateType;
using static Config.AttributeType;

namespace Battle.Tests;

public class AttributeTests
{
    /// <summary>
    /// Random records are added in one order and removed in another, over links that feed into each
    /// other: attack raises hp, and hpUp multiplies both.
    /// </summary>
    [Fact]
    public void RecordsTakenBackInAnyOrderLeaveALinkedPackageAsItBegan()
    {
        using var stage = new Stage();
        Rules(Row(hp, start: 100), Own(attack, addValue, hp), Own(hpUp, mulValue, hp, attack), Own(defence, mulMinus, hp, hpUp),
            Own(crit, equivalentMulValue, attack), Own(dodge, mulMax, hp));
        AttributeType[] kinds = [hp, attack, hpUp, defence, crit, dodge];
        // The third number only decides the order of removal.
        var record = Gen.Select(Gen.Int[0, kinds.Length - 1].Select(i => kinds[i]), Gen.Int[-8, 8], Gen.Int);

        record.Array[1, 20].Sample(records =>
        {
            var pkg = Create();
            // Quarters between -2 and 2 are exact in binary, so the operands themselves bring in
            // no rounding error.
            var added = records.Select(one => (Serial: pkg.addAttribute(one.Item1, one.Item2 / 4f), Order: one.Item3)).ToList();
            Assert.All(added.OrderBy(one => one.Order), one => Assert.True(pkg.removeAttribute(one.Serial)));
            pkg.forEach((type, value) => Assert.Equal(type == hp ? 100 : 0, value, 3));
            // The package goes back for reuse and the samples run on one thread, because Create
            // and Return are static and work on shared state.
            Return(pkg);
        }, threads: 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LinksApplyInTableOrderWhateverTheOrderOfTheChanges(bool addsFirst)
    {
        using var stage = new Stage();
        Rules(Row(hp, start: 100), Own(attack, addValue, hp), Own(hpUp, mulValue, hp));
        var pkg = Create();
        (AttributeType, float)[] changes = addsFirst ? [(attack, 10), (hpUp, 0.5f)] : [(hpUp, 0.5f), (attack, 10)];

        var serials = changes.Select(change => pkg.addAttribute(change.Item1, change.Item2)).ToList();
        // The addition stands first in the table, so this is (100 + 10) x 1.5. Applied in the
        // order of the changes, the second case would give 100 x 1.5 + 10 = 160.
        Assert.Equal(165, pkg[hp]);

        serials.ForEach(serial => pkg.removeAttribute(serial));
        Assert.Equal(100, pkg[hp]);
    }

    /// <summary>
    /// The row's limits apply to the result: mulValue with -1 would leave 0 and is held at the
    /// minimum of 4. equivalentMulValue with -1 divides by 2 instead of reaching 0.
    /// </summary>
    [Theory]
    [InlineData(mulValue, 0.5f, 15)]
    [InlineData(mulValue, -1, 4)]
    [InlineData(addValue, 3, 13)]
    [InlineData(subValue, 3, 7)]
    [InlineData(mulMax, -0.75f, 5)]
    [InlineData(addMax, -12, 8)]
    [InlineData(equivalentMulValue, -1, 5)]
    [InlineData(mulMin, 2, 12)]
    [InlineData(addMin, 7, 11)]
    [InlineData(mulMinus, 1, 4)]
    public void EachKindOfLinkActsAndIsTakenBack(EnumAttributeCalculateType kind, float operand, float expected)
    {
        using var stage = new Stage();
        Rules(Row(moveSpeed, start: 10, min: 4, max: 20), Own(moveSpeedUp, kind, moveSpeed));
        var pkg = Create();

        var serial = pkg.addAttribute(moveSpeedUp, operand);
        Assert.Equal(expected, pkg[moveSpeed], 4);

        pkg.removeAttribute(serial);
        // Exactly 10 again even where the limit had cut the value, so the limit must not overwrite
        // what the merge is undone from.
        Assert.Equal(10, pkg[moveSpeed]);
    }

    [Fact]
    public void EveryHandleHasItsInverse()
    {
        IAttributeMergeHandle[] handles =
        [
            new MulMergeHandle(), new AddMergeHandle(), new SubMergeHandle(), new MulMaxMergeHandle(), new AddMaxMergeHandle(),
            new EquivalentMulMergeHandle(), new MulMinMergeHandle(), new AddMinMergeHandle(), new MulMinusHandle(),
        ];
        foreach (var handle in handles)
        {
            var (record, link) = (new AttributeData(0, 4, 20), new AttributeData(0));
            record.setBaseValue(10);
            link.setBaseValue(-0.5f);
            // The handles change the record in place through ref, so the comparison needs a copy
            // taken beforehand.
            var before = record.clone();

            handle.onMerge(ref record, ref link);
            // Without this check a handle that does nothing would pass as its own inverse.
            Assert.False(record.ValueEquals(before));
            handle.onReverseMerge(ref record, ref link);
            Assert.True(record.ValueEquals(before), handle.ToString());
        }
    }

    [Fact]
    public void TheLargestRecordCountsAndTheLastOneRemovedLeavesZero()
    {
        using var stage = new Stage();
        Rules(Row(repel, start: 5, rule: EnumAttributeMargeType.max));
        var pkg = Create();

        var three = pkg.addAttribute(repel, 3);
        // The starting value of 5 competes with the records and beats the 3.
        Assert.Equal(5, pkg[repel]);
        var eight = pkg.addAttribute(repel, 8);
        Assert.Equal(8, pkg[repel]);
        pkg.removeAttribute(eight);
        // After a removal only the remaining records compete, so the value is 3 and not the
        // starting 5, and with none left it is 0.
        Assert.Equal(3, pkg[repel]);
        pkg.removeAttribute(three);
        Assert.Equal(0, pkg[repel]);

        // A refused call logs one error and answers with a value the caller can test: -1 for an
        // unknown attribute, false for a serial already removed.
        Assert.Single(stage.TakeErrors(() => Assert.Equal(-1, pkg.addAttribute(132, 1))));
        Assert.Single(stage.TakeErrors(() => Assert.False(pkg.removeAttribute(three))));
    }

    [Fact]
    public void ACloneIsIndependentAndAReturnedPackageIsCleanAndHandedOutOnce()
    {
        using var stage = new Stage();
        Rules(Row(hp, start: 7));
        var pkg = Create();
        var nothing = pkg.addAction(hp, EnumAttributesAction.MUL, 0);
        var copy = pkg.clone();

        // The clone carries the action under the same serial, and removing it there leaves the
        // first package at 0.
        copy.removeAction(hp, nothing);
        Assert.Equal((0, 7), (pkg[hp], copy[hp]));
        Assert.True(PackageCloneTest(pkg));

        Return(pkg);
        // Returned twice on purpose: if the package were then stored twice, two of the 30 created
        // below would be the same one.
        Return(pkg);
        var fresh = Enumerable.Range(0, 30).Select(_ => Create()).ToList();
        Assert.Equal(30, fresh.Distinct().Count());
        Assert.All(fresh, one => Assert.Equal(7, one[hp]));
    }

    /// <summary>
    /// The first package loses 10 and then half to the other's attributes, (100 - 10) x 0.5 = 45.
    /// The other loses everything to a resistance of 1. With own or other, only one of the two is
    /// changed.
    /// </summary>
    [Theory]
    [InlineData(EnumAttributeOpposeMargeType.all, 45, 0)]
    [InlineData(EnumAttributeOpposeMargeType.own, 45, 100)]
    [InlineData(EnumAttributeOpposeMargeType.other, 100, 0)]
    public void OpposingLinksHoldOnlyDuringTheMerge(EnumAttributeOpposeMargeType direction, float first, float second)
    {
        using var stage = new Stage();
        Rules(Row(attack1, start: 100), Other(defence, subValue, attack1), Other(resistance1, mulMinus, attack1));
        var (one, other) = (BattleStage.Package((resistance1, 1)), BattleStage.Package((defence, 10), (resistance1, 0.5f)));

        var during = (0f, 0f);
        // The values are read inside the callback, as the links are undone by the time the call
        // returns.
        handleOpposeMerge(one, other, () => during = (one[attack1], other[attack1]), direction);

        Assert.Equal((first, second), during);
        Assert.Equal((100, 100), (one[attack1], other[attack1]));
    }

    /// <summary>
    /// The critical chance is 0.1 + 0.05 - 0.05 = 0.1, and the two draws lie just on either side of
    /// it. The blow is 13.5, or 33.75 as a critical hit, and the fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 33)]
    [InlineData(0.11f, 13)]
    public void TheGamesFormulaCountsEachOfThePlayersAttributesOnce(float draw, int dealt)
    {
        using var battle = new BattleStage();
        (AttributeType, float)[] gear = [(attack, 6), (atkUp, 0.5f), (crit, 0.1f), (critUp, 0.05f), (critDamageUp, 0.5f)];
        Array.ForEach(gear, entry => battle.Player.property.pkg.addAttribute(entry.Item1, entry.Item2));
        var weapon = battle.Arm(battle.WeaponOf(null).id).model.pkg;
        var enemy = battle.Dummy(0, 3);
        (AttributeType, float)[] armour = [(defence, 4), (allResistancePercent, 0.25f), (critDown, 0.05f)];
        Array.ForEach(armour, entry => enemy.property.pkg.addAttribute(entry.Item1, entry.Item2));
        // Replaces chance with a fixed draw before the damage is dealt, so the case decides
        // whether the blow is critical.
        Rng.Source = new Draws(draw);

        battle.Manager.damageSystem.DoDamage(new DamageInfo(
            battle.Player, enemy, new Damage([attack1], weapon.clone(), enemy.property.pkg.clone(), 1, null, 0), 0,
            [DamageInfoTag.directDamage], 0, 0, 0, DamageType.None));
        battle.Step();

        // A blow of (10 + 6 - 4) x 0.75 x 1.5 that crits 1 time in 10 for 2.5 times as much.
        Assert.Equal(100 - dealt, enemy.resource.hp);
        // Shows that the full attribute table was in use and not a small one loaded by Rules.
        Assert.Equal(110, Configs.AttributeConfig.list.Count);
    }

    /// <summary>
    /// The order of the rows matters, because links are applied in table order.
    /// </summary>
    private static void Rules(params AttributeConfig[] rows) => LoadRules(rows);

    /// <summary>
    /// Limits of a billion either way keep clamping out of tests that do not set their own.
    /// </summary>
    private static AttributeConfig Row(
        AttributeType type, float start = 0, float min = -1e9f, float max = 1e9f, EnumAttributeMargeType rule =
            EnumAttributeMargeType.add) =>
        new() { id = (int)type, defaultValue = start, minValue = min, maxValue = max, mergeType = (int)rule };

    /// <summary>
    /// Changes to this attribute act on the targets within the same package.
    /// </summary>
    private static AttributeConfig Own(AttributeType type, EnumAttributeCalculateType kind, params AttributeType[] targets)
    {
        var row = Row(type);
        (row.linkType, row.attributeMergeType, row.linkTargets) = ((int)EnumAttributeLinkType.own, (int)kind, [.. targets]);
        return row;
    }

    /// <summary>
    /// The same link turned outwards: it acts on the opponent's package, and only while
    /// handleOpposeMerge runs.
    /// </summary>
    private static AttributeConfig Other(AttributeType type, EnumAttributeCalculateType kind, AttributeType target)
    {
        var row = Own(type, kind, target);
        row.linkType = (int)EnumAttributeLinkType.other;
        return row;
    }

    /// <summary>A random source whose every draw between 0 and 1 is the same.</summary>
    private sealed class Draws(float draw) : Random
    {
        public override float NextSingle() => draw;
    }
}
