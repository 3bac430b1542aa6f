namespace Zelmir;

/// <summary>Blends the chapters' skies into one another as the player walks north.</summary>
public sealed class WorldSky : Component
{
    public required Atmosphere atmosphere;
    public required Node walker;

    /// <summary>From south to north.</summary>
    public required List<ChapterSky> skies;

    /// <summary>The length of the walk over which one sky gives way to the next.</summary>
    public float blendLength = 24;

    private Material sky = null!;

    protected override void Created() => atmosphere.Sky = sky = atmosphere.Sky!.Clone();

    protected override void LateUpdated()
    {
        var (low, high) = (Vector4.Zero, Vector4.Zero);
        for (var i = 0; i < skies.Count; i++)
        {
            var share = Reached(i) - Reached(i + 1);
            skies[i].Show(share);
            low += skies[i].low.ToVector() * share;
            high += skies[i].high.ToVector() * share;
        }

        (sky.ColorLow, sky.ColorHigh) = (new Color(low.X, low.Y, low.Z, 1), new Color(high.X, high.Y, high.Z, 1));
    }

    /// <summary>From 0, well before that sky begins, to 1, well after.</summary>
    private float Reached(int index) =>
        index == 0 ? 1
        : index == skies.Count ? 0
        : Maths.Clamp01(0.5f + ((walker.Position.Z - skies[index].fromZ) / blendLength));
}
