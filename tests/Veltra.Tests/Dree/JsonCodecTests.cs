/*
 * Checks the JSON side of the codec: layout, escaping, number kinds, parse errors and a random
 * round trip. Values go through J2Q and Q2J, or through ToString for the compact form.
 */
using System.Text.Json;
using CsCheck;

namespace Veltra.Tests;

public class JsonCodecTests
{
    [Fact]
    public void TheIndentedLayoutGivesEachItemALine()
    {
        var value = DreeUtils.J2Q("""{"a": 1, "b": [true], "c": {}, "d": []}""");

        Assert.Equal("{\n  \"a\":1,\n  \"b\":[\n    true\n  ],\n  \"c\":{},\n  \"d\":[]\n}", DreeUtils.Q2J(value, format: true));
    }

    [Fact]
    public void TextsBytesAndOddNumbersStayValidJson()
    {
        var value = new DreeArray { "x\"\\/\b\t\n\f\r\u0001\u007Fé中", new byte[] { 1, 2, 3 }, float.NaN };

        // Control characters, 7F and é are escaped, while the slash and 中 stay as they are. Bytes
        // become base64, and NaN becomes null because JSON has no such number.
        Assert.Equal("""["x\"\\/\b\t\n\f\r\u0001\u007f\u00e9中","AQID",null]""", value.ToString());
        Assert.Equal("\"binary(3)\"", DreeUtils.Q2J(value[1], new JsonEncoderConfig { simpleBinary = true }));
    }

    [Fact]
    public void IntegersAreReadAsLongsAndOtherNumbersAsDoubles() => Assert.Equal(
        [DreeTypes.Long, DreeTypes.Double, DreeTypes.Double, DreeTypes.Boolean, DreeTypes.Null, DreeTypes.String],
        DreeUtils.J2Q("""[1, 1.5, 1e2, true, null, "x"]""").AsArray!.Select(value => value.Type));

    [Theory]
    [InlineData("")]
    [InlineData("[1")]
    [InlineData("{\"a\":")]
    [InlineData("{} x")]
    public void MalformedTextIsAParseError(string text) => Assert.ThrowsAny<JsonException>(() => DreeUtils.J2Q(text));

    [Fact]
    public void RandomValuesSurviveARoundTrip() => DreeSamples.JsonTrees.Sample(
        value => DreeUtils.J2Q(DreeUtils.Q2J(value, format: true)).ToString() == value.ToString(), iter: 1000);
}
