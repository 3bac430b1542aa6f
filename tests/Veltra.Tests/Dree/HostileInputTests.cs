/*
 * Feeds malformed, truncated and self-containing input to the codecs and checks that it ends in a
 * FormatException or an ArgumentOutOfRangeException, without large allocations. Readers lists
 * decoding calls for different target types, and Attempt runs one of them while measuring what it
 * allocates. AssertAllFail demands the same error from each reader, whereas the random test also
 * accepts a decoded value.
 */
using CsCheck;
using static Veltra.Tests.DreeSamples;

namespace Veltra.Tests;

public class HostileInputTests
{
    /// <summary>
    /// Counts are stored seven bits per byte, lowest first. Four times seven set bits plus 7
    /// &lt;&lt; 28 make 2147483647, the largest int.
    /// </summary>
    private const string Huge = "FF FF FF FF 07";
    /// <summary>
    /// The same encoding of 0xFFFFFFFA, which is -6 as a signed int.
    /// </summary>
    private const string MinusSix = "FA FF FF FF 0F";

    /// <summary>
    /// The target types differ so that the same bytes pass through tree, object, collection, text
    /// and number reading, including targets that don't fit the data.
    /// </summary>
    private static readonly Action<byte[]>[] Readers =
    [
        bytes => DreeUtils.D2Q(bytes),
        bytes => DreeUtils.D2J(bytes),
        bytes => DreeUtils.D2O<Sample>(bytes),
        bytes => DreeUtils.D2O<Sample[]>(bytes),
        bytes => DreeUtils.D2O<List<List<int>>>(bytes),
        bytes => DreeUtils.D2O<Dictionary<string, Sample>>(bytes),
        bytes => DreeUtils.D2O<string>(bytes),
        bytes => DreeUtils.D2O<int>(bytes),
    ];

    /// <summary>
    /// Beside the bad counts stand empty input and an int (tag 01) with only two of its four bytes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("01 05 00")]
    [InlineData("05" + Huge)]
    [InlineData("07" + Huge)]
    [InlineData("08" + Huge)]
    [InlineData("09" + Huge)]
    [InlineData("07" + MinusSix)]
    [InlineData("08" + MinusSix)]
    [InlineData("09" + MinusSix)]
    public void ACountOutsideTheBytesIsOutOfRange(string hex) => AssertAllFail<ArgumentOutOfRangeException>(Hex(hex));

    [Fact]
    public void AReferenceOutsideTheStringTableIsOutOfRange() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => DreeUtils.D2Q(Hex("63 00")));

    [Fact]
    public void NestedArraysCannotEachClaimAllTheBytes() =>
        AssertAllFail<ArgumentOutOfRangeException>(Hex(Repeat("09 A0 8D 06", 200) + Repeat("00", 100_000)));

    /// <summary>
    /// In order: a count that still continues after its fifth byte, nesting through arrays, nesting
    /// through a "children" key, and a document or an array where a key must stand. The expected
    /// message part shows which check stopped the reader.
    /// </summary>
    [Theory]
    [InlineData("09 80 80 80 80 80 01", 1, "Format_Bad7BitInt32")]
    [InlineData("09 01", 100_000, "nested")]
    [InlineData("08 01 05 08 63 68 69 6C 64 72 65 6E 09 01", 100_000, "nested")]
    [InlineData("08 01", 40, "key")]
    [InlineData("08 01 09 00", 1, "key")]
    public void MalformedBytesAreAFormatError(string hex, int times, string message) =>
        AssertAllFail<FormatException>(Hex(Repeat(hex, times) + Repeat("00", 50)), message);

    [Fact]
    public void ReferencesCannotBlowUpAContainerThatIsReadAsText()
    {
        var text = new string('a', 10_000);
        // Written out as text, the first list would have 100 million characters. In the second,
        // each pair has only 20,000, but a thousand pairs add up to 20 million.
        var (one, many) = (Enumerable.Repeat(text, 10_000).ToList(), Enumerable.Repeat(new[] { text, text }, 1000).ToList());

        Assert.IsType<FormatException>(Attempt(bytes => DreeUtils.D2O<string>(bytes), DreeUtils.O2D(one)));
        Assert.Throws<FormatException>(() => DreeUtils.D2O<List<string>>(DreeUtils.O2D(many)));

        // Read as what they are, the texts are shared and cost nothing.
        Assert.Equal(one, DreeUtils.D2O<List<string>>(DreeUtils.O2D(one)));
        Assert.Equal("""["a","a"]""", DreeUtils.D2O<string>(Hex("09 02 05 01 61 63 00")));
    }

    [Fact]
    public void EndlessNestingIsAFormatErrorInEveryDirection()
    {
        var record = new Sample();
        // Record and tree each contain themselves, so only a depth limit can end the walk. A stack
        // overflow could not be caught and would end the test process.
        record.children = [record];
        var tree = new DreeDocument();
        tree["children"] = new DreeArray { tree };

        Assert.Throws<FormatException>(() => DreeUtils.J2Q(Repeat("[", 100_000)));
        Assert.Throws<FormatException>(() => DreeUtils.Q2D(tree));
        Assert.Throws<FormatException>(() => DreeUtils.Q2J(tree));
        Assert.Throws<FormatException>(() => DreeUtils.Q2O<Sample>(tree));
        Assert.Throws<FormatException>(() => DreeUtils.O2D(record));

        // The pooled codecs have forgotten how deep they were.
        var deep = Repeat("[", 256) + Repeat("]", 256);
        // 256 levels must therefore be within the limit for parsing, encoding, decoding and
        // writing alike.
        Assert.Equal(deep, DreeUtils.D2J(DreeUtils.Q2D(DreeUtils.J2Q(deep))));
    }

    [Fact]
    public void DamagedBytesGiveAValueOrACleanError()
    {
        // Small numbers and the string reference tag are favoured because they often form valid
        // tags and counts, which takes the readers deeper than evenly random bytes would.
        var likelyBytes = Gen.OneOf(Gen.Byte, Gen.Byte[0, 10], Gen.Const((byte)DreeTypes.StringRef));
        var encodings = Objects.Select(sample => DreeUtils.O2D(sample));
        // The remainder is always below the length, so at least the last byte is cut off.
        var truncated = Gen.Select(encodings, Gen.Int[0, 9999], (bytes, at) => bytes[..(at % bytes.Length)]);
        var mutated = Gen.Select(encodings, Gen.Select(Gen.Int[0, 9999], likelyBytes).Array[1, 4], (bytes, changes) =>
        {
            Array.ForEach(changes, change => bytes[change.Item1 % bytes.Length] = change.Item2);
            return bytes;
        });

        Gen.OneOf(truncated, mutated, likelyBytes.Array[0, 100]).Sample(
            bytes => Readers.All(read => Attempt(read, bytes) is null or FormatException or ArgumentOutOfRangeException),
            iter: 3000);
    }

    /// <summary>
    /// IsType accepts the exact exception type only, not a subclass. The default empty message is
    /// contained in any message.
    /// </summary>
    private static void AssertAllFail<TError>(byte[] bytes, string message = "")
        where TError : Exception =>
        Assert.All(Readers, read => Assert.Contains(message, Assert.IsType<TError>(Attempt(read, bytes)).Message));

    /// <summary>
    /// Returns the exception, or null when the read succeeds. The allocation count belongs to the
    /// current thread, so samples running in parallel don't disturb it; more than 4 MiB fails the
    /// test at once.
    /// </summary>
    private static Exception? Attempt(Action<byte[]> read, byte[] bytes)
    {
        const int Allowance = 4 << 20;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Record.Exception(() => read(bytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Allowance);
        return error;
    }
}
