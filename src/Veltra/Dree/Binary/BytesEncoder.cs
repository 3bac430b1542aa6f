using System.Text;
using Veltra.IO;

namespace Veltra.Dree;

/// <summary>A pooled writer of the binary form. It belongs to one caller from <see cref="Get"/> until it is disposed.</summary>
public sealed class BytesEncoder : DataWriter, IValueEncoder
{
    private static readonly CodecPool<BytesEncoder> pool = new(() => new BytesEncoder());

    private readonly Dictionary<string, int> strMap = [];
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> strBySpan;
    private Nesting nesting;

    private BytesEncoder() => strBySpan = strMap.GetAlternateLookup<ReadOnlySpan<char>>();

    public static BytesEncoder Get() => pool.Take();

    public byte[] Result() => ToArray();

    public override void Reset()
    {
        base.Reset();
        strMap.Clear();
        nesting = default;
    }

    public void EncodeDreeType(DreeTypes tag) => Write((byte)tag);

    public void EncodeNull() => EncodeDreeType(DreeTypes.Null);

    public void Encode(int v)
    {
        EncodeDreeType(DreeTypes.Int);
        Write(v);
    }

    public void Encode(long v)
    {
        EncodeDreeType(DreeTypes.Long);
        Write(v);
    }

    public void Encode(float v)
    {
        EncodeDreeType(DreeTypes.Float);
        Write(v);
    }

    public void Encode(double v)
    {
        EncodeDreeType(DreeTypes.Double);
        Write(v);
    }

    public void Encode(bool v)
    {
        EncodeDreeType(DreeTypes.Boolean);
        Write(v);
    }

    public void Encode(DateTime v)
    {
        EncodeDreeType(DreeTypes.DateTime);
        Write(UnixTime.ToMilliseconds(v));
    }

    /// <summary>Writes a text in full the first time, and as its number in the string table after that.</summary>
    public void Encode(string? v)
    {
        if (v == null)
        {
            EncodeNull();
        }
        else if (strMap.TryGetValue(v, out var number))
        {
            EncodeHeader(DreeTypes.StringRef, number);
        }
        else
        {
            EncodeNew(v);
            strMap.Add(v, strMap.Count);
        }
    }

    /// <summary>As <see cref="Encode(string)"/>; the text is only made into a string the first time.</summary>
    public void Encode(ReadOnlySpan<char> v)
    {
        if (strBySpan.TryGetValue(v, out var number))
        {
            EncodeHeader(DreeTypes.StringRef, number);
        }
        else
        {
            EncodeNew(v);
            strBySpan[v] = strMap.Count;
        }
    }

    public void Encode(byte[]? v)
    {
        if (v == null)
        {
            EncodeNull();
            return;
        }

        EncodeHeader(DreeTypes.Binary, v.Length);
        Write(v);
    }

    public void Encode(DreeDocument? v) => Encode((DreeValue?)v);

    public void Encode(DreeArray? v) => Encode((DreeValue?)v);

    public void Encode(DreeValue? v) => IValueEncoder.Encode(this, v);

    internal void EncodeHeader(DreeTypes tag, int number)
    {
        EncodeDreeType(tag);
        Write7BitEncodedInt(number);
    }

    protected override void Dispose(bool disposing)
    {
        Reset();
        pool.Return(this);
    }

    void IValueEncoder.EncodeElements(DreeDocument document)
    {
        nesting.Enter();
        EncodeHeader(DreeTypes.Document, document.Count);
        foreach (var (name, value) in document)
        {
            Encode(name);
            Encode(value);
        }

        nesting.Leave();
    }

    void IValueEncoder.EncodeValues(DreeArray array)
    {
        nesting.Enter();
        EncodeHeader(DreeTypes.Array, array.Count);
        foreach (var value in array)
        {
            Encode(value);
        }

        nesting.Leave();
    }

    private void EncodeNew(ReadOnlySpan<char> v)
    {
        EncodeHeader(DreeTypes.String, Encoding.UTF8.GetByteCount(v));
        WriteUTF(v);
    }
}
