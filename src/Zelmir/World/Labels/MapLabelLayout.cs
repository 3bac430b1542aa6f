namespace Zelmir;

/// <summary>
/// Keeps the labels over the map apart once each has found its place: on the globe the farther ones sink towards the nearer
/// ones, and a label that a nearer one covers on the screen, or comes within a gap of, or that a nearer landmark stands
/// across, is left out until it stands clear.
/// Lifted above the nearer one instead, it would lie on it and read as a part of the same sign. The signs of the HUD that
/// move over the map, such as the revenge's timer over the cook and its banner, stand in front of every label.
/// </summary>
[ExecutionOrder(AfterTheLabels)]
public sealed class MapLabelLayout : Component
{
    /// <summary>After every label has placed itself for the frame.</summary>
    public const int AfterTheLabels = MapItemLabel.AfterTheBend + 1;

    /// <summary>The pixels that a label keeps clear of every nearer one.</summary>
    private const float Gap = 20;

    private static readonly List<MapItemLabel> labels = [];

    /// <summary>The HUD's signs over the map, each drawn while its node is shown.</summary>
    private static readonly List<UIRect> signs = [];

    /// <summary>How much of a label a nearer landmark may stand across before the label is left out.</summary>
    private const float MostHiddenShare = 0.2f;

    private readonly List<(MapItemLabel Label, float Depth)> shown = [];
    private readonly List<Rect> placed = [];
    private readonly List<(Node View, Rect Rect, float Depth)> landmarks = [];
    private readonly List<Renderer> parts = [];

    /// <summary>The layout of the camera's labels, made on first use.</summary>
    public static MapLabelLayout Of(Camera camera) => camera.Get<MapLabelLayout>() ?? camera.Node.Add<MapLabelLayout>();

    internal static void Add(MapItemLabel label) => labels.Add(label);

    internal static void Remove(MapItemLabel label) => labels.Remove(label);

    /// <summary>Keeps every label clear of a sign of the HUD while it is shown, as of a nearer label.</summary>
    public static void KeepClearOf(UIRect sign) => signs.Add(sign);

    public static void Forget(UIRect sign) => signs.Remove(sign);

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
        foreach (var sign in signs)
        {
            if (sign.Exists() && sign.Node.ActiveInTree)
            {
                placed.Add(sign.ScreenBounds);
            }
        }

        FindLandmarks(camera);
        foreach (var (label, depth) in shown)
        {
            var rect = label.ScreenRect(camera);
            var around = new Rect(rect.X - Gap, rect.Y - Gap, rect.Width + (2 * Gap), rect.Height + (2 * Gap));
            var covered = placed.Exists(nearer => nearer.Overlaps(around)) || IsBehindALandmark(label, rect, depth);
            label.Cover(covered);
            if (!covered)
            {
                placed.Add(rect);
            }
        }
    }

    // A landmark nearer the camera, such as a windmill beside the road, is drawn over a label behind it and cuts its words off:
    // the label is left out there, as it is behind a nearer label.
    private bool IsBehindALandmark(MapItemLabel label, Rect rect, float depth) =>
        landmarks.Exists(landmark => landmark.Depth < depth && !label.Node.IsInside(landmark.View)
            && landmark.Rect.Intersect(rect) is { IsEmpty: false } across
            && across.Width * across.Height > MostHiddenShare * rect.Width * rect.Height);

    /// <summary>The landmarks in sight, each with the upright box round it on the screen, as the globe bends it.</summary>
    private void FindLandmarks(Camera camera)
    {
        landmarks.Clear();
        if (shown.Count == 0 || !BendingWorldManager.CheckNotNull())
        {
            return;
        }

        foreach (var item in BendingWorldManager.Instance.ground.envItems)
        {
            if (item.Kind != MapItemType.decoration || !item.IsLive || item.itemView is not { ActiveInTree: true } view)
            {
                continue;
            }

            var (lowest, highest, beside) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), false);
            foreach (var part in view.GetAllInChildren(into: parts))
            {
                var bounds = part.Bounds;
                for (var corner = 0; corner < 8; corner++)
                {
                    var point = new Vector3(
                        (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                        (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                        (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                    var onScreen = camera.WorldToScreen(BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(point));
                    (lowest, highest) = (Vector2.Min(lowest, onScreen.XY), Vector2.Max(highest, onScreen.XY));
                    beside |= onScreen.Z <= 0;
                }
            }

            // One that reaches behind the camera stands beside it, off the screen, in front of no label.
            parts.Clear();
            if (lowest.X <= highest.X && !beside)
            {
                var drawnAt = BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(item.position);
                landmarks.Add((item.viewContainer, Rect.Between(lowest, highest), camera.WorldToViewport(drawnAt).Z));
            }
        }
    }
}
