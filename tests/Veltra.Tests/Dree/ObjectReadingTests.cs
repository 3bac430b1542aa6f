/*
 * Checks how data is read into objects, both from bytes with D2O and from a tree with Q2O, and
 * that the two agree. Read takes JSON text and sends it down either path into an existing target.
 * Role notes which of its setters ran, so the tests can tell an update in place from a
 * replacement. Random samples compare the readers more widely, and the last test covers the type
 * name that a tree may carry.
 */
using CsCheck;
using Veltra.Reflect;
using static Veltra.Tests.DreeSamples;

namespace Veltra.Tests;

public class ObjectReadingTests
{
    /// <summary>
    /// Under "items", key 2 is updated, 3 is removed by null and 4 is new. Key 1 isn't mentioned,
    /// which separates a merge from a replacement.
    /// </summary>
    private const string Changes = """{"coin":7,"items":{"2":{"count":4},"3":null,"4":{}},"guide":[5]}""";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMergeFillsTheSameObjectsAndRunsEachSetterOnce(bool binary)
    {
        var role = new Role();
        // These references are taken before the read, so that Assert.Same can show the objects
        // were filled and not exchanged.
        var (items, entry, guide) = (role.items, role.items[2], role.guide);

        Read(Changes, role, binary);

        Assert.Equal(["Coin", "Items", "Guide"], role.changes);
        Assert.Same(items, role.items);
        Assert.Same(entry, role.items[2]);
        Assert.Same(guide, role.guide);
        // A merge keeps key 1, yet the list holds just [5], so list contents are replaced inside
        // the same list. The total is 2 + 4 + 0.
        Assert.Equal(
            """{"coin":7,"items":{"1":{"count":2},"2":{"count":4},"4":{"count":0}},"guide":[5],"total":6,"name":"cook"}""",
            DreeUtils.O2J(role));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReplacingMakesTheTopLevelAnew(bool binary)
    {
        var role = new Role();
        var (items, guide) = (role.items, role.guide);

        Read(Changes, role, binary, replace: true);

        Assert.Equal([2, 4], role.items.Keys);
        // The old list still holds its numbers, so role.guide must now be another object.
        Assert.Equal([1, 2], guide);
        // When the dictionary is itself the target, it stays the same object and its entries are
        // replaced. The key "x" is no number and becomes 0.
        Assert.Same(items, Read("""{"9":{},"x":{}}""", items, binary, replace: true));
        Assert.Equal([9, 0], items.Keys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MismatchedUnknownAndReadOnlyMembersDoNotDisturbTheRest(bool binary)
    {
        var role = new Role { extra = [] };

        // "total" has no setter, and its array must be consumed whole or the byte reader would
        // lose its place for the members after it. The text "12" converts to an int, null makes
        // the string empty, and a document offered to the list leaves null.
        Read("""{"Coin":1,"total":["skipped"],"coin":"12","name":null,"guide":{"skipped":1},"extra":null}""", role, binary);

        Assert.Equal((12, ""), (role.coin, role.name));
        Assert.Null(role.guide);
        Assert.Null(role.extra);
    }

    [Fact]
    public void RandomObjectsSurviveBothReaders() => Objects.Sample(sample =>
    {
        var bytes = DreeUtils.O2D(sample);

        // Comparing encodings tells whether two samples are equal member by member, without
        // relying on an Equals of Sample.
        Assert.Equal(bytes, DreeUtils.O2D(DreeUtils.D2O<Sample>(bytes)));
        Assert.Equal(bytes, DreeUtils.O2D(DreeUtils.Q2O<Sample>(DreeUtils.O2Q(sample))));
    }, iter: 500, threads: 4);

    [Fact]
    public void BothReadersMakeTheSameOfAnyValue() => Trees.Sample(value =>
    {
        var document = new DreeDocument();
        foreach (var member in TypeInfo.Of<Sample>().props)
        {
            // The same random value goes under each member name, so it meets every member type of
            // Sample and often doesn't fit.
            document[member.name] = value;
        }

        var fromBytes = DreeUtils.D2O<Sample>(DreeUtils.Q2D(document));
        Assert.Equal(DreeUtils.O2D(DreeUtils.Q2O<Sample>(document)), DreeUtils.O2D(fromBytes));
    }, iter: 1000);

    [Fact]
    public void OnlyTheTreeCarriesTheTypeOfADerivedMember()
    {
        var options = new O2QConfig { encodeTypeInfo = true };
        List<Entry> entries = [new Entry(), new RareEntry()];
        var tree = DreeUtils.O2Q(entries, options);

        // Only the second entry gets a "_t_", because its type differs from the declared Entry.
        Assert.Equal($$"""[{"count":0},{"_t_":"{{typeof(RareEntry).FullName}}","count":0}]""", tree.ToString());
        Assert.Equal(DreeUtils.O2D(entries), DreeUtils.O2D(entries, options));
        // The name matches the type of the existing object, so that object is reused. Without a
        // name, on the next line, the RareEntry doesn't count as an Entry to be filled and a new
        // one is made.
        Assert.Same(entries[1], DreeUtils.Q2O(tree.AsArray![1], entries[1], typeof(Entry)));
        Assert.IsType<Entry>(DreeUtils.Q2O(tree.AsArray[0], entries[1], typeof(Entry)));
        Assert.IsType<Entry>(DreeUtils.D2O<List<Entry>>(DreeUtils.Q2D(tree))![1]);
        // A type that exists but isn't an Entry gives null, whereas a name that can't be found
        // throws.
        Assert.Null(DreeUtils.J2O<Entry>("""{"_t_":"System.Text.StringBuilder"}"""));
        var unknown = Assert.Throws<TypeLoadException>(() => DreeUtils.J2O<Entry>("""{"_t_":"Gone"}"""));
        Assert.Equal("未找到类型: Gone", unknown.Message);
    }

    /// <summary>
    /// Both paths start from the same parsed tree; the binary one encodes it first. The declared
    /// type passed on is the target's own runtime type.
    /// </summary>
    private static object? Read(string json, object target, bool binary, bool replace = false) => binary
        ? DreeUtils.D2O(DreeUtils.Q2D(DreeUtils.J2Q(json)), target, target.GetType(), replace)
        : DreeUtils.Q2O(DreeUtils.J2Q(json), target, target.GetType(), replace);

    public class Entry
    {
        public int count;
    }

    public sealed class RareEntry : Entry;

    public sealed class Role
    {
        /// <summary>
        /// The field and the property Coin share the member name "coin", and the property takes
        /// precedence, so reading goes through the setter that keeps the note.
        /// </summary>
        public int coin = 5;
        public OrderedDictionary<int, Entry> items = new() { [1] = new() { count = 2 }, [2] = new(), [3] = new() };
        public List<int> guide = [1, 2];
        public string name = "cook";
        public DreeDocument? extra;

        /// <summary>
        /// Being internal keeps this list out of the serialized members.
        /// </summary>
        internal readonly List<string> changes = [];

        public int Coin { get => coin; set => coin = Note(value, nameof(Coin)); }

        public OrderedDictionary<int, Entry> Items { get => items; set => items = Note(value, nameof(Items)); }

        public List<int> Guide { get => guide; set => guide = Note(value, nameof(Guide)); }

        public int Total => items.Values.Sum(entry => entry.count);

        private T Note<T>(T value, string member)
        {
            changes.Add(member);
            return value;
        }
    }
}
