namespace Engine;

/// <summary>Smooth two-dimensional gradient noise, the same in every run.</summary>
public static class Perlin
{
    private const float Directions = 65536;

    /// <summary>A value from 0 to 1; it is 0.5 wherever both coordinates are whole.</summary>
    public static float Noise(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (dx, dy) = (x - column, y - row);
        var below = float.Lerp(Slope(column, row, dx, dy), Slope(column + 1, row, dx - 1, dy), Fade(dx));
        var above = float.Lerp(Slope(column, row + 1, dx, dy - 1), Slope(column + 1, row + 1, dx - 1, dy - 1), Fade(dx));

        // Unit gradients reach at most half the cell's diagonal.
        return Math.Clamp(0.5f + float.Lerp(below, above, Fade(dy)) / MathF.Sqrt(2), 0, 1);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Slope(int column, int row, float dx, float dy)
    {
        var hash = (uint)column * 0x9E3779B1 + (uint)row * 0x7FEB352D + 0x2545F491;
        hash = (hash ^ (hash >> 15)) * 0x846CA68B;
        hash = (hash ^ (hash >> 13)) * 0x9E3779B1;
        var (sin, cos) = MathF.SinCos((hash >> 16) / Directions * MathF.Tau);
        return cos * dx + sin * dy;
    }
}
