/*
 * Checks the pure functions behind motion by sampling them at given times: eases, curves parsed
 * from key text or built with slopes, gradients and noise. No stage or clock is needed, and the
 * cases share no state.
 */
namespace Engine.Tests;

/// <summary>Eases, keys, gradients and noise.</summary>
public class CurveTests
{
    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        // Step is left out because it jumps by design. For the rest, a change below 0.035 in
        // 1/2000 of the time allows slopes up to 70.
        foreach (Ease ease in Enum.GetValues<Ease>().Where(ease => ease != Ease.Step))
        {
            Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
            for (int i = 0; i < 2000; i++)
            {
                Assert.True(MathF.Abs(ease.At((i + 1) / 2000f) - ease.At(i / 2000f)) < 0.035f, $"{ease} jumps at {i}");
            }
        }
    }

    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.OutSine, 1 / 3f, 0.5f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    public void EasesHaveTheirKnownValues(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 0.001f);

    /// <summary>
    /// Untimed keys spread evenly over 0 to 1. In "0 10 0" at 0.125 a quarter of the first stretch
    /// has passed, and smooth joining gives 3/16 - 2/64 = 0.15625 of 10; a leading Linear gives
    /// 2.5. Times outside the keys hold the end values, the later of two keys at one time wins, and
    /// on/off keys do not blend.
    /// </summary>
    [Theory]
    [InlineData("7", 0.3f, 7)]
    [InlineData("0 360", 0.25f, 90)]
    [InlineData("0 10 0", 0.5f, 10)]
    [InlineData("0 10 0", 0.125f, 1.5625f)]
    [InlineData("Linear 0 10 0", 0.125f, 2.5f)]
    [InlineData("1:4 InQuad 3:8 5:0", 2, 5)]
    [InlineData("1:4 3:8", 0, 4)]
    [InlineData("1:4 3:8", 9, 8)]
    [InlineData("0:1 1:1 1:5", 1, 5)]
    [InlineData("0:off 1:on", 0.99f, 0)]
    public void KeysAreReadAndJoined(string keys, float time, float expected) =>
        Assert.Equal(expected, Curve.Parse(keys).At(time), 0.001f);

    /// <summary>
    /// Refused in turn: no keys, timed mixed with untimed, times running backwards, an unknown
    /// ease, an ease with no key after it, and too many components.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0:1 2")]
    [InlineData("1:0 0:1")]
    [InlineData("0 OutBak 1")]
    [InlineData("0 1 OutBack")]
    [InlineData("1,2,3,4,5")]
    public void BadKeysAreRefused(string keys) => Assert.Throws<FormatException>(() => Keyframes.Parse(keys));

    [Fact]
    public void SmoothKeysNeverOvershootButGivenSlopesDo()
    {
        Curve smooth = Curve.Parse("0:0 0.1:0.95 0.9:1 1:1");
        // Each triple is time, value and slope. The slope is measured below across 0.592, and it
        // carries the curve above that key's 1.08.
        Curve sloped = Curve.Through((0, 0, 0), (0.592f, 1.08f, 1.1353f), (1, 1, 0));
        float[] times = [.. Enumerable.Range(0, 101).Select(i => i / 100f)];

        Assert.All(times, t => Assert.InRange(smooth.At(t), 0, 1.00001f));
        Assert.Equal(1.1353f, (sloped.At(0.593f) - sloped.At(0.591f)) / 0.002f, 0.02f);
        Assert.InRange(times.Max(sloped.At), 1.1f, 1.15f);
    }

    [Fact]
    public void ARecoloredGradientKeepsItsAlpha()
    {
        Gradient gradient = Gradient.Parse("#ff0000 #0000ff00");

        Assert.Equal(new Color(0.75f, 0, 0.25f, 0.75f), gradient.At(0.25f));
        Assert.Equal(new Color(0, 1, 0, 0.75f), gradient.Recolored(Color.Green).At(0.25f));
    }

    [Fact]
    public void NoiseIsSmoothAndVaried()
    {
        // Walks a slanted line through negative and positive coordinates; the range checks below
        // rule out noise that is smooth only because it is flat.
        float[] values = [.. Enumerable.Range(-2000, 4000).Select(i => Perlin.Noise(i * 0.01f, i * 0.0037f))];

        Assert.All(values.Zip(values.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
        Assert.InRange(values.Min(), 0, 0.3f);
        Assert.InRange(values.Max(), 0.7f, 1);
    }
}
