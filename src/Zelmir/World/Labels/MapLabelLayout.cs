namespace Zelmir;

/// <summary>
/// Keeps the labels over the map apart once each has found its place: a label that a nearer one covers on the screen rises
/// above it, since on the globe the farther ones sink towards the nearer ones.
/// </summary>
[ExecutionOrder(AfterTheLabels)]
public sealed class MapLabelLayout : Component
{
    /// <summary>After every label has placed itself for the frame.</summary>
    public const int AfterTheLabels = MapItemLabel.AfterTheBend + 1;

    /// <summary>The pixels left between a label and the one below it.</summary>
    private const float Gap = 6;

    /// <summary>How often a label may rise in a frame: above the nearer ones that it meets one after another.</summary>
    private const int MostRises = 4;

    private static readonly List<MapItemLabel> labels = [];

    private readonly List<(MapItemLabel Label, float Depth)> shown = [];
    private readonly List<Rect> placed = [];

    /// <summary>The layout of the camera's labels, made on first use.</summary>
    public static MapLabelLayout Of(Camera camera) => camera.Get<MapLabelLayout>() ?? camera.Node.Add<MapLabelLayout>();

    internal static void Add(MapItemLabel label) => labels.Add(label);

    internal static void Remove(MapItemLabel label) => labels.Remove(label);

    protected override void LateUpdated()
    {
        var camera = Require<Camera>();
        shown.Clear();
        foreach (var label in labels)
        {
            if (label.Exists() && label.IsShown)
            {
                shown.Add((label, camera.WorldToViewport(label.Node.Position).Z));
            }
        }

        shown.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        placed.Clear();
        foreach (var (label, _) in shown)
        {
            var rect = label.ScreenRect(camera);
            for (var rise = 0; rise < MostRises && Below(rect) is { } nearer; rise++)
            {
                label.Rise(camera, nearer.Max.Y + Gap - rect.Min.Y);
                rect = label.ScreenRect(camera);
            }

            if (label.IsShown)
            {
                placed.Add(rect);
            }
        }
    }

    /// <summary>The first nearer label that the rectangle overlaps, if any.</summary>
    private Rect? Below(Rect rect)
    {
        foreach (var other in placed)
        {
            if (other.Overlaps(rect))
            {
                return other;
            }
        }

        return null;
    }
}
