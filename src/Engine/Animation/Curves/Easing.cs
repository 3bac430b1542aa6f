namespace Engine;

/// <summary>The formulas behind <see cref="Ease"/>. Each family is one "in" curve, mirrored for "out" and "in-out".</summary>
public static class Easing
{
    private const int FormsPerFamily = 3;
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const float BounceSpan = 2.75f;

    /// <summary>The share of the way covered at <paramref name="t"/>: exactly 0 up to 0 and exactly 1 from 1 on.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t <= 0 || t >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        if (ease is Ease.Linear or Ease.Step)
        {
            return ease == Ease.Linear ? t : 0;
        }

        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => Doubling(t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => Doubling(t) * MathF.Cos((1 - t) * MathF.Tau / ElasticPeriod),
        _ => BounceHeight((1 - t) * BounceSpan),
    };

    private static float Doubling(float t) => MathF.Pow(2, 10 * (t - 1));

    // A ball dropped from height 1 that first lands at time 1; each hop lasts half as long as the one before.
    private static float BounceHeight(float time)
    {
        var (peak, halfHop) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return halfHop * halfHop - (time - peak) * (time - peak);
    }
}
