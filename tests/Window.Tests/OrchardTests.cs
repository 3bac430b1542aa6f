using Packer;

namespace Window.Tests;

/// <summary>Saves the cook among monsters on the bent orchard under artifacts/screens, for the eye.</summary>
public class OrchardTests
{
    /// <summary>Of a colour channel, out of 255: what rounding may change.</summary>
    private const int Rounding = 2;

    /// <summary>At most one pixel in this many lies on a line thinner than a pixel.</summary>
    private const int ThinShare = 500;

    [DisplayFact]
    public void TheHorizonCurves()
    {
        using var stage = Orchard();

        var picture = stage.Screenshot("look-orchard")!;

        int GroundBelow(int x) => Enumerable.Range(0, Display.Height)
            .Last(y => picture.At(new Vector2(x, y + 0.5f)) is var c && c.G > c.B + 0.15f);
        Assert.InRange(GroundBelow(Display.Width / 2) - GroundBelow(0), 20, 300);
    }

    /// <summary>
    /// Where the processor draws, edges are smoothed after drawing instead of by multisampling. Two pixels or more from
    /// the multisampled picture's edges every pixel must then be the same, and nearer lie within the colours of the
    /// pixels next to it, so that an edge moves by a pixel at most. Only a line or a sliver thinner than a pixel may come
    /// out fuller or fainter, since one sample a pixel sees it or misses it.
    /// </summary>
    [DisplayFact]
    public void EdgesSmoothedAfterDrawingStayWithinAPixelOfMultisampledOnes()
    {
        using var stage = Orchard();
        var sampled = Capture(multisampled: true);
        var smoothed = Capture(multisampled: false);
        Screenshots.Save(sampled, Repository.PathOf("artifacts/screens/look-orchard-multisampled.png"));
        Screenshots.Save(smoothed, Repository.PathOf("artifacts/screens/look-orchard-smoothed.png"));

        var (offEdges, strays, changed) = (0, 0, 0);
        for (var y = 1; y < smoothed.Height - 1; y++)
        {
            for (var x = 1; x < smoothed.Width - 1; x++)
            {
                var (among, flat) = Compare(smoothed, sampled, x, y);
                offEdges += flat && !among ? 1 : 0;
                strays += among ? 0 : 1;
                changed += Differs(smoothed, sampled, x, y) ? 1 : 0;
            }
        }

        Assert.True(offEdges == 0, $"{offEdges} pixels off the edges have changed.");
        Assert.InRange(strays, 0, smoothed.Width * smoothed.Height / ThinShare);
        Assert.InRange(changed, 1, smoothed.Width * smoothed.Height / 20);
    }

    private static Stage Orchard()
    {
        var stage = new Stage();
        PackedContent.OpenAll();
        var blueprint = File.ReadAllText(Repository.PathOf("tests/Window.Tests/Kit/Orchard.blueprint"));
        BlueprintText.Build(blueprint, Repository.PathOf("content")).Clone();
        Scenery.Bend(0.03f);
        stage.Step();
        return stage;
    }

    private static Texture Capture(bool multisampled)
    {
        using var window = GameWindow.Open(new WindowOptions { Hidden = true, Multisampled = multisampled });
        return window.Capture();
    }

    /// <summary>
    /// Whether each channel of the pixel lies within those of the other picture's pixels next to it, and whether that
    /// picture is flat for two pixels around, off any edge.
    /// </summary>
    private static (bool Among, bool Flat) Compare(Texture picture, Texture other, int x, int y)
    {
        var (among, flat) = (true, true);
        for (var channel = 0; channel < 3; channel++)
        {
            var own = picture.Pixels[((y * picture.Width) + x) * 4 + channel];
            var (least, most) = Spread(other, x, y, channel, 1);
            among &= own >= least - Rounding && own <= most + Rounding;
            (least, most) = Spread(other, x, y, channel, 2);
            flat &= most - least <= Rounding;
        }

        return (among, flat);
    }

    /// <summary>The least and the most of a channel within a square around a pixel, cut at the picture's sides.</summary>
    private static (int Least, int Most) Spread(Texture picture, int x, int y, int channel, int reach)
    {
        var (least, most) = (int.MaxValue, int.MinValue);
        for (var row = Math.Max(y - reach, 0); row <= Math.Min(y + reach, picture.Height - 1); row++)
        {
            for (var column = Math.Max(x - reach, 0); column <= Math.Min(x + reach, picture.Width - 1); column++)
            {
                var value = picture.Pixels[((row * picture.Width) + column) * 4 + channel];
                (least, most) = (Math.Min(least, value), Math.Max(most, value));
            }
        }

        return (least, most);
    }

    private static bool Differs(Texture picture, Texture other, int x, int y)
    {
        var first = ((y * picture.Width) + x) * 4;
        return Enumerable.Range(first, 3).Any(i => Math.Abs(picture.Pixels[i] - other.Pixels[i]) > Rounding);
    }
}
