using Veltra.IO;

namespace Veltra.Dree;

/// <summary>A pooled reader of the binary form. It belongs to one caller from <see cref="Get"/> until it is disposed.</summary>
public sealed class BytesDecoder : DataReader, IDisposable
{
    private const int MostSpelledOut = 1 << 20;

    private static readonly CodecPool<BytesDecoder> pool = new(() => new BytesDecoder());

    private readonly List<string> strArr = [];
    private Nesting nesting;

    // What texts of the string table read as ints, valid where the stamp is this decoding's: numbered keys come again and again.
    private int[] intStamps = [];
    private int[] ints = [];
    private int stamp = 1;

    // Each value has a tag byte of its own, so the containers of an encoding cannot hold more values between them than
    // it has bytes. Without this, every level of a nest could claim, and be given room for, all the bytes left.
    private long unclaimedValues;

    // The characters that references have stood for: in all, and within the containers that were read as text.
    private long referenced;
    private long spelledOut;

    private BytesDecoder()
    {
    }

    public static BytesDecoder Get(byte[] bytes)
    {
        var decoder = pool.Take();
        decoder.Reset(bytes);
        return decoder;
    }

    public void Dispose()
    {
        Reset(null);
        pool.Return(this);
    }

    public override void Reset(byte[]? buffer)
    {
        base.Reset(buffer);
        strArr.Clear();
        nesting = default;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(intStamps);
            stamp = 1;
        }

        unclaimedValues = Remaining;
        referenced = spelledOut = 0;
    }

    public DreeTypes DecodeDreeType() => (DreeTypes)ReadByte();

    public DreeTypes PeekDreeType() => (DreeTypes)PeekByte();

    public DreeValue Decode() => Decode(DecodeDreeType());

    public DreeValue Decode(DreeTypes tag) => tag switch
    {
        DreeTypes.Int => new DreeInt(ReadInt32()),
        DreeTypes.Long or DreeTypes.DateTime => new DreeLong(ReadInt64()),
        DreeTypes.Float => new DreeFloat(ReadSingle()),
        DreeTypes.Double => new DreeDouble(ReadDouble()),
        DreeTypes.String => new DreeString(DecodeString()),
        DreeTypes.StringRef => new DreeString(DecodeStringRef()),
        DreeTypes.Boolean => new DreeBoolean(ReadBoolean()),
        DreeTypes.Binary => new DreeBinary(DecodeBinary()),
        DreeTypes.Document => DecodeDocument(),
        DreeTypes.Array => DecodeArray(),
        _ => DreeNull.Null,
    };

    public string DecodeString()
    {
        var text = ReadUTF(Read7BitEncodedInt());
        strArr.Add(text);
        return text;
    }

    public string DecodeStringRef() => DecodeStringRef(out _);

    public byte[] DecodeBinary() => ReadBytes(Read7BitEncodedInt());

    public DreeDocument DecodeDocument()
    {
        var count = EnterDocument();
        var document = new DreeDocument(count);
        for (var i = 0; i < count; i++)
        {
            document[DecodeKey()] = Decode();
        }

        Leave();
        return document;
    }

    public DreeArray DecodeArray()
    {
        var count = EnterArray();
        var array = new DreeArray(count);
        for (var i = 0; i < count; i++)
        {
            array.Add(Decode());
        }

        Leave();
        return array;
    }

    /// <summary>Reads the name of a document's element.</summary>
    public string DecodeKey()
    {
        ExpectKey();
        return DecodeAsString();
    }

    public void DecodeSkip() => DecodeSkip(DecodeDreeType());

    public void DecodeSkip(DreeTypes tag)
    {
        switch (tag)
        {
            case DreeTypes.Boolean:
                Skip(sizeof(bool));
                break;
            case DreeTypes.Int or DreeTypes.Float:
                Skip(sizeof(int));
                break;
            case DreeTypes.Long or DreeTypes.Double or DreeTypes.DateTime:
                Skip(sizeof(long));
                break;
            case DreeTypes.String:
                // Later references count this text too.
                DecodeString();
                break;
            case DreeTypes.StringRef:
                Read7BitEncodedInt();
                break;
            case DreeTypes.Binary:
                Skip(Read7BitEncodedInt());
                break;
            case DreeTypes.Document or DreeTypes.Array:
                SkipContainer(hasKeys: tag == DreeTypes.Document);
                break;
        }
    }

    // A map's numbered keys are texts: read without a tree value around them.
    public int DecodeAsInt32() => DecodeDreeType() switch
    {
        DreeTypes.Int => ReadInt32(),
        DreeTypes.StringRef => DecodeStringRefAsInt(),
        DreeTypes.String => DecodeString().AsInt(),
        var tag => DecodeScalar(tag).AsInt,
    };

    public long DecodeAsInt64() => DecodeDreeType() switch
    {
        DreeTypes.Long => ReadInt64(),
        DreeTypes.StringRef => DecodeStringRef().AsLong(),
        DreeTypes.String => DecodeString().AsLong(),
        var tag => DecodeScalar(tag).AsLong,
    };

    public float DecodeAsFloat32() => Accept(DreeTypes.Float) ? ReadSingle() : DecodeScalar().AsFloat;

    public double DecodeAsFloat64() => Accept(DreeTypes.Double) ? ReadDouble() : DecodeScalar().AsDouble;

    public bool DecodeAsBoolean() => Accept(DreeTypes.Boolean) ? ReadBoolean() : DecodeScalar().AsBoolean;

    public byte[]? DecodeAsBinary() => Accept(DreeTypes.Binary) ? DecodeBinary() : DecodeScalar().AsBinary;

    public string DecodeAsString() => DecodeDreeType() switch
    {
        DreeTypes.StringRef => DecodeStringRef(),
        DreeTypes.String => DecodeString(),
        var tag => SpellOut(tag),
    };

    /// <summary>Consumes the next tag when it is the given one.</summary>
    internal bool Accept(DreeTypes tag)
    {
        if (PeekDreeType() != tag)
        {
            return false;
        }

        Skip(1);
        return true;
    }

    /// <summary>Refuses a container as a key: its text would be JSON, whose escapes double with each level.</summary>
    internal void ExpectKey()
    {
        if (PeekDreeType() is DreeTypes.Document or DreeTypes.Array)
        {
            throw new FormatException("A document's key cannot be a document or an array.");
        }
    }

    /// <summary>Reads a document's checked element count; <see cref="Leave"/> follows the last element.</summary>
    internal int EnterDocument() => Enter(valuesPerItem: 2);

    internal int EnterArray() => Enter(valuesPerItem: 1);

    internal void Leave() => nesting.Leave();

    private int Enter(long valuesPerItem)
    {
        nesting.Enter();
        var count = Read7BitEncodedInt();
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var values = count * valuesPerItem;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(values, Math.Min(Remaining, unclaimedValues));
        unclaimedValues -= values;
        return count;
    }

    private void SkipContainer(bool hasKeys)
    {
        for (var left = hasKeys ? EnterDocument() : EnterArray(); left > 0; left--)
        {
            if (hasKeys)
            {
                ExpectKey();
                DecodeSkip();
            }

            DecodeSkip();
        }

        Leave();
    }

    private string DecodeStringRef(out int index)
    {
        var text = strArr[index = Read7BitEncodedInt()];
        referenced += text.Length;
        return text;
    }

    private int DecodeStringRefAsInt()
    {
        var text = DecodeStringRef(out var index);
        if (index < intStamps.Length && intStamps[index] == stamp)
        {
            return ints[index];
        }

        if (index >= intStamps.Length)
        {
            var size = Math.Max(index + 1, intStamps.Length * 2);
            Array.Resize(ref intStamps, size);
            Array.Resize(ref ints, size);
        }

        intStamps[index] = stamp;
        return ints[index] = text.AsInt();
    }

    // A reference costs two bytes, but a container's JSON text repeats all that it stands for.
    private string SpellOut(DreeTypes tag)
    {
        var before = referenced;
        var value = Decode(tag);
        spelledOut += referenced - before;
        return spelledOut <= MostSpelledOut
            ? value.AsString
            : throw new FormatException($"Containers read as text repeat more than {MostSpelledOut} characters.");
    }

    private DreeValue DecodeScalar() => DecodeScalar(DecodeDreeType());

    private DreeValue DecodeScalar(DreeTypes tag)
    {
        if (tag is not (DreeTypes.Document or DreeTypes.Array or DreeTypes.Binary))
        {
            return Decode(tag);
        }

        DecodeSkip(tag);
        return DreeNull.Null;
    }
}
