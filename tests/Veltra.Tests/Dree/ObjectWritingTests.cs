/*
 * Checks how objects are written as bytes and as JSON. Known encodings fix the byte format, and
 * random samples require the direct writers O2D and O2J to match the longer way through a tree.
 * The rest covers omitted nulls, member attributes, objects that convert themselves and the debug
 * check for repeated objects.
 */
using System.Collections.Concurrent;
using CsCheck;
using static Veltra.Tests.DreeSamples;

namespace Veltra.Tests;

public class ObjectWritingTests
{
    /// <summary>
    /// In the second row, 08 02 opens a document of two entries, since the null member is left out.
    /// 05 01 61 is the key "a" with its length, and 01 01 00 00 00 is the int 1, lowest byte first.
    /// In the last row the enum key is written as the text "2".
    /// </summary>
    public static TheoryData<object?, string> Encodings => new()
    {
        { null, "00" },
        { new { a = 1, missing = (string?)null, b = "x" }, "08 02 05 01 61 01 01 00 00 00 05 01 62 05 01 78" },
        { new List<int> { 1, 2 }, "09 02 01 01 00 00 00 01 02 00 00 00" },
        { 5L, "02 05 00 00 00 00 00 00 00" },
        { uint.MaxValue, "01 FF FF FF FF" },
        { new OrderedDictionary<DayOfWeek, bool> { [DayOfWeek.Tuesday] = true }, "08 01 05 01 32 06 01" },
    };

    [Theory]
    [MemberData(nameof(Encodings), DisableDiscoveryEnumeration = true)]
    public void ObjectsHaveTheirKnownBytes(object? value, string hex) => Assert.Equal(Hex(hex), DreeUtils.O2D(value));

    [Fact]
    public void TheDirectWritersAgreeWithTheTree() => Gen.Select(Objects, Gen.Bool, Gen.Bool).Sample((sample, omit, format) =>
    {
        var options = new O2QConfig { omitempty = omit };
        var tree = DreeUtils.O2Q(sample, options);

        // The output must be identical byte for byte, so a change to a direct writer needs the
        // same change in the tree path.
        Assert.Equal(DreeUtils.Q2D(tree), DreeUtils.O2D(sample, options));
        Assert.Equal(DreeUtils.Q2J(tree, format), DreeUtils.O2J(sample, new O2JConfig { omitempty = omit, format = format }));
    }, iter: 500, threads: 4);

    [Fact]
    public void OnlyTheDirectWriterKeepsTheDateTimeTag()
    {
        var time = DateTime.UnixEpoch.AddSeconds(1);

        // 1000 milliseconds is 0x03E8. The direct writer tags it 0A, while the tree holds a plain
        // long, tag 02.
        Assert.Equal(Hex("0A E8 03 00 00 00 00 00 00"), DreeUtils.O2D(time));
        Assert.Equal(Hex("02 E8 03 00 00 00 00 00 00"), DreeUtils.Q2D(DreeUtils.O2Q(time)));
        Assert.Equal("1000", DreeUtils.O2J(time));
        Assert.Equal(time, DreeUtils.D2O<DateTime>(DreeUtils.O2D(time)));
    }

    [Fact]
    public void OnlyMissingMembersAreOmitted()
    {
        var record = new { count = 0, name = "", note = (string?)null, ok = false, list = new[] { "a", null } };

        // Zero, empty text and false are values and stay. The null in the list stays too, as
        // dropping it would shift later items.
        Assert.Equal("""{"count":0,"name":"","ok":false,"list":["a",null]}""", DreeUtils.O2J(record));
        // A config passed explicitly has omitempty off unless it is set, unlike the call without
        // one.
        Assert.Contains("\"note\":null", DreeUtils.O2J(record, new O2JConfig()));
    }

    [Fact]
    public void AnAliasRenamesBothWaysAndAnIgnoredMemberIsStillRead()
    {
        var record = DreeUtils.J2O<Annotated>("""{"n":1,"number":2,"secret":3}""")!;

        // With the alias, "number" is no longer a known name, so its 2 is passed over.
        Assert.Equal((1, 3), (record.number, record.secret));
        Assert.Equal("""{"n":1}""", DreeUtils.O2J(record));
    }

    [Fact]
    public void AnObjectCanConvertItself()
    {
        var list = new List<Converter> { new() { value = 4 } };

        // What ToDree returns is written compactly, even inside indented output.
        Assert.Equal("[\n  [4]\n]", DreeUtils.O2J(list, format: true));
        Assert.Equal(4, DreeUtils.D2O<List<Converter>>(DreeUtils.O2D(list))![0].value);
        Assert.Equal(4, DreeUtils.Q2O<List<Converter>>(DreeUtils.O2Q(list))![0].value);
    }

    [Fact]
    public void UnderDebugAnObjectMetAgainIsLoggedAndWrittenAsNull()
    {
        var shared = new Annotated();
        // Log.Written is static and may also be raised from other threads, hence the concurrent
        // bag. Assert.Single below counts only the expected message.
        var logged = new ConcurrentBag<string>();
        void Listen(LogEntry entry) => logged.Add(entry.Message);

        Log.Written += Listen;
        // The object is shared, not cyclic, yet its second occurrence becomes null. Debug output
        // can therefore differ from normal output.
        var json = DreeUtils.O2J(new { a = shared, b = shared }, new O2JConfig { debug = true });
        Log.Written -= Listen;

        Assert.Equal("""{"a":{"n":0},"b":null}""", json);
        Assert.Single(logged, $"recursion detected: {shared}");
    }

    public sealed class Annotated
    {
        [DreeProp(alias = "n")] public int number;
        [DreeProp(ignore = true)] public int secret;
    }

    public sealed class Converter : IDree
    {
        public int value;

        public DreeValue ToDree(O2QContext ctx) => new DreeArray { value };

        /// <summary>
        /// Must mirror ToDree, which puts the number first in an array.
        /// </summary>
        public void FromDree(DreeValue v) => value = v.AsArray![0]!.AsInt;
    }
}
