/*
 * Finds camera offsets for a screen's aspect from a table of known shapes, blending the two
 * neighbours when the aspect lies between them.
 */
namespace Jump;

/// <summary>Where the camera stands on a screen of some shape.</summary>
[Authored]
public sealed class AspectRatioSettings
{
    public string ratio = "new ratio";
    public float aspectRatio;
    public float disablerOffsetX;
    public float normalOffsetX;
    public float normalOffsetZ;
    public float relaxOffsetZ;

    public static AspectRatioSettings For(float aspect, IEnumerable<AspectRatioSettings> table)
    {
        var sorted = table.OrderByDescending(settings => settings.aspectRatio).ToList();
        // The first entry, from the widest down, that is no wider than the screen. Index 0 means
        // the screen is at least as wide as the widest entry, and -1 that it is narrower than them
        // all; both take the nearest end. The table must hold at least one entry.
        var index = sorted.FindIndex(settings => settings.aspectRatio <= aspect);
        if (index <= 0)
        {
            return index == 0 ? sorted[0] : sorted[^1];
        }

        var (smaller, bigger) = (sorted[index], sorted[index - 1]);
        // For entries at 1.5 and 2.0, an aspect of 1.6 gives 0.2, so offsets of 5 and 10 blend to
        // 6.
        return GetInterpolatedSettings(smaller, bigger, Maths.InverseLerp(smaller.aspectRatio, bigger.aspectRatio, aspect));
    }

    public static AspectRatioSettings GetInterpolatedSettings(
        AspectRatioSettings smallerSettings, AspectRatioSettings biggerSettings, float interpolationCoef)
    {
        return new AspectRatioSettings
        {
            disablerOffsetX = Blend(settings => settings.disablerOffsetX),
            normalOffsetX = Blend(settings => settings.normalOffsetX),
            normalOffsetZ = Blend(settings => settings.normalOffsetZ),
            relaxOffsetZ = Blend(settings => settings.relaxOffsetZ),
        };

        float Blend(Func<AspectRatioSettings, float> of) =>
            Maths.Lerp(of(smallerSettings), of(biggerSettings), Maths.Clamp01(interpolationCoef));
    }
}
