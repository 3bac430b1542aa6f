using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A texture premultiplied and halved down to one pixel, level after level in one buffer, as it is sent to the card.
/// The software rasteriser takes many milliseconds to make the smaller levels itself, for even the smallest picture. The
/// loops are compiled fully at once, because the pictures of the first frames and pop-ups pass through them before any other.
/// </summary>
internal sealed class MipChain : IDisposable
{
    private const int Channels = 4;

    private readonly byte[] buffer;

    public MipChain(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        Levels = 1 + (int)Math.Log2(Math.Max(width, height));
        buffer = ArrayPool<byte>.Shared.Rent(SizeOf(width, height, Levels));
        Premultiply(texture.Pixels, buffer);
        for (int level = 1, offset = 0; level < Levels; level++)
        {
            var next = offset + width * height * Channels;
            Halve(buffer.AsSpan(offset, next - offset), width, height, buffer.AsSpan(next));
            (offset, width, height) = (next, Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
    }

    public int Levels { get; }

    /// <summary>Level 0 first, each level's rows top first.</summary>
    public byte[] Pixels => buffer;

    public void Dispose() => ArrayPool<byte>.Shared.Return(buffer);

    /// <summary>Straight alpha to premultiplied, as the card blends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(ReadOnlySpan<byte> from, Span<byte> to)
    {
        for (var i = 0; i < from.Length; i += Channels)
        {
            var alpha = from[i + 3];
            if (alpha == byte.MaxValue)
            {
                // Most pixels are opaque or empty, and these need no arithmetic.
                from.Slice(i, Channels).CopyTo(to[i..]);
            }
            else if (alpha == 0)
            {
                to.Slice(i, Channels).Clear();
            }
            else
            {
                to[i] = (byte)((from[i] * alpha + 127) / 255);
                to[i + 1] = (byte)((from[i + 1] * alpha + 127) / 255);
                to[i + 2] = (byte)((from[i + 2] * alpha + 127) / 255);
                to[i + 3] = alpha;
            }
        }
    }

    private static int SizeOf(int width, int height, int levels)
    {
        var size = 0;
        for (var level = 0; level < levels; level++)
        {
            size += width * height * Channels;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }

        return size;
    }

    /// <summary>Each pixel of the next level is the mean of the two by two below it; an odd last row or column is left out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(Span<byte> from, int width, int height, Span<byte> to)
    {
        var (toWidth, toHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var (dx, dy) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        var source = MemoryMarshal.Cast<byte, uint>(from);
        var target = MemoryMarshal.Cast<byte, uint>(to);
        for (var y = 0; y < toHeight; y++)
        {
            var row = 2 * y * width;
            for (var x = 0; x < toWidth; x++)
            {
                var at = row + 2 * x;
                target[y * toWidth + x] = Mean(source[at], source[at + dx], source[at + dy], source[at + dx + dy]);
            }
        }
    }

    /// <summary>Byte by byte, two bytes at a time in the halves of each word, rounded.</summary>
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        const uint Half = 0x00020002;
        var even = (a & Even) + (b & Even) + (c & Even) + (d & Even) + Half;
        var odd = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + Half;
        return ((even >> 2) & Even) | (((odd >> 2) & Even) << 8);
    }
}
