/*
 * Converts trees, bytes and JSON text into one another. Encoders and byte decoders are disposed
 * when the call ends, also after an exception. Going from bytes to JSON builds no tree for
 * documents and arrays: the private D2J copies them item by item, calling itself for each value,
 * and decodes a value object just for the leaves.
 */
namespace Veltra.Dree;

/// <summary>Converts between the four forms of a value: Q a value tree, D bytes, J JSON text and O a plain object.</summary>
public static partial class DreeUtils
{
    public static byte[] Q2D(DreeValue? v)
    {
        using var encoder = BytesEncoder.Get();
        encoder.Encode(v);
        return encoder.Result();
    }

    /// <summary>Reads the first value; bytes after it are ignored.</summary>
    public static DreeValue D2Q(byte[] data)
    {
        using var decoder = BytesDecoder.Get(data);
        return decoder.Decode();
    }

    public static string Q2J(DreeValue? v, bool format) => Q2J(v, new JsonEncoderConfig { format = format });

    public static string Q2J(DreeValue? v, JsonEncoderConfig cfg = default)
    {
        using var encoder = JsonEncoder.Get(cfg);
        encoder.Encode(v);
        return encoder.Result();
    }

    public static DreeValue J2Q(string data) => new JsonDecoder().Decode(data);

    public static string D2J(byte[] bytes, JsonEncoderConfig jcfg = default)
    {
        using var decoder = BytesDecoder.Get(bytes);
        using var encoder = JsonEncoder.Get(jcfg);
        D2J(decoder, encoder);
        return encoder.Result();
    }

    private static void D2J(BytesDecoder decoder, JsonEncoder encoder)
    {
        var tag = decoder.DecodeDreeType();
        if (tag is not (DreeTypes.Document or DreeTypes.Array))
        {
            // The tag has already been read, so it is handed to Decode.
            encoder.Encode(decoder.Decode(tag));
            return;
        }

        var hasKeys = tag == DreeTypes.Document;
        // Disposed on return, after Leave; that writes the closing bracket, even when there are no
        // items.
        using var scope = encoder.StartScope(hasKeys ? JsonEncoder.DocumentWrap : JsonEncoder.ArrayWrap);
        // Entering gives the number of items, so the loop looks for no end marker.
        for (var left = hasKeys ? decoder.EnterDocument() : decoder.EnterArray(); left > 0; left--)
        {
            scope.StartItem();
            if (hasKeys)
            {
                encoder.EncodeKey(decoder.DecodeKey());
            }

            // Must consume exactly one value, or the next key would be read from the wrong place.
            D2J(decoder, encoder);
        }

        decoder.Leave();
    }
}
