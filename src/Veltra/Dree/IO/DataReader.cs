/*
 * Reads fields one after another from an array, moving a position forward. All reads but PeekByte
 * end up in Take, which checks the range, advances and returns a view of the bytes; the callers
 * turn that view into a number, text or a copy. Reset starts again at the front of another array,
 * and null counts as an empty one.
 */
using System.Buffers.Binary;
using System.Text;

namespace Veltra.IO;

/// <summary>Reads little-endian fields from a byte array; whatever lies outside it is an out-of-range error.</summary>
public class DataReader(byte[]? buffer = null)
{
    /// <summary>
    /// Five groups of seven bits, enough for the 32 of an int.
    /// </summary>
    private const int VarintMaxBits = 35;

    private byte[] buffer = buffer ?? [];
    private int pos;

    public int Remaining => buffer.Length - pos;

    public virtual void Reset(byte[]? buffer)
    {
        this.buffer = buffer ?? [];
        pos = 0;
    }

    public void Read(byte[] buffer, int offset, int count) => Take(count).CopyTo(buffer.AsSpan(offset, count));

    public byte ReadByte() => Take(1)[0];

    /// <summary>
    /// Slices the buffer itself instead of calling Take, so the position stays put.
    /// </summary>
    public byte PeekByte() => buffer.AsSpan(pos, 1)[0];

    public bool ReadBoolean() => ReadByte() != 0;

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public ushort ReadUInt16() => (ushort)ReadInt16();

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public uint ReadUInt32() => (uint)ReadInt32();

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public ulong ReadUInt64() => (ulong)ReadInt64();

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public string ReadUTF(int count) => Encoding.UTF8.GetString(Take(count));

    public byte[] ReadBytes(int count) => Take(count).ToArray();

    public int Read7BitEncodedInt()
    {
        var result = 0;
        for (var shift = 0; shift < VarintMaxBits; shift += 7)
        {
            var group = ReadByte();
            // The lowest group comes first: the bytes AC 02 give 0x2C | (2 << 7) = 44 + 256 = 300.
            result |= (group & 0x7F) << shift;
            if (group < 0x80)
            {
                return result;
            }
        }

        // Reached when the fifth byte still has its high bit set.
        throw new FormatException("Format_Bad7BitInt32");
    }

    public void Skip(int count) => Take(count);

    private ReadOnlySpan<byte> Take(int count)
    {
        // The constructor checks the range before pos moves, so a failed Take leaves the position
        // as it was. A negative count fails too.
        var bytes = new ReadOnlySpan<byte>(buffer, pos, count);
        pos += count;
        return bytes;
    }
}
