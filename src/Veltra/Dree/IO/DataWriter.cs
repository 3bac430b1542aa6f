using System.Buffers;
using System.Text;

namespace Veltra.IO;

/// <summary>Writes little-endian fields into memory.</summary>
public class DataWriter(MemoryStream stream, bool leaveOpen) : BinaryWriter(stream, Encoding.UTF8, leaveOpen)
{
    private readonly MemoryStream stream = stream;

    public DataWriter()
        : this(new MemoryStream(), leaveOpen: false)
    {
    }

    public virtual void Reset() => stream.SetLength(0);

    public byte[] ToArray() => stream.ToArray();

    /// <summary>Writes the text's UTF-8 bytes without a length.</summary>
    public void WriteUTF(string s)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(s.Length));
        stream.Write(bytes, 0, Encoding.UTF8.GetBytes(s, bytes));
        ArrayPool<byte>.Shared.Return(bytes);
    }
}
