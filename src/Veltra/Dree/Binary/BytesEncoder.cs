using System.Globalization;
using System.Text;
using Veltra.IO;

namespace Veltra.Dree;

/// <summary>A pooled writer of the binary form. It belongs to one caller from <see cref="Get"/> until it is disposed.</summary>
public sealed class BytesEncoder : DataWriter, IValueEncoder
{
    /// <summary>Of int.MinValue.</summary>
    private const int MostIntDigits = 11;

    private static readonly CodecPool<BytesEncoder> pool = new(() => new BytesEncoder());

    private readonly Dictionary<string, int> strMap = [];
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> strBySpan;

    /// <summary>The number in the string table of each map key that is an int, as its digits.</summary>
    private readonly Dictionary<int, int> intKeys = [];
    private Nesting nesting;

    // Each member's number in the string table, valid where its stamp is this encoding's.
    private int[] memberStamps = [];
    private int[] memberNumbers = [];
    private int stamp = 1;

    private BytesEncoder() => strBySpan = strMap.GetAlternateLookup<ReadOnlySpan<char>>();

    public static BytesEncoder Get() => pool.Take();

    public byte[] Result() => ToArray();

    public override void Reset()
    {
        base.Reset();
        strMap.Clear();
        intKeys.Clear();
        nesting = default;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(memberStamps);
            stamp = 1;
        }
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
        else
        {
            EncodeNumbered(v);
        }
    }

    /// <summary>As <see cref="Encode(string)"/>; the text is only made into a string the first time.</summary>
    public void Encode(ReadOnlySpan<char> v) => EncodeNumbered(v);

    /// <summary>Writes the int's digits as a text, looking them up only the first time in an encoding.</summary>
    public void EncodeKey(int key)
    {
        if (intKeys.TryGetValue(key, out var number))
        {
            EncodeHeader(DreeTypes.StringRef, number);
            return;
        }

        Span<char> digits = stackalloc char[MostIntDigits];
        key.TryFormat(digits, out var written, provider: CultureInfo.InvariantCulture);
        intKeys.Add(key, EncodeNumbered(digits[..written]));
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

    /// <summary>As <see cref="Encode(string)"/> with the member's name, which is only looked up once an encoding.</summary>
    internal void EncodeName(MemberShape member)
    {
        var id = member.Id;
        if (id < memberStamps.Length && memberStamps[id] == stamp)
        {
            EncodeHeader(DreeTypes.StringRef, memberNumbers[id]);
            return;
        }

        if (id >= memberStamps.Length)
        {
            var size = Math.Max(id + 1, memberStamps.Length * 2);
            Array.Resize(ref memberStamps, size);
            Array.Resize(ref memberNumbers, size);
        }

        (memberStamps[id], memberNumbers[id]) = (stamp, EncodeNumbered(member.Name));
    }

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

    /// <summary>Gives the text's number in the string table.</summary>
    private int EncodeNumbered(string v)
    {
        if (strMap.TryGetValue(v, out var number))
        {
            EncodeHeader(DreeTypes.StringRef, number);
            return number;
        }

        EncodeNew(v);
        strMap.Add(v, strMap.Count);
        return strMap.Count - 1;
    }

    private int EncodeNumbered(ReadOnlySpan<char> v)
    {
        if (strBySpan.TryGetValue(v, out var number))
        {
            EncodeHeader(DreeTypes.StringRef, number);
            return number;
        }

        EncodeNew(v);
        strBySpan[v] = strMap.Count;
        return strMap.Count - 1;
    }

    private void EncodeNew(ReadOnlySpan<char> v)
    {
        EncodeHeader(DreeTypes.String, Encoding.UTF8.GetByteCount(v));
        WriteUTF(v);
    }
}
