/*
 * Pins the binary format of Dree values from three sides: fixed bytes for known values, lenient
 * reading of odd bytes, and random trees that must survive encoding and decoding. Q2D turns a
 * value into bytes and D2Q turns them back. A text that has occurred before is written as 63 and
 * its index in order of first appearance, so a reader must count texts exactly as the writer did;
 * the last test guards this.
 */
using CsCheck;
using Veltra.IO;
using static Veltra.Tests.DreeSamples;

namespace Veltra.Tests;

public class BinaryCodecTests
{
    public static TheoryData<DreeValue, string> Encodings => new()
    {
        { new DreeDocument { ["a"] = "a" }, "08 01 05 01 61 63 00" },
        { new DreeDocument { ["name"] = "", ["tag"] = "" }, "08 02 05 04 6E 61 6D 65 05 00 05 03 74 61 67 63 01" },
        {
            new DreeArray { new DreeDocument { ["id"] = 1 }, new DreeDocument { ["id"] = 2 } },
            "09 02 08 01 05 02 69 64 01 01 00 00 00 08 01 63 00 01 02 00 00 00"
        },
        { DateTime.UnixEpoch.AddSeconds(1), "02 E8 03 00 00 00 00 00 00" },
        { 1.5f, "03 00 00 C0 3F" },
        { 1.5, "04 00 00 00 00 00 00 F8 3F" },
        { "中", "05 03 E4 B8 AD" },
        { new DreeArray { true, new byte[] { 9 }, null }, "09 03 06 01 07 01 09 00" },
    };

    [Theory]
    [MemberData(nameof(Encodings), DisableDiscoveryEnumeration = true)]
    public void ValuesHaveTheirKnownBytes(DreeValue value, string hex) => Assert.Equal(Hex(hex), DreeUtils.Q2D(value));

    /// <summary>
    /// Seven bits go into each byte, lowest first, with the high bit set while more follow: 300 is
    /// 2 * 128 + 44, so 44 + 128 gives AC and then 02. A negative number is taken as its 32
    /// unsigned bits and needs five bytes.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "80 01")]
    [InlineData(300, "AC 02")]
    [InlineData(-1, "FF FF FF FF 0F")]
    public void VarintsHaveTheirKnownBytes(int number, string hex)
    {
        using var writer = new DataWriter();
        // Leaves older bytes behind, so that the test also shows the number starting at the front
        // after a reset.
        writer.Write(long.MaxValue);
        writer.Reset();
        writer.Write7BitEncodedInt(number);

        Assert.Equal(Hex(hex), writer.ToArray());
        Assert.Equal(number, new DataReader(Hex(hex)).Read7BitEncodedInt());
    }

    /// <summary>
    /// A boolean byte other than 0 counts as true, bytes after the value are ignored, and an
    /// unknown type reads as null. In the document the key "a" comes twice, the second time as 63
    /// 00: it keeps its first place but takes the last value.
    /// </summary>
    [Theory]
    [InlineData("0A E8 03 00 00 00 00 00 00", DreeTypes.Long, "1000")]
    [InlineData("06 02", DreeTypes.Boolean, "true")]
    [InlineData("01 05 00 00 00 FF", DreeTypes.Int, "5")]
    [InlineData("FF", DreeTypes.Null, "null")]
    [InlineData("08 03 05 01 61 00 05 01 62 2A 63 00 06 01", DreeTypes.Document, """{"a":true,"b":null}""")]
    public void OddBytesAreReadLeniently(string hex, DreeTypes type, string json)
    {
        var value = DreeUtils.D2Q(Hex(hex));

        Assert.Equal((type, json), (value.Type, value.ToString()));
    }

    [Fact]
    public void RandomValuesSurviveARoundTripOnManyThreads() => Trees.Sample(value =>
    {
        // Bytes are compared as well as text, because an int and a long of the same number print
        // alike.
        var bytes = DreeUtils.Q2D(value);

        Assert.Equal(bytes, DreeUtils.Q2D(DreeUtils.D2Q(bytes)));
        Assert.Equal(value.ToString(), DreeUtils.D2Q(bytes).ToString());
        Assert.Equal(DreeUtils.Q2J(value, format: true), DreeUtils.D2J(bytes, new JsonEncoderConfig { format = true }));
    }, iter: 2000, threads: 4);

    [Fact]
    public void TypedReadsAgreeWithTheTreeAndKeepTheStringTableInStep() => Gen.Select(Trees, Trees).Sample((first, next) =>
    {
        void Check<T>(T expected, Func<BytesDecoder, T> read)
        {
            using var decoder = BytesDecoder.Get(DreeUtils.Q2D(new DreeArray { first, next }));
            // Passes the array's type and its count, one byte each, to stand at the first item.
            decoder.Skip(2);
            Assert.Equal(expected, read(decoder));
            // The next item may refer to texts inside the first one. It decodes correctly only if
            // the typed read consumed the whole first item, even one of another type, and entered
            // its texts in the table.
            Assert.Equal(next.ToString(), decoder.Decode().ToString());
        }

        Check(first.AsInt, decoder => decoder.DecodeAsInt32());
        Check(first.AsLong, decoder => decoder.DecodeAsInt64());
        Check(first.AsFloat, decoder => decoder.DecodeAsFloat32());
        Check(first.AsDouble, decoder => decoder.DecodeAsFloat64());
        Check(first.AsBoolean, decoder => decoder.DecodeAsBoolean());
        Check(first.AsString, decoder => decoder.DecodeAsString());
        Check(first.AsBinary, decoder => decoder.DecodeAsBinary());
    }, iter: 1000);
}
