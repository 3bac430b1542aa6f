/*
 * Checks how a DreeValue of one kind reads as another, and how documents and arrays keep their
 * contents while they are edited. A table of values and expected readings drives one theory. The
 * facts build values by conversion, constructor or J2Q, and compare documents and arrays mainly
 * through their JSON text.
 */
namespace Veltra.Tests;

public class DreeValueTests
{
    private static readonly DateTime OneSecond = DateTime.UnixEpoch.AddSeconds(1);

    /// <summary>
    /// A row is a value, then its int, long, boolean and string readings. uint.MaxValue is kept as
    /// a signed 32-bit int, so even its long reading is -1. The long 4294967297 (2^32 + 1) wraps to
    /// 1 as an int, while the same digits as text give 0.
    /// </summary>
    public static TheoryData<DreeValue, int, long, bool, string> Conversions => new()
    {
        { DreeNull.Null, 0, 0, false, "" },
        { uint.MaxValue, -1, -1, true, "-1" },
        { 4294967297L, 1, 4294967297, true, "4294967297" },
        { -2.7, -2, -2, true, "-2.7" },
        { true, 1, 1, true, "true" },
        { " 42 ", 42, 42, true, " 42 " },
        { "12abc", 0, 0, true, "12abc" },
        { "4294967297", 0, 4294967297, true, "4294967297" },
        { "False", 0, 0, false, "False" },
        { "0", 0, 0, false, "0" },
        { new byte[] { 1, 2, 3 }, 0, 0, false, "AQID" },
        { OneSecond, 1000, 1000, true, "1000" },
        { DayOfWeek.Friday, 5, 5, true, "5" },
    };

    [Theory]
    [MemberData(nameof(Conversions), DisableDiscoveryEnumeration = true)]
    public void EveryKindConvertsToEveryOther(DreeValue value, int asInt, long asLong, bool asBoolean, string asString) =>
        Assert.Equal((asInt, asLong, asBoolean, asString), (value.AsInt, value.AsLong, value.AsBoolean, value.AsString));

    [Fact]
    public void TextsGiveBytesNumbersAndTimesWhenTheyCan()
    {
        Assert.Equal([1, 2, 3], new DreeString("AQID").AsBinary!);
        Assert.Null(new DreeString("not base64!").AsBinary);
        Assert.Equal(1234.5, new DreeString("1,234.5").AsDouble);
        Assert.Equal(OneSecond, new DreeString("1000").AsDateTime);
        // The number counts milliseconds from the Unix epoch, and long.MaxValue of them lies far
        // past the last DateTime.
        Assert.Throws<ArgumentOutOfRangeException>(() => new DreeLong(long.MaxValue).AsDateTime);
        Assert.True(((DreeValue)(string?)null).IsNull);
        Assert.True(((DreeString)(string?)null).IsString);
    }

    [Fact]
    public void ADocumentKeepsPositionsThroughSettingAndRemoving()
    {
        // The initializer assigns in order, so the second "b" overwrites 2 in place and stays
        // ahead of "c".
        var document = new DreeDocument { ["a"] = 1, ["b"] = 2, ["c"] = null, ["b"] = 4 };
        document.Remove("a");

        Assert.Equal("""{"b":4,"c":null}""", document.ToString());
        // The fallback 5 serves both the null held under "c" and the removed "a".
        Assert.Equal((4, 0, 5), (document.GetInt("b"), document.GetInt("c", 5), document.GetInt("a", 5)));
        Assert.Equal("\"b\": 4", document[0].ToString());
    }

    [Fact]
    public void MergingRemovesOnNullAndDescendsIntoDocuments()
    {
        var document = DreeUtils.J2Q("""{"x":{"b":2,"c":3},"y":1,"z":1}""").AsDocument!;

        // Inside "x" the null drops b, c stays and a is appended. A document replaces the plain 1
        // under "y", and a null value removes "z" itself.
        document.Merge("x", DreeUtils.J2Q("""{"a":1,"b":null}""")).Merge("y", new DreeDocument()).Merge("z", DreeNull.Null);

        Assert.Equal("""{"x":{"c":3,"a":1},"y":{}}""", document.ToString());
    }

    [Fact]
    public void AnArrayPadsItselfWithNull()
    {
        var array = new DreeArray { [2] = 7 };

        Assert.Equal("[null,null,7]", array.ToString());
        // Reading past the end gives null and doesn't grow the array; only a negative index
        // throws.
        Assert.Null(array[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => array[-1] = 1);
    }
}
