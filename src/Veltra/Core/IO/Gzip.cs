using System.IO.Compression;

namespace Veltra.IO;

/// <summary>Gzip, and the "gx" form: a gzip stream with a scrambled head that carries the key in its time stamp.</summary>
public static class Gzip
{
    /// <summary>A few kilobytes can inflate to gigabytes; no real message comes near this.</summary>
    public const int MaxInflatedLength = 16 << 20;

    private const int BlockLength = 10240;
    private const int ScrambledLength = 100;
    private static readonly Range KeyBytes = 4..8;

    private static ReadOnlySpan<byte> GzipMagic => [0x1F, 0x8B];

    // The platform's compressor writes nothing at all for no input, which is no gzip stream.
    private static ReadOnlySpan<byte> EmptyStream => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Compress(byte[] data)
    {
        if (data.Length == 0)
        {
            return EmptyStream.ToArray();
        }

        using var output = new MemoryStream(data.Length / 2);
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
        {
            gzip.Write(data);
        }

        return output.ToArray();
    }

    public static byte[] Decompress(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream((int)Math.Min(data.Length * 4L, MaxInflatedLength));
        var block = new byte[BlockLength];
        while (gzip.Read(block) is > 0 and var count)
        {
            if (output.Length + count > MaxInflatedLength)
            {
                throw new InvalidDataException($"The gzip stream inflates to more than {MaxInflatedLength} bytes.");
            }

            output.Write(block, 0, count);
        }

        return output.ToArray();
    }

    public static byte[] XorEncode(byte[] data)
    {
        var result = Compress(data);
        var key = ScrambleKey.Draw();
        ScrambleKey.Apply(Head(result), key);
        "pk"u8.CopyTo(result);
        ScrambleKey.Hide(result.AsSpan(KeyBytes), key);
        return result;
    }

    /// <summary>Gives the payload, changing <paramref name="data"/> on the way.</summary>
    public static byte[] XorDecode(byte[] data)
    {
        ScrambleKey.Apply(Head(data), ScrambleKey.Find(data.AsSpan(KeyBytes)));
        GzipMagic.CopyTo(data);
        return Decompress(data);
    }

    private static Span<byte> Head(byte[] stream) => stream.AsSpan(0, Math.Min(ScrambledLength, stream.Length));
}
