namespace Veltra.IO;

/// <summary>The one-byte key of a scrambled message, which hides in evenly spaced bits of the message's header.</summary>
internal static class ScrambleKey
{
    private const int Bits = 8;
    private const int Lowest = 2;
    private const int Highest = 249;

    public static byte Draw() => (byte)Random.Shared.Next(Lowest, Highest + 1);

    public static void Apply(Span<byte> bytes, byte key)
    {
        foreach (ref var value in bytes)
        {
            value ^= key;
        }
    }

    public static void Hide(Span<byte> header, byte key)
    {
        for (var i = 0; i < Bits; i++)
        {
            var (index, bit) = Place(i, header.Length);
            header[index] = (byte)((header[index] & ~(1 << bit)) | (((key >> i) & 1) << bit));
        }
    }

    public static byte Find(ReadOnlySpan<byte> header)
    {
        var key = 0;
        for (var i = 0; i < Bits; i++)
        {
            var (index, bit) = Place(i, header.Length);
            key |= ((header[index] >> bit) & 1) << i;
        }

        return (byte)key;
    }

    private static (int Index, int Bit) Place(int keyBit, int headerLength) => Math.DivRem(keyBit * headerLength, Bits);
}
