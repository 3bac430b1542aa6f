/*
 * Checks the bytes that DataWriter produces, on its own array and over a stream, and what Reset
 * and Dispose do to them. Each case in Fields pairs one write with its expected bytes, numbers
 * having their lowest byte first, and the theory runs that write against both kinds of writer. The
 * other tests cover leftovers after a reset and who closes the stream.
 */
using Veltra.IO;
using static Veltra.Tests.DreeSamples;

namespace Veltra.Tests;

public class DataWriterTests
{
    /// <summary>Each field with its bytes; a missing overload would let a wider one take the call in silence.</summary>
    public static TheoryData<Field, string> Fields => new()
    {
        { new("byte", writer => writer.Write((byte)0xAB)), "AB" },
        { new("bool", writer => { writer.Write(true); writer.Write(false); }), "01 00" },
        { new("bytes", writer => writer.Write([1, 2, 3])), "01 02 03" },
        { new("short", writer => writer.Write((short)1)), "01 00" },
        { new("short -2", writer => writer.Write((short)-2)), "FE FF" },
        { new("ushort", writer => writer.Write((ushort)0xFFFE)), "FE FF" },
        { new("int", writer => writer.Write(1)), "01 00 00 00" },
        { new("uint", writer => writer.Write(1u)), "01 00 00 00" },
        { new("uint max", writer => writer.Write(uint.MaxValue)), "FF FF FF FF" },
        { new("float", writer => writer.Write(1.5f)), "00 00 C0 3F" },
        { new("long", writer => writer.Write(1000L)), "E8 03 00 00 00 00 00 00" },
        { new("ulong", writer => writer.Write(1UL)), "01 00 00 00 00 00 00 00" },
        { new("ulong max", writer => writer.Write(ulong.MaxValue)), "FF FF FF FF FF FF FF FF" },
        { new("double", writer => writer.Write(1.5)), "00 00 00 00 00 00 F8 3F" },
        { new("text", writer => writer.WriteUTF("a中")), "61 E4 B8 AD" },
        { new("varint", writer => writer.Write7BitEncodedInt(-1)), "FF FF FF FF 0F" },
    };

    /// <summary>
    /// A Field holds a delegate, which a test runner cannot serialize, so the cases are enumerated
    /// when the test runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fields), DisableDiscoveryEnumeration = true)]
    public void FieldsHaveTheirBytesOnItsOwnArrayAndOverAStream(Field field, string hex)
    {
        using var own = new DataWriter();
        field.Write(own);

        using var stream = new MemoryStream();
        // The writer is asked for its bytes while it is open, and the stream after the writer is
        // disposed, so the check does not depend on when bytes are passed on to the stream.
        using (var over = new DataWriter(stream, leaveOpen: true))
        {
            field.Write(over);
            Assert.Equal(Hex(hex), over.ToArray());
        }

        Assert.Equal(Hex(hex), own.ToArray());
        Assert.Equal(Hex(hex), stream.ToArray());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResetKeepsOnlyWhatFollowsIt(bool overAStream)
    {
        using var writer = overAStream ? new DataWriter(new MemoryStream(), leaveOpen: false) : new DataWriter();
        // Far longer than the three bytes that follow, so a reset that kept the old length or
        // position would show in ToArray.
        writer.WriteUTF(new string('x', 1000));
        writer.Reset();
        writer.Write((byte)1);
        writer.Write((byte)2);
        writer.Write((byte)3);

        Assert.Equal(Hex("01 02 03"), writer.ToArray());
    }

    [Fact]
    public void DisposingClosesTheStreamUnlessToldToLeaveItOpen()
    {
        var kept = new MemoryStream();
        var closed = new MemoryStream();
        new DataWriter(kept, leaveOpen: true).Dispose();
        new DataWriter(closed, leaveOpen: false).Dispose();

        // A MemoryStream reports CanWrite as false once it is closed, which tells the two apart.
        Assert.True(kept.CanWrite);
        Assert.False(closed.CanWrite);
    }

    /// <summary>A field's write, named in the case it makes.</summary>
    public sealed record Field(string Name, Action<DataWriter> Write)
    {
        /// <summary>
        /// Names the case in test results, where the text generated for a record would show the
        /// delegate too.
        /// </summary>
        public override string ToString() => Name;
    }
}
