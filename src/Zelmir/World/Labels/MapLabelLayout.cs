namespace Zelmir;

/// <summary>
/// Keeps the labels over the map apart once each has found its place: on the globe the farther ones sink towards the nearer
/// ones, and a label that a nearer one covers on the screen, or comes within a gap of, is left out until it stands clear.
/// Lifted above the nearer one instead, it would lie on it and read as a part of the same sign.
/// </summary>
[ExecutionOrder(AfterTheLabels)]
public sealed class MapLabelLayout : Component
{
    /// <summary>After every label has placed itself for the frame.</summary>
    public const int AfterTheLabels = MapItemLabel.AfterTheBend + 1;

    /// <summary>The pixels that a label keeps clear of every nearer one.</summary>
    private const float Gap = 20;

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
            if (label.Exists() && label.HasAPlace)
            {
                shown.Add((label, camera.WorldToViewport(label.Node.Position).Z));
            }
        }

        shown.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        placed.Clear();
        foreach (var (label, _) in shown)
        {
            var rect = label.ScreenRect(camera);
            var around = new Rect(rect.X - Gap, rect.Y - Gap, rect.Width + (2 * Gap), rect.Height + (2 * Gap));
            var covered = placed.Exists(nearer => nearer.Overlaps(around));
            label.Cover(covered);
            if (!covered)
            {
                placed.Add(rect);
            }
        }
    }
}
