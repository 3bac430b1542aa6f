using System.Buffers.Binary;
using System.Text;

namespace Veltra.IO;

/// <summary>Writes little-endian fields into an array of its own, which grows as needed and is kept across resets.</summary>
public class DataWriter : IDisposable
{
    private const int FirstCapacity = 256;
    private const int VarintGroupBits = 7;
    private const uint VarintMore = 0x80;

    private byte[] buffer = new byte[FirstCapacity];
    private int length;

    public virtual void Reset() => length = 0;

    public byte[] ToArray() => buffer.AsSpan(0, length).ToArray();

    public void Write(byte value)
    {
        Room(1)[0] = value;
        length++;
    }

    public void Write(bool value) => Write((byte)(value ? 1 : 0));

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Taken(sizeof(int)), value);

    public void Write(long value) => BinaryPrimitives.WriteInt64LittleEndian(Taken(sizeof(long)), value);

    public void Write(float value) => BinaryPrimitives.WriteSingleLittleEndian(Taken(sizeof(float)), value);

    public void Write(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Taken(sizeof(double)), value);

    public void Write(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Taken(bytes.Length));

    /// <summary>Seven bits a byte, lowest first; a negative number takes five bytes.</summary>
    public void Write7BitEncodedInt(int value)
    {
        var rest = (uint)value;
        for (; rest >= VarintMore; rest >>= VarintGroupBits)
        {
            Write((byte)(rest | VarintMore));
        }

        Write((byte)rest);
    }

    /// <summary>Writes the text's UTF-8 bytes without a length.</summary>
    public void WriteUTF(ReadOnlySpan<char> text) =>
        length += Encoding.UTF8.GetBytes(text, Room(Encoding.UTF8.GetMaxByteCount(text.Length)));

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
    }

    private Span<byte> Taken(int count)
    {
        var span = Room(count);
        length += count;
        return span;
    }

    private Span<byte> Room(int count)
    {
        if (buffer.Length - length < count)
        {
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        }

        return buffer.AsSpan(length, count);
    }
}
