using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Turns a coverage picture into the signed distance from its edge, which stays sharp at any magnification. It is compiled
/// fully at once, because the first letters are turned while the game is starting and the first pop-ups are opening.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e9f;

    /// <summary>
    /// Replaces coverage by distance: 128 on the edge, 255 at <paramref name="reach"/> pixels inside, 0 as far outside.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Convert(Span<byte> pixels, int width, int height, float reach)
    {
        var toInk = new float[pixels.Length];
        var toPaper = new float[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            // A partly covered pixel tells how far from its centre the edge runs.
            var outside = 0.5f - pixels[i] / 255f;
            toInk[i] = pixels[i] == 0 ? Far : outside > 0 ? outside * outside : 0;
            toPaper[i] = pixels[i] == 255 ? Far : outside < 0 ? outside * outside : 0;
        }

        Spread(toInk, width, height);
        Spread(toPaper, width, height);
        for (var i = 0; i < pixels.Length; i++)
        {
            var inside = MathF.Sqrt(toPaper[i]) - MathF.Sqrt(toInk[i]);
            pixels[i] = (byte)Math.Clamp(128 + inside / reach * 127.5f, 0, 255);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Spread(float[] squares, int width, int height)
    {
        for (var x = 0; x < width; x++)
        {
            SpreadLine(squares, x, width, height);
        }

        for (var y = 0; y < height; y++)
        {
            SpreadLine(squares, y * width, 1, width);
        }
    }

    /// <summary>Squared distances along one line, as the lower envelope of a parabola at each pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SpreadLine(float[] squares, int start, int stride, int length)
    {
        Span<float> heights = stackalloc float[length];
        Span<int> lowest = stackalloc int[length];
        Span<float> lowestFrom = stackalloc float[length + 1];
        heights[0] = squares[start];
        (lowestFrom[0], lowestFrom[1]) = (float.MinValue, float.MaxValue);
        for (int i = 1, last = 0; i < length; i++)
        {
            heights[i] = squares[start + i * stride];
            float crossing;
            do
            {
                var other = lowest[last];
                crossing = (heights[i] - heights[other] + i * i - other * other) / (2 * (i - other));
            }
            while (crossing <= lowestFrom[last] && --last >= 0);

            lowest[++last] = i;
            (lowestFrom[last], lowestFrom[last + 1]) = (crossing, float.MaxValue);
        }

        for (int i = 0, current = 0; i < length; i++)
        {
            while (lowestFrom[current + 1] < i)
            {
                current++;
            }

            var nearest = lowest[current];
            squares[start + i * stride] = heights[nearest] + (i - nearest) * (i - nearest);
        }
    }
}
