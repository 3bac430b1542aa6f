using System.Buffers.Binary;
using System.Text;

namespace Veltra.IO;

/// <summary>
/// Writes little-endian fields. Made without a stream, it writes into an array of its own, which grows as needed and is
/// kept across resets; made over a stream, it appends each field to that stream as it is written.
/// </summary>
public class DataWriter : IDisposable
{
    private const int FirstCapacity = 256;
    private const int VarintGroupBits = 7;
    private const uint VarintMore = 0x80;

    private readonly MemoryStream? stream;
    private readonly bool leaveOpen;

    // Over a stream, the array only holds the field being written and the length stays 0.
    private byte[] buffer = new byte[FirstCapacity];
    private int length;

    public DataWriter()
    {
    }

    /// <summary>A writer that appends to the given stream; disposing it closes the stream unless <paramref name="leaveOpen"/>.</summary>
    public DataWriter(MemoryStream stream, bool leaveOpen)
    {
        ArgumentNullException.ThrowIfNull(stream);
        this.stream = stream;
        this.leaveOpen = leaveOpen;
    }

    public virtual void Reset()
    {
        length = 0;
        stream?.SetLength(0);
    }

    public byte[] ToArray() => stream?.ToArray() ?? buffer.AsSpan(0, length).ToArray();

    public void Write(byte value)
    {
        Room(1)[0] = value;
        Commit(1);
    }

    public void Write(bool value) => Write((byte)(value ? 1 : 0));

    public void Write(short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(Room(sizeof(short)), value);
        Commit(sizeof(short));
    }

    public void Write(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Room(sizeof(ushort)), value);
        Commit(sizeof(ushort));
    }

    public void Write(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Room(sizeof(int)), value);
        Commit(sizeof(int));
    }

    public void Write(uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(Room(sizeof(uint)), value);
        Commit(sizeof(uint));
    }

    public void Write(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Room(sizeof(long)), value);
        Commit(sizeof(long));
    }

    public void Write(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(Room(sizeof(ulong)), value);
        Commit(sizeof(ulong));
    }

    public void Write(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Room(sizeof(float)), value);
        Commit(sizeof(float));
    }

    public void Write(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Room(sizeof(double)), value);
        Commit(sizeof(double));
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (stream != null)
        {
            stream.Write(bytes);
            return;
        }

        bytes.CopyTo(Room(bytes.Length));
        Commit(bytes.Length);
    }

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
        Commit(Encoding.UTF8.GetBytes(text, Room(Encoding.UTF8.GetMaxByteCount(text.Length))));

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing && !leaveOpen)
        {
            stream?.Dispose();
        }
    }

    /// <summary>Room for the next field, at the end of the bytes written.</summary>
    private Span<byte> Room(int count)
    {
        if (buffer.Length - length < count)
        {
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        }

        return buffer.AsSpan(length, count);
    }

    /// <summary>Keeps the <paramref name="count"/> bytes just put into the room.</summary>
    private void Commit(int count)
    {
        if (stream == null)
        {
            length += count;
        }
        else
        {
            stream.Write(buffer, 0, count);
        }
    }
}
