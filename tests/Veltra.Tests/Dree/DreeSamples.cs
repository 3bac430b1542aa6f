/*
 * Builds the CsCheck generators that the codec tests draw from. Scalars are combined by TreesOf
 * into nested documents and arrays, and ObjectsOf fills a Sample with such trees and with children
 * of its own kind. Static initializers run from top to bottom, so a generator must stay below
 * those it is built from, or it would take in null.
 */
using CsCheck;

namespace Veltra.Tests;

/// <summary>Random values and objects, and bytes written as hexadecimal text.</summary>
internal static class DreeSamples
{
    // Few letters, so that texts repeat and the string table is used.
    private static readonly Gen<string> Texts = Gen.String[Gen.Char["ab1\"\\\n\u0001é中"], 0, 3];

    /// <summary>
    /// The range for doubles leaves out NaN and the infinities, which JSON has no numbers for.
    /// </summary>
    private static readonly Gen<DreeValue> JsonScalars = Gen.OneOf(
        Gen.Const<DreeValue>(DreeNull.Null),
        Gen.Int.Select(v => (DreeValue)v),
        Gen.Long.Select(v => (DreeValue)v),
        Gen.Double[1e-9, 1e30].Select(v => (DreeValue)v),
        Gen.Bool.Select(v => (DreeValue)v),
        Texts.Select(v => (DreeValue)v));

    public static Gen<DreeValue> JsonTrees { get; } = TreesOf(JsonScalars, 3);

    public static Gen<DreeValue> Trees { get; } = TreesOf(
        Gen.OneOf(JsonScalars, Gen.Float.Select(v => (DreeValue)v), Gen.Byte.Array[0, 5].Select(v => (DreeValue)v)), 3);

    public static Gen<Sample> Objects { get; } = ObjectsOf(2);

    /// <summary>
    /// FromHexString accepts no spaces, so they are taken out first; an odd number of digits
    /// throws.
    /// </summary>
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    public static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    /// <summary>
    /// Each level offers a scalar, a document or an array of up to four items from the level below.
    /// Depth 0 gives scalars alone, so depth 3 nests at most three containers.
    /// </summary>
    private static Gen<DreeValue> TreesOf(Gen<DreeValue> scalars, int depth)
    {
        if (depth == 0)
        {
            return scalars;
        }

        var items = Gen.Select(Texts, TreesOf(scalars, depth - 1)).Array[0, 4];
        return Gen.OneOf(
            scalars,
            items.Select(pairs => (DreeValue)pairs.Aggregate(new DreeDocument(), (document, pair) =>
            {
                // Texts often repeat, so a later pair may replace an earlier one and the document
                // can have fewer entries than there were pairs.
                document[pair.Item1] = pair.Item2;
                return document;
            })),
            items.Select(pairs => DreeUtils.O2Q(pairs.Select(pair => pair.Item2).ToList())));
    }

    /// <summary>
    /// One random number feeds several members, the casts keeping its low bits: 300 gives plain 300
    /// and small 44, an even flag, a null text since 3 divides it, and a day without a name. Depth
    /// 0 has no children, which ends the recursion. The keys of byKey count down from the largest
    /// long, and Distinct is needed because ToDictionary throws on a repeated key.
    /// </summary>
    private static Gen<Sample> ObjectsOf(int depth) => Gen.Select(
        Gen.ULong, Gen.Float, Texts, Gen.Int.List[0, 3], Trees,
        depth == 0 ? Gen.Const<Sample[]>([]) : ObjectsOf(depth - 1).Array[0, 2],
        (bits, real, text, numbers, tree, children) => new Sample
        {
            plain = (int)bits,
            small = (sbyte)bits,
            word = (ushort)bits,
            unsigned = (uint)bits,
            huge = bits,
            real = real,
            flag = bits % 2 == 0,
            day = (DayOfWeek)(int)bits,
            text = bits % 3 == 0 ? null : text,
            bytes = [.. numbers.Select(number => (byte)number)],
            numbers = numbers,
            tree = tree,
            children = children,
            byKey = new(children.Select((child, index) => KeyValuePair.Create(long.MaxValue - index, child))),
            counts = numbers.Distinct().ToDictionary(number => number, number => number / 2),
            byDay = numbers.Distinct().ToDictionary(number => (DayOfWeek)number, _ => text),
        });

    /// <summary>A record with a member of every kind but date-time, which the writers put down differently.</summary>
    public sealed class Sample
    {
        public int plain;
        public sbyte small;
        public ushort word;
        public uint unsigned;
        public ulong huge;
        public float real;
        public bool flag;
        public DayOfWeek day;
        public string? text;
        public byte[]? bytes;
        public List<int>? numbers;
        /// <summary>
        /// Declared as object though it is given a DreeValue, so the declared type does not tell a
        /// writer what it holds.
        /// </summary>
        public object? tree;
        public Sample[]? children;
        public OrderedDictionary<long, Sample>? byKey;
        public Dictionary<int, int>? counts;
        public Dictionary<DayOfWeek, string>? byDay;
    }
}
