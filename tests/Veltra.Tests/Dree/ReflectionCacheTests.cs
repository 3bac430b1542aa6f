/*
 * Checks which members TypeInfo lists for a type, in what order, and how its accessors and
 * constructors behave. Base and Derived supply the awkward cases: private accessors, a readonly
 * field and two members that share a name.
 */
using Veltra.Reflect;

namespace Veltra.Tests;

public class ReflectionCacheTests
{
    [Fact]
    public void PropertiesComeBeforeFieldsAndOwnMembersBeforeInheritedOnes()
    {
        var members = TypeInfo.Of<Derived>().props;

        // The property ID becomes "iD" and hides the field of that name. Static and internal
        // members and the indexer are left out.
        Assert.Equal(["iD", "fixed", "inherited", "own", "baseField"], members.Select(member => member.name));
        Assert.All(members, member => Assert.True(member.canRead));
        Assert.Equal(["fixed"], members.Where(member => !member.canWrite).Select(member => member.name));
    }

    [Fact]
    public void AccessorsReachPrivateHalvesAndRefuseOtherTypes()
    {
        var type = TypeInfo.Of(typeof(Derived).FullName!)!;
        var target = type.New()!;
        foreach (var member in type.props)
        {
            member.SetValue(target, 3);
        }

        // Setting "fixed" did nothing and raised no error, so it still gives 1. The readonly field
        // and the property with a private setter both took the 3.
        Assert.Equal([3, 1, 3, 3, 3], type.props.Select(member => member.GetValue(target)));
        // Accessors don't convert: a string for an int member is refused.
        Assert.Throws<InvalidCastException>(() => type["iD"]!.SetValue(target, "3"));
    }

    [Fact]
    public void WhatCannotBeFoundOrMadeIsNothing()
    {
        Assert.Null(TypeInfo.Of("No.Such.Type"));
        // string has no constructor without parameters, so there is nothing to call.
        Assert.Null(TypeInfo.Of<string>().New());
        Assert.Null(TypeInfo.Of<System.Collections.ArrayList>().New1(8));
        Assert.Equal(8, Assert.IsType<List<int>>(TypeInfo.Of<List<int>>().New1(8)).Capacity);
    }

    public class Base
    {
        public int baseField;

        public int Inherited { get; private set; }
    }

    public sealed class Derived : Base
    {
        public readonly int own;
        public int iD;

        public static int Shared => 0;

        public int ID { private get; set; }

        public int Fixed => 1;

        internal int Hidden { get; set; }

        public int this[int index] => index;
    }
}
