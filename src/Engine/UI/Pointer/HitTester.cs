/*
 * Finds the front-most node that takes the pointer at a screen point. The public search first
 * brings the layout up to date, then tries the screen canvases from last to first. The private one
 * walks a canvas depth first, later siblings before earlier ones and children before their parent,
 * and the first hit ends it.
 */
namespace Engine;

/// <summary>Finds what lies under a point of the screen, front to back.</summary>
internal static class HitTester
{
    public static Node? Find(Vector2 point)
    {
        UISystem.LayoutNow();
        ReadOnlySpan<UICanvas> canvases = UISystem.Canvases;
        for (int i = canvases.Length - 1; i >= 0; i--)
        {
            UICanvas canvas = canvases[i];
            if (canvas.IsScreenSpace && canvas.StandsAlone && IsReachable(canvas.Node) && Find(canvas.Node, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static bool IsReachable(Node? node) => node is null || (!LetsThrough(node) && IsReachable(node.Parent));

    private static bool LetsThrough(Node node) => node.Get<UIGroup>() is { IsRunning: true, BlocksPointer: false };

    private static Node? Find(Node node, Vector2 point)
    {
        bool stops = false, clipsAway = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } component)
            {
                stops |= component is Graphic { BlocksPointer: true } or IPointerTarget { TakesPointer: true };
                clipsAway |= component is IClipper clipper && !clipper.Clip.Area.Contains(node.Rect.ScreenToLocal(point));
            }
        }

        // Children are tried even where the point is outside this node's rectangle, since they may
        // overhang it.
        for (int i = node.Children.Count - 1; i >= 0 && !clipsAway; i--)
        {
            Node child = node.Children[i];
            if (child.Active && !LetsThrough(child) && IsDrawnInPlace(child) && Find(child, point) is { } hit)
            {
                return hit;
            }
        }

        return stops && node.Rect.ContainsScreenPoint(point) ? node : null;
    }

    /// <summary>
    /// A screen canvas that stands alone gets its own turn in the loop over canvases, so the walk
    /// of its parent skips it.
    /// </summary>
    private static bool IsDrawnInPlace(Node node) => node.Get<UICanvas>() is null or { IsRunning: true, StandsAlone: false };
}
