namespace Veltra.IO;

/// <summary>The "x" form: "px", two bytes that carry the key, then the payload XORed with it. It hides nothing.</summary>
public static class Xor
{
    private const int HeaderLength = 4;
    private static readonly Range KeyBytes = 2..HeaderLength;

    private static ReadOnlySpan<byte> Magic => "px"u8;

    public static byte[] Encode(byte[] data)
    {
        var filler = Random.Shared.Next();
        var key = ScrambleKey.Draw();
        byte[] result = [0, 0, (byte)(filler >> 16), (byte)(filler >> 24), .. data];
        ScrambleKey.Apply(result, key);
        Magic.CopyTo(result);
        ScrambleKey.Hide(result.AsSpan(KeyBytes), key);
        return result;
    }

    /// <summary>Gives the payload, changing <paramref name="data"/> on the way.</summary>
    public static byte[] Decode(byte[] data)
    {
        if (data.Length < HeaderLength)
        {
            throw new InvalidDataException("data is too short");
        }

        if (!data.AsSpan().StartsWith(Magic))
        {
            throw new InvalidDataException("data is invalid");
        }

        ScrambleKey.Apply(data.AsSpan(HeaderLength), ScrambleKey.Find(data.AsSpan(KeyBytes)));
        return data[HeaderLength..];
    }
}
