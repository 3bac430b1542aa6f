/*
 * Checks that the difference between two role records, merged into the first, yields the second,
 * and pins the exact text of a small one. Invent builds random records by reflection, and Merge
 * applies a difference by way of its encoded form.
 */
using System.Collections;
using CsCheck;

namespace Server.Tests;

public sealed class RoleDifferenceTests
{
    [Fact]
    public void MergingTheDifferenceIntoOneRecordGivesTheOther() => Gen.Int.Sample(
        seed =>
        {
            // Both records come from the one seed, so a seed that fails builds the same pair
            // again.
            var random = new Random(seed);
            var (before, after) = ((GDRole)Invent(typeof(GDRole), random), (GDRole)Invent(typeof(GDRole), random));
            Assert.Empty(RoleDifference.Between(before, before));

            // The difference is worked out before Merge writes into before, which from here on
            // should equal after.
            Merge(RoleDifference.Between(before, after), before);

            Assert.Equal(Canonical.Of(after), Canonical.Of(before));
        },
        iter: 1000);

    [Fact]
    public void OnlyChangesAreSentAndEventsFindThePlainMembersInPlace()
    {
        // The unchanged diamond is left out, but lastEnergyRecoverTime is expected though it is 70
        // on both sides. Item 1 exists only in before, so its removal is sent as null.
        var before = new GDRole { coin = 5, diamond = 9, energy = 3, lastEnergyRecoverTime = 70 };
        var after = new GDRole { coin = 6, diamond = 9, energy = 2, lastEnergyRecoverTime = 70, curWeaponBag = 4 };
        before.items[1] = new GDItem();

        Assert.Equal(
            """{"curWeaponBag":4,"lastEnergyRecoverTime":70,"coin":6,"energy":2,"items":{"1":null}}""",
            DreeUtils.Q2J(RoleDifference.Between(before, after)));
    }

    [Fact]
    public void ADailyCounterThatTheClientRestartedIsOverwrittenWhole()
    {
        static GDRole With(long time, int num) =>
            new() { dailyCounter = { [EMDailyCounterType.levelDropDiamond] = new() { time = time, num = num } } };
        var client = With(time: 2, num: 0);

        // num is 5 on both sides and only time differs, so a difference of single members would
        // leave the client's 0 standing. The counter has to be sent whole.
        Merge(RoleDifference.Between(With(time: 1, num: 5), With(time: 3, num: 5)), client);

        Assert.Equal(5, client.dailyCounter[EMDailyCounterType.levelDropDiamond].num);
    }

    private static void Merge(DreeDocument difference, GDRole role) =>
        DreeUtils.D2O(DreeUtils.Q2D(difference), role, typeof(GDRole));

    // Few distinct values, so that two records agree in many places and share many keys.
    private static object Invent(Type type, Random random)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
        {
            return DreeUtils.Q2O(random.Next(3), null, type)!;
        }

        // A list or dictionary gets up to three entries. Only the cast that fits does anything,
        // and a repeated key overwrites, so a dictionary may end up with fewer.
        var made = Activator.CreateInstance(type)!;
        var parts = type.GenericTypeArguments;
        for (var count = parts.Length > 0 ? random.Next(4) : 0; count > 0; count--)
        {
            (made as IList)?.Add(Invent(parts[0], random));
            (made as IDictionary)?[Invent(parts[0], random)] = Invent(parts[1], random);
        }

        // This recurses through public fields, so a type with a field of its own type would never
        // end.
        Array.ForEach(type.GetFields(), member => member.SetValue(made, Invent(member.FieldType, random)));
        return made;
    }
}
