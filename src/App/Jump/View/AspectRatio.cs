/*
 * Rounds the aspect to hundredths and matches it exactly: 1920 by 1080 gives 178, so 16x9, while
 * an unlisted value below 183 falls to 4x3.
 */
namespace Jump;

/// <summary>Names the shape of a camera's picture.</summary>
public static class AspectRatio
{
    public enum Ratio { AspectRatio18x9, AspectRatio16x10, AspectRatio16x9, AspectRatio5x3, AspectRatio3x2, AspectRatio4x3 }

    public static Ratio GetRatio(Camera camera) => Maths.RoundToInt(camera.Aspect * 100) switch
    {
        150 => Ratio.AspectRatio3x2,
        160 => Ratio.AspectRatio16x10,
        167 => Ratio.AspectRatio5x3,
        178 => Ratio.AspectRatio16x9,
        >= 183 => Ratio.AspectRatio18x9,
        _ => Ratio.AspectRatio4x3,
    };
}
